/*
 * Draws a rounded box in immediate mode from a few style values. Each setter stores its value and
 * calls Invalidate, and OnDraw reads them all back, filling first and stroking the border over the
 * fill. Both passes share one paint, so each sets the style and colour it needs, and the paint
 * lives until the element is destroyed.
 */
using SkiaSharp;

namespace Feltrise.Engine.Ui.Widgets;

/// <summary>A rounded box with an optional fill, border and vertical gradient. It blocks the pointer when filled.</summary>
public class Panel : Element
{
    private readonly SKPaint paint = new() { IsAntialias = true };
    private SKColor fill = SKColors.Transparent;
    private SKColor? fillBottom;
    private SKColor border = SKColors.Transparent;
    private float borderWidth;
    private float cornerRadius;

    public Panel(string? name = null) : base(name) { }

    /// <summary>
    /// Pointer blocking is updated only here and follows the fill's own alpha, so a border alone
    /// does not turn it on.
    /// </summary>
    public SKColor Fill { get => fill; set { fill = value; BlocksPointer = value.Alpha > 0; Invalidate(); } }

    /// <summary>When set, the fill runs from <see cref="Fill"/> at the top to this at the bottom.</summary>
    public SKColor? FillBottom { get => fillBottom; set { fillBottom = value; Invalidate(); } }

    public SKColor Border { get => border; set { border = value; Invalidate(); } }
    public float BorderWidth { get => borderWidth; set { borderWidth = value; Invalidate(); } }
    public float CornerRadius { get => cornerRadius; set { cornerRadius = value; Invalidate(); } }

    protected override void OnDraw(DrawContext context)
    {
        var canvas = context.Canvas;
        var rect = Bounds;
        if (fill.Alpha > 0)
        {
            paint.Style = SKPaintStyle.Fill;
            paint.Shader = fillBottom is { } bottom
                ? SKShader.CreateLinearGradient(new SKPoint(rect.Left, rect.Top), new SKPoint(rect.Left, rect.Bottom),
                    [context.Fade(fill), context.Fade(bottom)], SKShaderTileMode.Clamp)
                : null;
            paint.Color = context.Fade(fill);
            canvas.DrawRoundRect(rect, cornerRadius, cornerRadius, paint);
            // The gradient is built from the current bounds on each draw, so it is released here.
            // Clearing it also keeps the border stroke below from being painted with the gradient.
            paint.Shader?.Dispose();
            paint.Shader = null;
        }
        if (borderWidth > 0 && border.Alpha > 0)
        {
            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeWidth = borderWidth;
            paint.Color = context.Fade(border);
            var inset = rect;
            // A stroke is centred on its path, so the path moves in by half the width to keep the
            // border inside the bounds. With width 4 and radius 10, a box from 0 to 100 is stroked
            // along 2 to 98 with radius 8, and its outer edge lands on 0 and 100 with radius 10.
            inset.Inflate(-borderWidth / 2, -borderWidth / 2);
            canvas.DrawRoundRect(inset, Math.Max(0, cornerRadius - borderWidth / 2), Math.Max(0, cornerRadius - borderWidth / 2), paint);
        }
    }

    protected override void OnDestroyed() => paint.Dispose();
}
