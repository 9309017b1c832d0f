using Feltrise.Engine.Ui;
using SkiaSharp;

namespace Feltrise.Shell;

/// <summary>
/// The game's logo: a lit ball carrying the initial, beside the lettered word. It fits itself inside its box,
/// centred, keeping its proportions.
/// </summary>
public sealed class Logo : Element
{
    // The design's units are the capital's height; the ball is a little taller than the letters.
    private const float BallRadius = 0.67f;
    private const float WordLeft = BallRadius * 2 + 0.36f;

    private static readonly SKRect Design = DesignBounds();

    private readonly SKPaint paint = new() { IsAntialias = true };

    public Logo() : base(nameof(Logo)) { }

    /// <summary>Width over height of the drawn logo.</summary>
    public static float AspectRatio => Design.Width / Design.Height;

    protected override void OnDraw(DrawContext context)
    {
        if (Bounds.Width <= 0 || Bounds.Height <= 0)
            return;
        var canvas = context.Canvas;
        var scale = Math.Min(Bounds.Width / Design.Width, Bounds.Height / Design.Height);
        var saved = canvas.Save();
        canvas.Translate(Bounds.MidX, Bounds.MidY);
        canvas.Scale(scale);
        canvas.Translate(-Design.MidX, -Design.MidY);
        DrawBall(canvas, context);
        paint.Shader = null;
        paint.MaskFilter = null;
        paint.Color = context.Fade(Theme.Text);
        canvas.Save();
        canvas.Translate(WordLeft, 0);
        canvas.DrawPath(Wordmark.Outline, paint);
        canvas.Restore();
        canvas.RestoreToCount(saved);
    }

    private void DrawBall(SKCanvas canvas, DrawContext context)
    {
        var centre = new SKPoint(BallRadius, -0.5f);
        const float r = BallRadius;

        // A soft shadow under the ball, as on the cloth.
        paint.Color = context.Fade(new SKColor(0, 0, 0, 110));
        using (var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.07f))
        {
            paint.MaskFilter = blur;
            canvas.DrawOval(new SKRect(centre.X - r * 0.9f, centre.Y + r * 0.72f, centre.X + r * 0.9f, centre.Y + r * 1.08f), paint);
            paint.MaskFilter = null;
        }

        // The sphere, lit from the upper left.
        using (var shading = SKShader.CreateRadialGradient(
            new SKPoint(centre.X - r * 0.34f, centre.Y - r * 0.4f), r * 1.55f,
            [context.Fade(new SKColor(0x9E, 0xF5, 0xD6)), context.Fade(new SKColor(0x3A, 0xD6, 0x9D)), context.Fade(Theme.Accent),
                context.Fade(new SKColor(0x0A, 0x66, 0x46))],
            [0f, 0.22f, 0.5f, 1f], SKShaderTileMode.Clamp))
        {
            // A shader is modulated by the paint's alpha: keep it opaque.
            paint.Color = SKColors.White;
            paint.Shader = shading;
            canvas.DrawCircle(centre, r, paint);
            paint.Shader = null;
        }

        // The number disc, turned a little towards the light, carrying the initial.
        var disc = new SKPoint(centre.X - r * 0.12f, centre.Y - r * 0.1f);
        var discRadius = r * 0.47f;
        paint.Color = context.Fade(new SKColor(0xF7, 0xFA, 0xFC));
        canvas.DrawCircle(disc, discRadius, paint);
        var initial = Wordmark.Initial.Bounds;
        var size = discRadius * 1.05f;
        canvas.Save();
        canvas.Translate(disc.X, disc.Y);
        canvas.Scale(size / initial.Height);
        canvas.Translate(-initial.MidX, -initial.MidY);
        paint.Color = context.Fade(Theme.Background);
        canvas.DrawPath(Wordmark.Initial, paint);
        canvas.Restore();

        // The highlight where the light strikes.
        paint.Color = context.Fade(new SKColor(255, 255, 255, 170));
        using (var glow = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.035f))
        {
            paint.MaskFilter = glow;
            canvas.Save();
            canvas.RotateDegrees(-35, centre.X - r * 0.5f, centre.Y - r * 0.56f);
            canvas.DrawOval(new SKPoint(centre.X - r * 0.5f, centre.Y - r * 0.56f), new SKSize(r * 0.24f, r * 0.12f), paint);
            canvas.Restore();
            paint.MaskFilter = null;
        }
    }

    private static SKRect DesignBounds()
    {
        var word = Wordmark.Outline.Bounds;
        return new SKRect(0, -0.5f - BallRadius, WordLeft + word.Right, -0.5f + BallRadius * 1.1f);
    }

    protected override void OnDestroyed() => paint.Dispose();
}
