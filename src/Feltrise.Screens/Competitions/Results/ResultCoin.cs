/*
 * Paints a verdict's coin from a CoinAnimation. Play stores the animation, resets the scale and
 * the turn, and starts the tweens; the turn tween writes the turn field and invalidates the
 * element, and OnDraw works out the whole picture from that field. The mark is a child element,
 * which OnDraw squeezes in step with the disc. One paint serves rays, disc and rim, so each step
 * must leave it ready for the next.
 */
using System.Numerics;
using Feltrise.Engine.Tweens;
using Feltrise.Engine.Ui;
using Feltrise.Shell;
using Feltrise.Shell.Widgets;
using SkiaSharp;

namespace Feltrise.Screens.Competitions.Results;

/// <summary>
/// The coin of a verdict, drawn in code: it pops up, turns on its axis and, for a win, shines. Nothing shows until
/// it is played.
/// </summary>
public sealed class ResultCoin : Element
{
    private const float PopSeconds = 0.45f;
    private const float TurnSeconds = 0.5f;

    private readonly SKPaint paint = new() { IsAntialias = true };
    private readonly IconImage mark;
    private float turn;

    public ResultCoin(float size) : base(nameof(ResultCoin))
    {
        Size = new(size, size);
        PreferredWidth = PreferredHeight = MinWidth = MinHeight = size;
        mark = new IconImage(0, size * 0.42f, Theme.Background);
        mark.Pin(0.5f, 0.5f);
        mark.SetActive(false);
        Add(mark);
    }

    /// <summary>The animation playing, or none yet.</summary>
    public CoinAnimation? Playing { get; private set; }

    public void Play(CoinAnimation animation)
    {
        Playing = animation;
        mark.Icon = animation.Mark;
        mark.SetActive(true);
        Scale = new Vector2(0.3f);
        turn = 0;
        this.ScaleTo(1, PopSeconds).SetEase(Ease.OutBack, 1.6f);
        // Two turns run from 0 to 2 in 2 × 0.5 = 1 second. With no turns there is no tween, and
        // the coin stays face on.
        if (animation.Turns > 0)
            Tween.To(() => turn, value => { turn = value; Invalidate(); }, animation.Turns, animation.Turns * TurnSeconds)
                .SetEase(Ease.OutQuad).BindTo(this);
        Invalidate();
    }

    protected override void OnDraw(DrawContext context)
    {
        if (Playing is not { } coin)
            return;
        // Rays reach 0.36 × 1.38 ≈ 0.497 of the shorter side, so they just fit inside the bounds.
        var radius = Math.Min(Bounds.Width, Bounds.Height) * 0.36f;
        var centre = new SKPoint(Bounds.MidX, Bounds.MidY);
        var canvas = context.Canvas;
        if (coin.Rays)
            DrawRays(context, centre, radius * 1.38f, coin.Light);
        // The turn squeezes the disc across: a coin seen edge-on at each half turn.
        var across = Math.Max(0.08f, MathF.Abs(MathF.Cos(turn * MathF.PI)));
        // The mark narrows with the disc: a turn of 0 gives 1, a quarter about 0.71, and a half
        // would give 0 but is held at 0.08, so the coin never vanishes.
        mark.Scale = new Vector2(across, 1);
        var face = SKRect.Create(centre.X - radius * across, centre.Y - radius, 2 * radius * across, 2 * radius);
        using (var metal = SKShader.CreateLinearGradient(new SKPoint(face.Left, face.Top), new SKPoint(face.Right, face.Bottom),
                   [context.Fade(coin.Light), context.Fade(coin.Dark)], SKShaderTileMode.Clamp))
        {
            paint.Shader = metal;
            paint.Style = SKPaintStyle.Fill;
            canvas.DrawOval(face, paint);
            paint.Shader = null;
        }
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = radius * 0.08f;
        paint.Color = context.Fade(coin.Dark.WithAlpha(0xC0));
        var rim = face;
        // The sideways inset shrinks with the disc; at 0.08 a full inset of 0.14 radius would
        // exceed the half width and turn the rim inside out.
        rim.Inflate(-radius * 0.14f * across, -radius * 0.14f);
        canvas.DrawOval(rim, paint);
        // DrawRays sets no style itself and needs fill on the next draw.
        paint.Style = SKPaintStyle.Fill;
    }

    /// <summary>Soft rays around a winning coin.</summary>
    private void DrawRays(DrawContext context, SKPoint centre, float reach, SKColor light)
    {
        using var glow = SKShader.CreateRadialGradient(centre, reach,
            [context.Fade(light.WithAlpha(0x70)), context.Fade(light.WithAlpha(0))], SKShaderTileMode.Clamp);
        paint.Shader = glow;
        using var rays = new SKPath();
        const int Count = 12;
        for (var i = 0; i < Count; i++)
        {
            // Rays stand 30 degrees apart, each 13.5 wide; two turns of the coin move them by half
            // a step, 15 degrees.
            var angle = (i + turn * 0.25f) * 2 * MathF.PI / Count;
            var half = MathF.PI / Count * 0.45f;
            rays.MoveTo(centre);
            rays.LineTo(centre.X + reach * MathF.Cos(angle - half), centre.Y + reach * MathF.Sin(angle - half));
            rays.LineTo(centre.X + reach * MathF.Cos(angle + half), centre.Y + reach * MathF.Sin(angle + half));
            rays.Close();
        }
        context.Canvas.DrawPath(rays, paint);
        paint.Shader = null;
    }

    protected override void OnDestroyed() => paint.Dispose();
}
