/*
 * Paints one South American flag per method, on the same 30 by 20 units as the other flag classes.
 * FlagSheet picks the method by country id and calls it with a pen that lives only for that call.
 * Bands or a fill go down first and emblems on top, so the order of calls matters. Brazil also
 * draws straight on the pen's canvas, and must leave its clip as it found it.
 */
using SkiaSharp;

namespace Feltrise.Shell.Icons.Flags;

/// <summary>The flags of South America that the game's players come from.</summary>
internal static class SouthAmericaFlags
{
    /// <summary>
    /// The colour of both suns, Argentina's and Uruguay's.
    /// </summary>
    private static readonly SKColor Sun = new(0xF6, 0xB4, 0x0E);

    public static void Argentina(FlagPen pen)
    {
        var sky = new SKColor(0x74, 0xAC, 0xDF);
        pen.Horizontal((sky, 1), (SKColors.White, 1), (sky, 1));
        pen.Sun(15, 10, 2.6f, Sun);
    }

    public static void Bolivia(FlagPen pen) =>
        pen.Horizontal((new SKColor(0xD5, 0x2B, 0x1E), 1), (new SKColor(0xF9, 0xE3, 0x00), 1), (new SKColor(0x00, 0x79, 0x34), 1));

    /// <summary>The yellow rhombus on green, the blue globe and its white band.</summary>
    public static void Brazil(FlagPen pen)
    {
        pen.Fill(new SKColor(0x00, 0x9C, 0x3B));
        using var rhombus = new SKPath();
        rhombus.MoveTo(15, 2);
        rhombus.LineTo(27.5f, 10);
        rhombus.LineTo(15, 18);
        rhombus.LineTo(2.5f, 10);
        rhombus.Close();
        pen.Shape(rhombus, new SKColor(0xFF, 0xDF, 0x00));
        pen.Disc(15, 10, 4.6f, new SKColor(0x00, 0x27, 0x76));
        var canvas = pen.Canvas;
        // The band's ends, near x 7.75 and 22.25, lie outside the globe, which spans 10.4 to 19.6.
        // The clip cuts them at its edge, and Restore lifts the clip again.
        canvas.Save();
        using var globe = new SKPath();
        globe.AddCircle(15, 10, 4.6f);
        canvas.ClipPath(globe, antialias: true);
        using var band = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1, Color = SKColors.White };
        canvas.DrawArc(new SKRect(7, 8.2f, 23, 24), 205, 130, false, band);
        canvas.Restore();
    }

    public static void Chile(FlagPen pen)
    {
        pen.Horizontal((SKColors.White, 1), (new SKColor(0xD5, 0x2B, 0x1E), 1));
        // The square covers the first third of the white half, so it must follow the bands.
        pen.Rect(0, 0, 10, 10, new SKColor(0x00, 0x39, 0xA6));
        pen.Star(5, 5.3f, 3, SKColors.White);
    }

    public static void Colombia(FlagPen pen) =>
        pen.Horizontal((new SKColor(0xFC, 0xD1, 0x16), 2), (new SKColor(0x00, 0x38, 0x93), 1), (new SKColor(0xCE, 0x11, 0x26), 1));

    public static void Ecuador(FlagPen pen)
    {
        // With shares 2, 1, 1 the yellow ends at y 10, so the arms straddle the yellow and the
        // blue.
        pen.Horizontal((new SKColor(0xFF, 0xDD, 0x00), 2), (new SKColor(0x03, 0x4E, 0xA2), 1), (new SKColor(0xED, 0x1C, 0x24), 1));
        pen.Disc(15, 10, 3, new SKColor(0x6B, 0x4A, 0x1F));
        pen.Disc(15, 9.6f, 1.9f, new SKColor(0x4F, 0xA8, 0xE0));
    }

    public static void Paraguay(FlagPen pen)
    {
        pen.Horizontal((new SKColor(0xD5, 0x2B, 0x1E), 1), (SKColors.White, 1), (new SKColor(0x00, 0x38, 0xA8), 1));
        pen.Disc(15, 10, 2.6f, new SKColor(0x2E, 0x7D, 0x32));
        pen.Disc(15, 10, 1.8f, SKColors.White);
        pen.Star(15, 10.1f, 1.3f, new SKColor(0xF6, 0xC3, 0x00));
    }

    public static void Peru(FlagPen pen)
    {
        var red = new SKColor(0xD9, 0x10, 0x23);
        pen.Vertical((red, 1), (SKColors.White, 1), (red, 1));
    }

    /// <summary>Nine stripes, white first, and the sun on a white square at the hoist.</summary>
    public static void Uruguay(FlagPen pen)
    {
        pen.Stripes(9, SKColors.White, new SKColor(0x00, 0x38, 0xA8));
        // Five ninths of the height is about 11.1, nearly the width of 11.2. The square ends with
        // the fifth stripe, itself white, so no blue sliver shows beneath it.
        pen.Rect(0, 0, 11.2f, 5 * FlagPen.Height / 9, SKColors.White);
        pen.Sun(5.6f, 5.5f, 3.4f, Sun);
    }

    /// <summary>Yellow, blue and red, with the arc of eight white stars on the blue.</summary>
    public static void Venezuela(FlagPen pen)
    {
        pen.Horizontal((new SKColor(0xFF, 0xCC, 0x00), 1), (new SKColor(0x00, 0x24, 0x7D), 1), (new SKColor(0xCF, 0x14, 0x2B), 1));
        for (var i = 0; i < 8; i++)
        {
            // Eight stars have seven gaps, hence 144 / 7: they run from 198 to 342 degrees, evenly
            // about 270. Since y grows downwards, these angles lie above the centre; the first
            // star lands near (9.1, 12.5). The 7f keeps the division from truncating.
            var angle = (198 + i * 144 / 7f) * MathF.PI / 180;
            pen.Star(15 + 6.2f * MathF.Cos(angle), 14.4f + 6.2f * MathF.Sin(angle), 0.95f, SKColors.White);
        }
    }
}
