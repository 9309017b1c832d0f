/*
 * Paints the power bar back to front: track, outline, lit part, then the grip with its shadow and
 * centre line. Sizes are fractions of the bar's thickness, and each shape is laid out for upright
 * or flat, so both share one sequence. Fill sets a single position that ends the lit part and
 * centres the grip. The paint is shared, so a shader or mask filter must be taken off before the
 * next shape.
 */
using Feltrise.Engine.Ui;
using Feltrise.Shell;
using SkiaSharp;

namespace Feltrise.Match.Controls;

public sealed partial class PowerControl
{
    private static readonly SKColor Track = new(0x0E, 0x17, 0x21);
    private static readonly SKColor Strong = new(0xB8, 0xE9, 0x4B);
    private readonly SKPaint paint = new() { IsAntialias = true };

    /// <summary>A dark track, the pulled part lit from green to lime, and a white grip where the pull stands.</summary>
    protected override void OnDraw(DrawContext context)
    {
        var canvas = context.Canvas;
        var bounds = Bounds;
        var alpha = IsInteractable ? 1f : 0.55f;
        var thickness = Vertical ? bounds.Width : bounds.Height;
        var track = Vertical
            ? SKRect.Create(bounds.MidX - thickness * 0.45f, bounds.Top, thickness * 0.9f, bounds.Height)
            : SKRect.Create(bounds.Left, bounds.MidY - thickness * 0.45f, bounds.Width, thickness * 0.9f);
        // Half the track's 0.9 thickness, which makes its ends full semicircles.
        var round = thickness * 0.45f;
        paint.Shader = null;
        paint.Style = SKPaintStyle.Fill;
        paint.Color = Fade(context, Track, alpha);
        canvas.DrawRoundRect(track, round, round, paint);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 1.5f;
        paint.Color = Fade(context, Mix(Theme.Line, Theme.Accent, Highlight * 0.8f), alpha);
        canvas.DrawRoundRect(track, round, round, paint);
        paint.Style = SKPaintStyle.Fill;

        var inner = track;
        inner.Inflate(-thickness * 0.08f, -thickness * 0.08f);
        // Measured within the inset track: a bar 200 long and 40 thick is inset by 3.2, so half a
        // pull stands at 3.2 + 193.6 / 2 = 100.
        var reach = Vertical ? inner.Top + inner.Height * Fill : inner.Left + inner.Width * Fill;
        if (Fill > 0.001f)
        {
            var lit = Vertical ? new SKRect(inner.Left, inner.Top, inner.Right, reach) : new SKRect(inner.Left, inner.Top, reach, inner.Bottom);
            // Green where the pull starts, lime where it has got to: the colour says how hard it will be.
            var end = Vertical ? new SKPoint(inner.Left, Math.Max(reach, inner.Top + 1)) : new SKPoint(Math.Max(reach, inner.Left + 1), inner.Top);
            // The end point stays at least one unit from the start, so a tiny pull still has a
            // gradient to span. The far colour is 35% lime at the least and pure lime at full
            // pull.
            using var shader = SKShader.CreateLinearGradient(new SKPoint(inner.Left, inner.Top), end,
                [Fade(context, Theme.Accent, alpha), Fade(context, Mix(Theme.Accent, Strong, 0.35f + 0.65f * Fill), alpha)], SKShaderTileMode.Clamp);
            paint.Shader = shader;
            var r = (Vertical ? inner.Width : inner.Height) / 2;
            canvas.DrawRoundRect(lit, r, r, paint);
            // Cleared before the block disposes the shader; left on, it would colour the shadow
            // and grip too.
            paint.Shader = null;
        }

        var grow = 1 + 0.06f * Highlight;
        // At 1.32 times the thickness the grip overhangs each side, by about 8 units on a
        // highlighted bar 40 thick. CacheOutset must hold that and the shadow.
        var grip = Vertical
            ? SKRect.Create(bounds.MidX - thickness * 0.66f * grow, reach - thickness * 0.3f * grow, thickness * 1.32f * grow, thickness * 0.6f * grow)
            : SKRect.Create(reach - thickness * 0.3f * grow, bounds.MidY - thickness * 0.66f * grow, thickness * 0.6f * grow, thickness * 1.32f * grow);
        using (var shadow = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3))
        {
            paint.MaskFilter = shadow;
            paint.Color = Fade(context, new SKColor(0, 0, 0, 110), alpha);
            var under = grip;
            under.Offset(0, 2);
            canvas.DrawRoundRect(under, thickness * 0.32f, thickness * 0.32f, paint);
            paint.MaskFilter = null;
        }
        paint.Color = Fade(context, IsPressed ? new SKColor(0xDD, 0xF7, 0xEC) : new SKColor(0xF4, 0xF7, 0xFA), alpha);
        canvas.DrawRoundRect(grip, thickness * 0.32f, thickness * 0.32f, paint);
        paint.Color = Fade(context, new SKColor(0x9A, 0xA8, 0xB6), alpha);
        var line = Vertical
            ? SKRect.Create(grip.MidX - thickness * 0.3f, grip.MidY - 1, thickness * 0.6f, 2)
            : SKRect.Create(grip.MidX - 1, grip.MidY - thickness * 0.3f, 2, thickness * 0.6f);
        canvas.DrawRoundRect(line, 1, 1, paint);
    }

    /// <summary>
    /// Blends each channel linearly and keeps the first colour's alpha. Keep t within 0 to 1, as
    /// the byte casts do not clamp.
    /// </summary>
    private static SKColor Mix(SKColor a, SKColor b, float t) =>
        new((byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t), (byte)(a.Blue + (b.Blue - a.Blue) * t), a.Alpha);

    /// <summary>
    /// Scales the colour's own alpha before the context's fade: the shadow's 110 becomes 60 on a
    /// disabled bar.
    /// </summary>
    private static SKColor Fade(DrawContext context, SKColor color, float alpha) =>
        context.Fade(color.WithAlpha((byte)(color.Alpha * alpha)));

    protected override void OnDestroyed() => paint.Dispose();
}
