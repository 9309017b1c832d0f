using Feltrise.Engine.Scenes;

namespace Feltrise.Engine.Tweens;

/// <summary>Fluent set-up of a tween, done in the code that made it: <c>group.FadeTo(1, 0.15f).SetEase(Ease.OutQuad)</c>.</summary>
public static class TweenSetup
{
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween => tween.SetEase(new EaseCurve(ease));

    /// <summary>With the back eases' overshoot, or the elastic ones' amplitude.</summary>
    public static T SetEase<T>(this T tween, Ease ease, float overshoot) where T : Tween =>
        tween.SetEase(new EaseCurve(ease, overshoot));

    public static T SetEase<T>(this T tween, EaseCurve ease) where T : Tween
    {
        tween.Ease = ease;
        return tween;
    }

    /// <summary>Waits before it starts; the start values are taken after the wait.</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        CheckUnplaced(tween);
        tween.Delay = Math.Max(0, seconds);
        return tween;
    }

    /// <summary>Plays <paramref name="count"/> times, or forever with -1.</summary>
    public static T SetLoops<T>(this T tween, int count, LoopType type = LoopType.Restart) where T : Tween
    {
        CheckUnplaced(tween);
        tween.Loops = count < 0 ? -1 : Math.Max(1, count);
        tween.LoopType = type;
        return tween;
    }

    /// <summary>Runs when the tween reaches its end, or is killed with completion; not when it is killed otherwise.</summary>
    public static T OnComplete<T>(this T tween, Action action) where T : Tween
    {
        tween.AddCompletion(action);
        return tween;
    }

    /// <summary>Kills the tween, without its completion step, when <paramref name="owner"/> is destroyed.</summary>
    public static T BindTo<T>(this T tween, SceneObject owner) where T : Tween
    {
        tween.Bind(owner);
        return tween;
    }

    /// <summary>Starts from <paramref name="start"/> instead of the current value, and shows it at once.</summary>
    public static ValueTween<TValue> From<TValue>(this ValueTween<TValue> tween, TValue start)
    {
        if (tween.HasStarted)
            throw new InvalidOperationException("The start of a tween is set before it starts.");
        tween.SetStart(start);
        return tween;
    }

    private static void CheckUnplaced(Tween tween)
    {
        if (tween.Parent is not null || tween.HasStarted)
            throw new InvalidOperationException("Set a tween's timing before it starts and before it joins a sequence.");
    }
}
