/*
 * Paints each flag through the pen in its box of 30 by 20 units, so no method deals with the size
 * of the real cell. Bands are given as weights, and later shapes cover earlier ones, which makes
 * the order of calls part of each design.
 */
using SkiaSharp;

namespace Feltrise.Shell.Icons.Flags;

/// <summary>The flags of Spain, Portugal, France, Italy, Germany and the United Kingdom.</summary>
internal static class EuropeFlags
{
    public static void Spain(FlagPen pen)
    {
        var red = new SKColor(0xC6, 0x0B, 0x1E);
        // The weights add up to 4 over a height of 20, giving bands of 5, 10 and 5.
        pen.Horizontal((red, 1), (new SKColor(0xFF, 0xC4, 0x00), 2), (red, 1));
    }

    /// <summary>Green and red, with the armillary sphere on the line between them.</summary>
    public static void Portugal(FlagPen pen)
    {
        // Two fifths of the width of 30 put the border at 12, the centre of the discs below; those
        // go from largest to smallest so that each leaves a ring.
        pen.Vertical((new SKColor(0x00, 0x66, 0x00), 2), (new SKColor(0xFF, 0x00, 0x00), 3));
        pen.Disc(12, 10, 4.6f, new SKColor(0xFF, 0xE0, 0x00));
        pen.Disc(12, 10, 3, new SKColor(0xD0, 0x00, 0x00));
        pen.Disc(12, 10, 1.7f, SKColors.White);
    }

    public static void France(FlagPen pen) =>
        pen.Vertical((new SKColor(0x00, 0x23, 0x95), 1), (SKColors.White, 1), (new SKColor(0xED, 0x29, 0x39), 1));

    public static void Italy(FlagPen pen) =>
        pen.Vertical((new SKColor(0x00, 0x92, 0x46), 1), (new SKColor(0xF4, 0xF5, 0xF0), 1), (new SKColor(0xCE, 0x2B, 0x37), 1));

    public static void Germany(FlagPen pen) =>
        pen.Horizontal((new SKColor(0x14, 0x14, 0x14), 1), (new SKColor(0xDD, 0x00, 0x00), 1), (new SKColor(0xFF, 0xCE, 0x00), 1));

    /// <summary>The crosses of the union over blue: white saltire, thin red saltire, white cross, red cross.</summary>
    public static void UnitedKingdom(FlagPen pen)
    {
        var red = new SKColor(0xC8, 0x10, 0x2E);
        pen.Fill(new SKColor(0x01, 0x21, 0x69));
        using var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = SKColors.White };
        var canvas = pen.Canvas;
        canvas.Save();
        // The thick diagonals end in the corners and would otherwise stick out past the flag's
        // edge.
        canvas.ClipRect(new SKRect(0, 0, FlagPen.Width, FlagPen.Height));
        canvas.DrawLine(0, 0, FlagPen.Width, FlagPen.Height, stroke);
        canvas.DrawLine(FlagPen.Width, 0, 0, FlagPen.Height, stroke);
        stroke.Color = red;
        stroke.StrokeWidth = 1.3f;
        canvas.DrawLine(0, 0, FlagPen.Width, FlagPen.Height, stroke);
        canvas.DrawLine(FlagPen.Width, 0, 0, FlagPen.Height, stroke);
        canvas.Restore();
        pen.Rect(12.5f, 0, 17.5f, FlagPen.Height, SKColors.White);
        // Both white bars come before the red ones; drawn later, this one would cut through the
        // upright red bar. The red leaves a white edge of 1 beside the upright and 1.3 along the
        // level bar.
        pen.Rect(0, 6.7f, FlagPen.Width, 13.3f, SKColors.White);
        pen.Rect(13.5f, 0, 16.5f, FlagPen.Height, red);
        pen.Rect(0, 8, FlagPen.Width, 12, red);
    }
}
