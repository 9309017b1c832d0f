/*
 * Draws a badge in two layers: a faint disc, then a symbol in the same hue stroked over it. The
 * symbols are laid out around a zero origin that is moved to the middle of the bounds. One paint
 * serves every step, so the order in which its style and colour change matters, and it is disposed
 * with the element.
 */
using Feltrise.Engine.Ui;
using SkiaSharp;

namespace Feltrise.Shell.Dialogs;

public enum GlyphKind
{
    Info,
    Offline,
    Code,
    Question,
}

/// <summary>The round badge at the top of a dialog, drawn in code: what kind of thing the dialog says.</summary>
public sealed class DialogGlyph : Element
{
    private const float Side = 56;

    private readonly GlyphKind kind;
    private readonly SKPaint paint = new() { IsAntialias = true, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };

    public DialogGlyph(GlyphKind kind) : base(nameof(DialogGlyph))
    {
        this.kind = kind;
        // Only the height is fixed; the disc is centred in whatever width the layout gives.
        PreferredHeight = MinHeight = Side;
    }

    protected override void OnDraw(DrawContext context)
    {
        var canvas = context.Canvas;
        var c = new SKPoint(Bounds.MidX, Bounds.MidY);
        var r = Side / 2;
        // The previous draw leaves the paint on stroke, so fill is set again before the disc.
        paint.Style = SKPaintStyle.Fill;
        // Alpha 0x2E is 46 of 255, about 18 percent, which leaves the full-strength symbol
        // readable on its own colour.
        paint.Color = context.Fade((kind == GlyphKind.Offline ? Theme.Danger : Theme.Accent).WithAlpha(0x2E));
        canvas.DrawCircle(c, r, paint);
        paint.Color = context.Fade(kind == GlyphKind.Offline ? Theme.Danger : Theme.Accent);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 3;
        canvas.Save();
        canvas.Translate(c.X, c.Y);
        switch (kind)
        {
            case GlyphKind.Info:
                canvas.DrawLine(0, -2, 0, 10, paint);
                Dot(canvas, 0, -10);
                break;
            case GlyphKind.Question:
                using (var hook = new SKPath())
                {
                    // The arc starts at 190 degrees and sweeps 250 clockwise to 440, which is 80
                    // degrees, just right of the bottom. The line then runs down to y = 4, clear
                    // of the dot, whose top is at 11 - 2.2 = 8.8.
                    hook.AddArc(new SKRect(-7, -13, 7, 1), 190, 250);
                    hook.LineTo(0, 4);
                    canvas.DrawPath(hook, paint);
                }
                Dot(canvas, 0, 11);
                break;
            case GlyphKind.Code:
                canvas.DrawRoundRect(new SKRect(-11, -3, 11, 13), 3, 3, paint);
                // The upper half of the oval ends at y = -7 on both sides; the two lines below
                // carry it down to the body's top edge at y = -3.
                canvas.DrawArc(new SKRect(-6.5f, -14, 6.5f, 0), 180, 180, false, paint);
                canvas.DrawLine(-6.5f, -7, -6.5f, -3, paint);
                canvas.DrawLine(6.5f, -7, 6.5f, -3, paint);
                break;
            case GlyphKind.Offline:
                // The signal's arcs, crossed out.
                foreach (var radius in new[] { 15f, 9.5f })
                    canvas.DrawArc(new SKRect(-radius, -radius + 6, radius, radius + 6), 225, 90, false, paint);
                Dot(canvas, 0, 8);
                canvas.DrawLine(-12, -12, 12, 12, paint);
                break;
        }
        canvas.Restore();
    }

    /// <summary>
    /// Fills a small dot and puts the paint back to stroke, which the crossing line of the offline
    /// symbol, drawn after its dot, depends on.
    /// </summary>
    private void Dot(SKCanvas canvas, float x, float y)
    {
        paint.Style = SKPaintStyle.Fill;
        canvas.DrawCircle(x, y, 2.2f, paint);
        paint.Style = SKPaintStyle.Stroke;
    }

    protected override void OnDestroyed() => paint.Dispose();
}
