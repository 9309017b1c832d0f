/*
 * Draws a cross, a left-pointing arrow and a down-pointing arrow as stroked lines in one given
 * colour. Each public method hands Lines a delegate that adds points to an empty path, and Lines
 * wraps it in a SpriteCell whose callback builds path and paint for the canvas and rectangle it
 * receives. Points are fractions of that rectangle, so a shape follows its size and position.
 */
using Feltrise.Engine.Graphics;
using SkiaSharp;

namespace Feltrise.Engine.Web.Pages;

/// <summary>The frame's and the drop-down's small line icons, drawn in code so that they are sharp at any scale.</summary>
internal static class PageIcons
{
    public static SpriteCell Close(SKColor color) => Lines(color, (path, r) =>
    {
        path.MoveTo(r.Left + r.Width * 0.25f, r.Top + r.Height * 0.25f);
        path.LineTo(r.Left + r.Width * 0.75f, r.Top + r.Height * 0.75f);
        path.MoveTo(r.Left + r.Width * 0.75f, r.Top + r.Height * 0.25f);
        path.LineTo(r.Left + r.Width * 0.25f, r.Top + r.Height * 0.75f);
    });

    public static SpriteCell Back(SKColor color) => Lines(color, (path, r) =>
    {
        path.MoveTo(r.Left + r.Width * 0.6f, r.Top + r.Height * 0.22f);
        path.LineTo(r.Left + r.Width * 0.32f, r.MidY);
        path.LineTo(r.Left + r.Width * 0.6f, r.Top + r.Height * 0.78f);
    });

    public static SpriteCell Down(SKColor color) => Lines(color, (path, r) =>
    {
        path.MoveTo(r.Left + r.Width * 0.22f, r.Top + r.Height * 0.38f);
        path.LineTo(r.MidX, r.Top + r.Height * 0.64f);
        path.LineTo(r.Left + r.Width * 0.78f, r.Top + r.Height * 0.38f);
    });

    private static SpriteCell Lines(SKColor color, Action<SKPath, SKRect> shape) => new((canvas, rect) =>
    {
        using var path = new SKPath();
        shape(path, rect);
        // The stroke is a tenth of the width but at least 1.5: an 18-wide rectangle gets 1.8, a
        // 10-wide one gets 1.5 instead of 1.
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = Math.Max(1.5f, rect.Width * 0.1f),
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
            Color = color,
        };
        canvas.DrawPath(path, paint);
    });
}
