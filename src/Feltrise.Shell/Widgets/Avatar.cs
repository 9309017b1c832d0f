/*
 * Shows a picture through the base image, or paints a placeholder when there is none. The choice
 * is made on each draw, and the placeholder is scaled from the current bounds. One paint serves
 * the placeholder's shapes and lives until the element is destroyed.
 */
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Widgets;
using SkiaSharp;

namespace Feltrise.Shell.Widgets;

/// <summary>
/// A player's picture in a circle. Until a picture comes (or when there is none) it shows a placeholder: a light
/// person on a blue disc.
/// </summary>
public class Avatar : Image
{
    private static readonly SKColor DiscTop = new(0x4D, 0x9B, 0xF0);
    private static readonly SKColor DiscBottom = new(0x1E, 0x5F, 0xC8);
    private static readonly SKColor Figure = new(0xE4, 0xEE, 0xFA);

    private readonly SKPaint paint = new() { IsAntialias = true };

    public Avatar(SKImage? picture = null, float size = 44) : base(picture, nameof(Avatar))
    {
        Circle = true;
        Fit = ImageFit.Cover;
        Size = new(size, size);
    }

    protected override void OnDraw(DrawContext context)
    {
        if (HasPicture)
        {
            base.OnDraw(context);
            return;
        }
        var side = Math.Min(Bounds.Width, Bounds.Height);
        if (side <= 0)
            return;
        var centre = new SKPoint(Bounds.MidX, Bounds.MidY);
        var radius = side / 2;
        var canvas = context.Canvas;
        canvas.Save();
        // The clip trims the shoulders to the disc: at side 44 the radius is 22, and their oval
        // reaches 17.16 + 11 = 28.16 below the centre. Restore then lifts the clip for whatever
        // draws next on this canvas.
        using var disc = new SKPath();
        disc.AddCircle(centre.X, centre.Y, radius);
        canvas.ClipPath(disc, antialias: true);
        using (var light = SKShader.CreateLinearGradient(new SKPoint(centre.X, centre.Y - radius), new SKPoint(centre.X, centre.Y + radius),
                   [context.Fade(DiscTop), context.Fade(DiscBottom)], SKShaderTileMode.Clamp))
        {
            paint.Shader = light;
            canvas.DrawCircle(centre, radius, paint);
            // A shader overrides the paint's colour, so it must go before the figure is drawn, and
            // before the using block disposes it.
            paint.Shader = null;
        }
        paint.Color = context.Fade(Figure);
        canvas.DrawCircle(centre.X, centre.Y - radius * 0.2f, radius * 0.3f, paint);
        canvas.DrawOval(new SKPoint(centre.X, centre.Y + radius * 0.78f), new SKSize(radius * 0.62f, radius * 0.5f), paint);
        canvas.Restore();
    }

    protected override void OnDestroyed()
    {
        paint.Dispose();
        base.OnDestroyed();
    }
}
