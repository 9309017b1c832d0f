/*
 * Paints one flag per method through the FlagPen it is handed, in units that run to 30 across and
 * 20 down. FlagSheet lists the methods by country id, and its Paint calls the chosen one under a
 * rounded clip, then disposes the pen, so a method must not keep it. Later calls cover earlier
 * ones: bands come first, emblems last. Nothing is kept between calls, and the flags share only a
 * colour.
 */
using SkiaSharp;

namespace Feltrise.Shell.Icons.Flags;

/// <summary>The flags of North and Central America and of the Caribbean.</summary>
internal static class NorthAndCentralAmericaFlags
{
    /// <summary>
    /// Shared by Mexico, the Dominican Republic and Costa Rica, so a change here recolours all
    /// three.
    /// </summary>
    private static readonly SKColor Red = new(0xCE, 0x11, 0x26);

    public static void Mexico(FlagPen pen)
    {
        pen.Vertical((new SKColor(0x00, 0x68, 0x47), 1), (SKColors.White, 1), (Red, 1));
        // The brown disc sits 0.6 higher than the green one, so green shows as a crescent below
        // it: 1.3 deep at the bottom, 0.1 at the top.
        pen.Disc(15, 10.4f, 2.9f, new SKColor(0x4E, 0x8C, 0x3C));
        pen.Disc(15, 9.8f, 2.2f, new SKColor(0x8C, 0x5A, 0x2B));
    }

    /// <summary>Thirteen stripes and the blue canton, its stars as a field of dots.</summary>
    public static void UnitedStates(FlagPen pen)
    {
        pen.Stripes(13, new SKColor(0xB2, 0x22, 0x34), SKColors.White);
        // Seven of the thirteen stripes, about 10.8 on a height of 20, so the canton ends on a
        // stripe's edge.
        var cantonHeight = 7 * FlagPen.Height / 13;
        pen.Rect(0, 0, 12, cantonHeight, new SKColor(0x3C, 0x3B, 0x6E));
        // Rows of six and five alternate, 28 dots in all. Odd rows shift by 0.98, half a column
        // step, to sit in the gaps of their neighbours.
        for (var row = 0; row < 5; row++)
            for (var column = 0; column < (row % 2 == 0 ? 6 : 5); column++)
                pen.Disc(1.1f + column * 1.95f + (row % 2) * 0.98f, 1.3f + row * 2.2f, 0.45f, SKColors.White);
    }

    /// <summary>Red and white stripes and the blue triangle with its white star.</summary>
    public static void PuertoRico(FlagPen pen)
    {
        pen.Stripes(5, new SKColor(0xED, 0x00, 0x00), SKColors.White);
        using var triangle = new SKPath();
        triangle.MoveTo(0, 0);
        triangle.LineTo(13, 10);
        triangle.LineTo(0, 20);
        triangle.Close();
        pen.Shape(triangle, new SKColor(0x00, 0x50, 0xF0));
        pen.Star(4.4f, 10.3f, 2.8f, SKColors.White);
    }

    /// <summary>Blue and red quarters, the white cross between them and the arms at its middle.</summary>
    public static void DominicanRepublic(FlagPen pen)
    {
        var blue = new SKColor(0x00, 0x2D, 0x62);
        pen.Rect(0, 0, 15, 10, blue);
        pen.Rect(15, 0, 30, 10, Red);
        pen.Rect(0, 10, 15, 20, Red);
        pen.Rect(15, 10, 30, 20, blue);
        // The cross goes on after the quarters and covers their joins, taking 2 units off each
        // quarter's inner edges.
        pen.Rect(13, 0, 17, 20, SKColors.White);
        pen.Rect(0, 8, 30, 12, SKColors.White);
        pen.Disc(15, 10, 1.5f, new SKColor(0x2E, 0x7D, 0x32));
    }

    public static void Panama(FlagPen pen)
    {
        var blue = new SKColor(0x00, 0x52, 0x93);
        // A different shade from the class's Red, told apart only by the capital.
        var red = new SKColor(0xD2, 0x10, 0x34);
        pen.Fill(SKColors.White);
        pen.Rect(15, 0, 30, 10, red);
        pen.Rect(0, 10, 15, 20, blue);
        pen.Star(7.5f, 5.2f, 2.6f, blue);
        pen.Star(22.5f, 15.2f, 2.6f, red);
    }

    public static void CostaRica(FlagPen pen)
    {
        var blue = new SKColor(0x00, 0x2B, 0x7F);
        // The numbers are shares of the height: red has 2 of 6, a third of the flag.
        pen.Horizontal((blue, 1), (SKColors.White, 1), (Red, 2), (SKColors.White, 1), (blue, 1));
    }

    public static void Guatemala(FlagPen pen)
    {
        var sky = new SKColor(0x49, 0x97, 0xD0);
        pen.Vertical((sky, 1), (SKColors.White, 1), (sky, 1));
        // Shrinking discs on one centre leave rings: green and white, each 0.9 wide, around a blue
        // middle. Drawn in another order, the largest would hide the rest.
        pen.Disc(15, 10, 2.8f, new SKColor(0x4E, 0x8C, 0x3C));
        pen.Disc(15, 10, 1.9f, SKColors.White);
        pen.Disc(15, 10, 1, new SKColor(0x49, 0x97, 0xD0));
    }

    public static void ElSalvador(FlagPen pen)
    {
        var blue = new SKColor(0x0F, 0x47, 0xAF);
        pen.Horizontal((blue, 1), (SKColors.White, 1), (blue, 1));
        pen.Disc(15, 10, 2.4f, new SKColor(0xE3, 0xB6, 0x2C));
        pen.Disc(15, 10, 1.6f, new SKColor(0x2E, 0x7D, 0x32));
    }

    /// <summary>Blue, white and blue, with five blue stars on the white as the five of a die.</summary>
    public static void Honduras(FlagPen pen)
    {
        var blue = new SKColor(0x00, 0x73, 0xCF);
        pen.Horizontal((blue, 1), (SKColors.White, 1), (blue, 1));
        // The outer stars span 7.25 to 12.75 in height, inside the white band's 6.67 to 13.33.
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(15, 10), (11.2f, 8.3f), (18.8f, 8.3f), (11.2f, 11.7f), (18.8f, 11.7f)])
            pen.Star(x, y, 1.05f, blue);
    }

    /// <summary>Blue, white and blue, with the arms' triangle on the white.</summary>
    public static void Nicaragua(FlagPen pen)
    {
        var blue = new SKColor(0x00, 0x67, 0xC6);
        pen.Horizontal((blue, 1), (SKColors.White, 1), (blue, 1));
        using var triangle = new SKPath();
        triangle.MoveTo(15, 7.4f);
        triangle.LineTo(17.6f, 12);
        triangle.LineTo(12.4f, 12);
        triangle.Close();
        pen.Shape(triangle, new SKColor(0xC9, 0xA2, 0x27));
        // Painted second and smaller, so the outer triangle remains as a gold rim.
        using var inner = new SKPath();
        inner.MoveTo(15, 8.9f);
        inner.LineTo(16.5f, 11.4f);
        inner.LineTo(13.5f, 11.4f);
        inner.Close();
        pen.Shape(inner, new SKColor(0x3D, 0x8F, 0xD6));
    }
}
