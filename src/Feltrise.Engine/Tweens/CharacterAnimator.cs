using System.Numerics;
using Feltrise.Engine.Scenes;

namespace Feltrise.Engine.Tweens;

/// <summary>
/// Keeps an offset (interface units, y down), a scale and an alpha per character of a text and writes them through
/// its <see cref="ICharacterTarget"/>, so each character can be tweened on its own. It counts the characters when it
/// is made: make a new one after the text changes. Its tweens are bound to the target when that is a scene object.
/// </summary>
public sealed class CharacterAnimator
{
    private readonly Vector2[] offsets;
    private readonly float[] scales;
    private readonly float[] alphas;

    public CharacterAnimator(ICharacterTarget target)
    {
        Target = target;
        Count = Math.Max(0, target.CharacterCount);
        offsets = new Vector2[Count];
        scales = Enumerable.Repeat(1f, Count).ToArray();
        alphas = Enumerable.Repeat(1f, Count).ToArray();
    }

    public ICharacterTarget Target { get; }
    public int Count { get; }

    public float AlphaOf(int index) => alphas[index];

    /// <summary>Sets a character at once; what is left out stays.</summary>
    public void Set(int index, Vector2? offset = null, float? scale = null, float? alpha = null)
    {
        offsets[index] = offset ?? offsets[index];
        scales[index] = scale ?? scales[index];
        alphas[index] = alpha ?? alphas[index];
        Target.SetCharacter(index, offsets[index], scales[index], alphas[index]);
    }

    public ValueTween<Vector2> OffsetTo(int index, Vector2 offset, float duration) =>
        Bound(Tween.To(() => offsets[index], v => Set(index, offset: v), offset, duration));

    public ValueTween<float> ScaleTo(int index, float scale, float duration) =>
        Bound(Tween.To(() => scales[index], v => Set(index, scale: v), scale, duration));

    public ValueTween<float> FadeTo(int index, float alpha, float duration) =>
        Bound(Tween.To(() => alphas[index], v => Set(index, alpha: v), alpha, duration));

    /// <summary>Every character back in place, full size, opaque.</summary>
    public void Reset()
    {
        Array.Clear(offsets);
        Array.Fill(scales, 1f);
        Array.Fill(alphas, 1f);
        Target.ResetCharacters();
    }

    internal T Bound<T>(T tween) where T : Tween => Target is SceneObject owner ? tween.BindTo(owner) : tween;
}
