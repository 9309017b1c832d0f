using System.Numerics;
using System.Runtime.CompilerServices;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Tweens;
using Feltrise.Engine.Ui;

namespace Feltrise.Shell.Views;

/// <summary>
/// The transitions that views play when they are presented or dismissed, each on the view's content (the panel that
/// moves or scales) and its canvas group (alpha, and whether the view takes input). In-transitions turn input on when
/// they end, animated out-transitions turn it off when they end, instant ones at once. Interface y runs down: a "down"
/// bounce-out leaves below (plus the height), an "up" one above.
/// <para>
/// Each animation is bound to the canvas group's object: destroying it mid-way kills the animation, its input change
/// does not happen, and the returned task ends successfully. A new transition on a canvas group stops the one still
/// running on it, so a view dismissed in the middle of its fade-in stays dismissed.
/// </para>
/// </summary>
public static partial class ViewManager
{
    private const float PopSeconds = 0.25f;
    private const float PopOvershoot = 1.15f;
    private const float FadeSeconds = 0.15f;
    private const float BounceSeconds = 0.25f;
    private const float SlideSeconds = 0.1f;

    private static readonly ConditionalWeakTable<CanvasGroup, Tween> running = new();

    /// <summary>Pops the content up from nothing (overshooting a little) while the group fades in.</summary>
    public static Task FadeIn(SceneObject content, CanvasGroup canvasGroup)
    {
        Stop(canvasGroup);
        // Both start values show at once, so the view never shows a frame at full size or opacity first.
        content.Scale = Vector2.Zero;
        canvasGroup.Alpha = 0;
        var sequence = Tween.Sequence()
            .Append(content.ScaleTo(1, PopSeconds).SetEase(Ease.OutBack, PopOvershoot))
            .Insert(0, canvasGroup.FadeTo(1, FadeSeconds).SetEase(Tween.DefaultEase));
        return Play(canvasGroup, sequence, blocksInputAtEnd: true);
    }

    public static Task FadeIn(CanvasGroup canvasGroup)
    {
        Stop(canvasGroup);
        canvasGroup.Alpha = 0;
        return Play(canvasGroup, canvasGroup.FadeTo(1, FadeSeconds).SetEase(Tween.DefaultEase), blocksInputAtEnd: true);
    }

    public static Task InstantFadeOut(CanvasGroup canvasGroup)
    {
        Stop(canvasGroup);
        canvasGroup.Alpha = 0;
        canvasGroup.BlocksInput = false;
        return Task.CompletedTask;
    }

    /// <summary>Brings the content back to vertical position 0 from wherever it stands (below, after a down bounce-out).</summary>
    public static Task DownBounceIn(Element content, CanvasGroup canvasGroup) => BounceIn(content, canvasGroup);

    /// <summary>Brings the content back to vertical position 0 from wherever it stands (above, after an up bounce-out).</summary>
    public static Task UpBounceIn(Element content, CanvasGroup canvasGroup) => BounceIn(content, canvasGroup);

    /// <summary>Drops the content out below, one height down.</summary>
    public static Task DownBounceOut(Element content, CanvasGroup canvasGroup) => BounceOut(content, canvasGroup, HeightOf(content));

    /// <summary>Lifts the content out above, one height up.</summary>
    public static Task UpBounceOut(Element content, CanvasGroup canvasGroup) => BounceOut(content, canvasGroup, -HeightOf(content));

    public static Task InstantDownBounceOut(Element content, CanvasGroup canvasGroup) =>
        InstantBounceOut(content, canvasGroup, HeightOf(content));

    public static Task InstantUpBounceOut(Element content, CanvasGroup canvasGroup) =>
        InstantBounceOut(content, canvasGroup, -HeightOf(content));

    /// <summary>Slides the content to horizontal position 0 from wherever it stands (one width right, after a slide-out).</summary>
    public static Task SlideIn(Element content, CanvasGroup canvasGroup)
    {
        Stop(canvasGroup);
        return Play(canvasGroup, content.MoveX(0, SlideSeconds).SetEase(Tween.DefaultEase), blocksInputAtEnd: true);
    }

    /// <summary>Slides the content out to the right by its width.</summary>
    public static Task SlideOut(Element content, CanvasGroup canvasGroup)
    {
        Stop(canvasGroup);
        var width = WidthOf(content);
        return Play(canvasGroup, content.MoveX(width, SlideSeconds).SetEase(Tween.DefaultEase), blocksInputAtEnd: false);
    }

    private static Task BounceIn(Element content, CanvasGroup canvasGroup)
    {
        Stop(canvasGroup);
        return Play(canvasGroup, content.MoveY(0, BounceSeconds).SetEase(Ease.OutQuart), blocksInputAtEnd: true);
    }

    private static Task BounceOut(Element content, CanvasGroup canvasGroup, float y)
    {
        Stop(canvasGroup);
        return Play(canvasGroup, content.MoveY(y, BounceSeconds).SetEase(Ease.InQuart), blocksInputAtEnd: false);
    }

    private static Task InstantBounceOut(Element content, CanvasGroup canvasGroup, float y)
    {
        Stop(canvasGroup);
        content.Position = content.Position with { Y = y };
        canvasGroup.BlocksInput = false;
        return Task.CompletedTask;
    }

    private static Task Play(CanvasGroup canvasGroup, Tween tween, bool blocksInputAtEnd)
    {
        tween.OnComplete(() =>
        {
            canvasGroup.BlocksInput = blocksInputAtEnd;
            running.Remove(canvasGroup);
        });
        if (canvasGroup.SceneObject is { } owner)
            tween.BindTo(owner);
        running.AddOrUpdate(canvasGroup, tween);
        return tween.AsTask();
    }

    private static void Stop(CanvasGroup canvasGroup)
    {
        if (running.TryGetValue(canvasGroup, out var tween))
        {
            running.Remove(canvasGroup);
            tween.Kill();
        }
    }

    /// <summary>The content's own height as laid out now (a view made this frame is laid out first).</summary>
    private static float HeightOf(Element content)
    {
        UiRoot.Layout();
        return content.Bounds.Height;
    }

    private static float WidthOf(Element content)
    {
        UiRoot.Layout();
        return content.Bounds.Width;
    }
}
