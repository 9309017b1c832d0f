using System.Numerics;

namespace Feltrise.Engine.Tweens;

/// <summary>Ready-made per-character animations over a <see cref="CharacterAnimator"/>.</summary>
public static class CharacterEffects
{
    /// <summary>
    /// Hides every character at once, then pops them in one after another, <paramref name="stagger"/> seconds apart:
    /// each grows from nothing with an overshoot and fades in over <paramref name="duration"/>.
    /// </summary>
    public static Sequence PopIn(this CharacterAnimator characters, float duration = 0.3f, float stagger = 0.05f,
        float overshoot = EaseCurve.DefaultOvershoot)
    {
        var sequence = characters.Bound(Tween.Sequence());
        for (var i = 0; i < characters.Count; i++)
        {
            characters.Set(i, scale: 0, alpha: 0);
            sequence.Insert(i * stagger, characters.ScaleTo(i, 1, duration).SetEase(Ease.OutBack, overshoot));
            sequence.Join(characters.FadeTo(i, 1, duration));
        }
        return sequence;
    }

    /// <summary>
    /// A wave that runs along the text until killed: each character rises and falls by <paramref name="height"/>
    /// every <paramref name="period"/> seconds, <paramref name="stagger"/> seconds behind the one before it.
    /// Killing it puts the characters back on the line.
    /// </summary>
    public static Tween Wave(this CharacterAnimator characters, float height, float period = 1f, float stagger = 0.08f) =>
        characters.Bound(new WaveTween(characters, height, period, stagger).SetLoops(-1).SetEase(Ease.Linear));

    private sealed class WaveTween(CharacterAnimator characters, float height, float period, float stagger) : Tween(period)
    {
        protected override void Render(int iteration, float progress)
        {
            for (var i = 0; i < characters.Count; i++)
            {
                var phase = (progress - i * stagger / Math.Max(Duration, 1e-3f)) * 2 * MathF.PI;
                characters.Set(i, offset: new Vector2(0, -height * MathF.Max(0, MathF.Sin(phase))));
            }
        }

        internal override void End(bool completed)
        {
            if (!IsPlaying)
                return;
            for (var i = 0; i < characters.Count; i++)
                characters.Set(i, offset: Vector2.Zero);
            base.End(completed);
        }
    }
}
