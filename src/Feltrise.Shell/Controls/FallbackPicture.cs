/*
 * Draws a placeholder picture from vector shapes, so showing it needs no fetch of its own;
 * RemoteImage takes the shared cell as its default fallback when a load fails.
 */
using Feltrise.Engine.Graphics;
using SkiaSharp;

namespace Feltrise.Shell.Controls;

/// <summary>The picture shown where a remote one cannot be had: a framed landscape in the muted colours.</summary>
public static class FallbackPicture
{
    public static SpriteCell Cell { get; } = new(Draw, aspect: 16 / 9f);

    private static void Draw(SKCanvas canvas, SKRect box)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = Theme.Raised };
        canvas.DrawRoundRect(box, Theme.ControlRadius, Theme.ControlRadius, paint);
        // Taken from the shorter side, so the motif keeps its proportions in a box of any shape:
        // 160 by 90 gives 27, and hills about 38 wide.
        var side = Math.Min(box.Width, box.Height) * 0.3f;
        var c = new SKPoint(box.MidX, box.MidY);
        paint.Color = Theme.MutedText.WithAlpha(0x90);
        canvas.DrawCircle(c.X + side * 0.35f, c.Y - side * 0.3f, side * 0.14f, paint);
        using var hills = new SKPath();
        // Y runs down, so the peaks have the smaller offsets.
        hills.MoveTo(c.X - side * 0.7f, c.Y + side * 0.45f);
        hills.LineTo(c.X - side * 0.2f, c.Y - side * 0.15f);
        hills.LineTo(c.X + side * 0.1f, c.Y + side * 0.2f);
        hills.LineTo(c.X + side * 0.3f, c.Y + side * 0.02f);
        hills.LineTo(c.X + side * 0.7f, c.Y + side * 0.45f);
        hills.Close();
        canvas.DrawPath(hills, paint);
    }
}
