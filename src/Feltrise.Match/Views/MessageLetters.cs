using System.Numerics;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Tweens;

namespace Feltrise.Match.Views;

/// <summary>
/// The letters of a message: letter i of n starts i/n seconds in (so the stagger never passes a second); each rises
/// half an em and drops back with a bounce while it fades in and grows from nothing, holds a second, then fades out.
/// </summary>
internal static class MessageLetters
{
    public const float EntrySeconds = 0.5f;
    public const float HoldSeconds = 1f;
    public const float ExitSeconds = 0.5f;
    private const float GrowOvershoot = 5f;

    public static Sequence Build(CharacterAnimator letters, SceneObject owner, float fontSize)
    {
        var rise = new Vector2(0, -0.5f * fontSize);
        var message = Tween.Sequence().BindTo(owner);
        var count = letters.Count;
        for (var i = 0; i < count; i++)
        {
            letters.Set(i, offset: Vector2.Zero, scale: 0, alpha: 0);
            var letter = Tween.Sequence().BindTo(owner)
                .Append(letters.OffsetTo(i, rise, EntrySeconds / 2).SetEase(Ease.InOutCubic))
                .Append(letters.OffsetTo(i, Vector2.Zero, EntrySeconds / 2).SetEase(Ease.OutBounce))
                .Insert(0, letters.FadeTo(i, 1, EntrySeconds))
                .Insert(0, letters.ScaleTo(i, 1, EntrySeconds).SetEase(Ease.OutBack, GrowOvershoot))
                .AppendInterval(HoldSeconds)
                .Append(letters.FadeTo(i, 0, ExitSeconds));
            message.Insert(Math.Clamp(i / (float)count, 0, 1), letter);
        }
        return message;
    }
}
