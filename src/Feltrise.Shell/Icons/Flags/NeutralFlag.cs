using SkiaSharp;

namespace Feltrise.Shell.Icons.Flags;

/// <summary>The flag of no country in particular: a quiet globe on the raised surface.</summary>
internal static class NeutralFlag
{
    public static void Draw(FlagPen pen)
    {
        pen.Fill(new SKColor(0x3A, 0x51, 0x6B));
        using var line = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 1.1f,
            Color = new SKColor(0xB4, 0xC3, 0xD3),
        };
        var canvas = pen.Canvas;
        canvas.DrawCircle(15, 10, 6.2f, line);
        canvas.DrawOval(new SKPoint(15, 10), new SKSize(2.6f, 6.2f), line);
        canvas.DrawLine(8.8f, 10, 21.2f, 10, line);
    }
}
