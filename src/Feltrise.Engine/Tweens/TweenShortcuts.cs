/*
 * Wraps a property of the target in a getter and setter, hands them to the tween factories, and
 * ties the result to the owning object's lifetime. The property is written again on each played
 * frame, so two tweens on the same one overwrite each other. If the target is already destroyed,
 * binding kills the tween at once and the caller gets one that has ended.
 */
using System.Numerics;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Ui;

namespace Feltrise.Engine.Tweens;

/// <summary>
/// Tweens of a scene object's transform (for an interface element, <see cref="SceneObject.Position"/> is the anchored
/// position) and of a canvas group's alpha. Each is bound to its target's object: destroying it kills the tween.
/// </summary>
public static class TweenShortcuts
{
    public static ValueTween<Vector2> MoveTo(this SceneObject target, Vector2 position, float duration) =>
        Tween.To(() => target.Position, v => target.Position = v, position, duration).BindTo(target);

    /// <summary>
    /// The setter rereads the position and replaces X alone, so this can run beside MoveY; a MoveTo
    /// running at the same time writes both axes and would compete with it.
    /// </summary>
    public static ValueTween<float> MoveX(this SceneObject target, float x, float duration) =>
        Tween.To(() => target.Position.X, v => target.Position = target.Position with { X = v }, x, duration).BindTo(target);

    public static ValueTween<float> MoveY(this SceneObject target, float y, float duration) =>
        Tween.To(() => target.Position.Y, v => target.Position = target.Position with { Y = v }, y, duration).BindTo(target);

    public static ValueTween<Vector2> ScaleTo(this SceneObject target, Vector2 scale, float duration) =>
        Tween.To(() => target.Scale, v => target.Scale = v, scale, duration).BindTo(target);

    /// <summary>
    /// The overload called here already binds the tween, so binding again would only add a second
    /// registration.
    /// </summary>
    public static ValueTween<Vector2> ScaleTo(this SceneObject target, float scale, float duration) =>
        target.ScaleTo(new Vector2(scale), duration);

    /// <summary>
    /// Shares the position with the move tweens, so running both together makes them compete for
    /// it.
    /// </summary>
    public static PunchTween PunchPosition(this SceneObject target, Vector2 strength, float duration, int vibrato = 10,
        float elasticity = 1) =>
        Tween.Punch(() => target.Position, v => target.Position = v, strength, duration, vibrato, elasticity).BindTo(target);

    public static PunchTween PunchScale(this SceneObject target, Vector2 strength, float duration, int vibrato = 10,
        float elasticity = 1) =>
        Tween.Punch(() => target.Scale, v => target.Scale = v, strength, duration, vibrato, elasticity).BindTo(target);

    public static ShakeTween ShakePosition(this SceneObject target, Vector2 strength, float duration, int vibrato = 10,
        float randomness = 90, bool fadeOut = true, int? seed = null) =>
        Tween.Shake(() => target.Position, v => target.Position = v, strength, duration, vibrato, randomness, fadeOut, seed)
            .BindTo(target);

    public static ShakeTween ShakeScale(this SceneObject target, Vector2 strength, float duration, int vibrato = 10,
        float randomness = 90, bool fadeOut = true, int? seed = null) =>
        Tween.Shake(() => target.Scale, v => target.Scale = v, strength, duration, vibrato, randomness, fadeOut, seed)
            .BindTo(target);

    /// <summary>Fades the group's alpha; bound to the group's object when it has one.</summary>
    public static ValueTween<float> FadeTo(this CanvasGroup group, float alpha, float duration)
    {
        // The alpha setter clamps to 0..1, so an overshooting ease shows no overshoot at full
        // alpha: 1.1 is stored as 1.
        var tween = Tween.To(() => group.Alpha, v => group.Alpha = v, alpha, duration);
        // The owner is looked up once, now. A group without an object gets an unbound tween, which
        // runs until it completes or is killed, even if the group is attached later.
        return group.SceneObject is { } owner ? tween.BindTo(owner) : tween;
    }
}
