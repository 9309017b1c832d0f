/*
 * Paints the spin control from its state: a dark disc, a highlight ring while closed, the ball's
 * face, guide lines while open, and the red mark on top. The face comes from a picture that is
 * redone only when the opacity changes, so moving the mark repaints just the cheap shapes. One
 * paint is shared by the steps, each setting the style and colour it needs.
 */
using Feltrise.Engine.Graphics;
using Feltrise.Engine.Ui;
using Feltrise.Shell;
using SkiaSharp;

namespace Feltrise.Match.Controls;

public sealed partial class EffectControl
{
    private static readonly SKColor Tip = new(0xE0, 0x34, 0x2E);
    private readonly SKPaint paint = new() { IsAntialias = true };

    // The cue ball's face changes only with its fade: painted once and copied, as its shading is dear to draw.
    private readonly PixelCache face = new();
    /// <summary>
    /// Starts below any real opacity, so the first draw invalidates the face.
    /// </summary>
    private float faceAlpha = -1;

    /// <summary>The cue ball's face with the tip's red mark; open, with a faint cross through the middle.</summary>
    protected override void OnDraw(DrawContext context)
    {
        var canvas = context.Canvas;
        var centre = new SKPoint(Bounds.MidX, Bounds.MidY);
        var radius = Bounds.Width / 2;
        var alpha = (IsInteractable ? 1f : 0.55f) * context.Alpha;

        paint.Style = SKPaintStyle.Fill;
        paint.Color = new SKColor(0x0E, 0x17, 0x21, (byte)(230 * alpha));
        canvas.DrawCircle(centre, radius + 5, paint);
        if (Highlight > 0 && !_Expanded)
        {
            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeWidth = 2;
            paint.Color = Theme.Accent.WithAlpha((byte)(255 * alpha * (0.5f + 0.5f * Highlight)));
            canvas.DrawCircle(centre, radius + 4, paint);
            paint.Style = SKPaintStyle.Fill;
        }
        if (alpha != faceAlpha)
        {
            face.Invalidate();
            faceAlpha = alpha;
        }
        face.Draw(canvas, new SKRect(centre.X - radius - 1, centre.Y - radius - 1, centre.X + radius + 1, centre.Y + radius + 1),
            picture => BallPainter.Draw(picture, centre, radius, 0, alpha));
        // The inner circle lies at half the radius, where the effect's length is 0.5; the rim is
        // 1.
        if (_Expanded)
        {
            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeWidth = 0.75f;
            paint.Color = new SKColor(0x30, 0x3A, 0x44, (byte)(120 * alpha));
            canvas.DrawLine(centre.X - radius, centre.Y, centre.X + radius, centre.Y, paint);
            canvas.DrawLine(centre.X, centre.Y - radius, centre.X, centre.Y + radius, paint);
            canvas.DrawCircle(centre, radius / 2, paint);
        }
        // _Point runs y down like the canvas, so it is added unflipped. The mark keeps a radius of
        // at least 3 on a small ball.
        paint.Style = SKPaintStyle.Fill;
        paint.Color = Tip.WithAlpha((byte)(255 * alpha));
        canvas.DrawCircle(centre.X + _Point.X, centre.Y + _Point.Y, Math.Max(3, radius * 0.16f), paint);
    }

    protected override void OnDestroyed()
    {
        paint.Dispose();
        face.Dispose();
    }
}
