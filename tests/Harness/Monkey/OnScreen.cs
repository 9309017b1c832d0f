using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Shell.Icons;

namespace Feltrise.Harness.Monkey;

/// <summary>What a player could reach with a tap now: controls and fields that are shown, alive and not covered.</summary>
public static class OnScreen
{
    public static List<Element> Controls() =>
        [.. Shown().Where(element => element is Pressable { IsInteractable: true } && ScreenReader.Takes(element, ScreenReader.CentreOf(element)))];

    public static List<Element> Fields() =>
        [.. Shown().Where(element => element is TextInput && ScreenReader.Takes(element, ScreenReader.CentreOf(element)))];

    /// <summary>Whether the busy overlay is up.</summary>
    public static bool Busy() => Shown().Any(element => element.Layer == Feltrise.Shell.Layers.BusyOverlay);

    /// <summary>
    /// What sets this screen apart from another: the trees on it and the words a player reads, less the figures,
    /// which a clock on screen changes by itself.
    /// </summary>
    public static string Signature() =>
        string.Join("|", UiRoot.Roots().Where(root => root.ActiveInHierarchy).Select(root => root.Name))
        + "#" + new string([.. string.Join("|", ScreenReader.VisibleLabels().Select(label => label.Shown.Text)).Where(c => !char.IsDigit(c))]);

    /// <summary>
    /// Whether this is a screen with nothing under it, whose way on is its own navigation: the launch screen, or the
    /// hub with its sidebar free to tap.
    /// </summary>
    public static bool AtBottom() =>
        ScreenReader.VisibleIcons("Home", Icon.Home).Any(Reachable)
        || ScreenReader.VisibleLabels().Any(label => label.Shown.Text == "Play as guest" && Reachable(label));

    private static bool Reachable(Element element) => ScreenReader.Takes(element, ScreenReader.CentreOf(element));

    private static IEnumerable<Element> Shown()
    {
        UiRoot.Layout();
        var screen = new SkiaSharp.SKRect(0, 0, UiRoot.Width, UiRoot.Height);
        foreach (var root in UiRoot.Roots())
            foreach (var element in root.SelfAndDescendants().OfType<Element>())
                if (element.ActiveInHierarchy && !element.IsDestroyed && element.EffectiveAlpha > 0.05f
                    && element.Bounds.Width > 0 && element.Bounds.Height > 0 && element.Bounds.IntersectsWith(screen))
                    yield return element;
    }
}
