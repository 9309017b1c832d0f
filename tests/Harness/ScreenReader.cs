using System.Numerics;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Input;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Shell.Widgets;

namespace Feltrise.Harness;

/// <summary>Reads the screen as a person sees it: labels that are shown, not hidden, faded out or off screen.</summary>
public static class ScreenReader
{
    public static IEnumerable<Label> VisibleLabels()
    {
        UiRoot.Layout();
        var screen = new SkiaSharp.SKRect(0, 0, UiRoot.Width, UiRoot.Height);
        foreach (var root in UiRoot.Roots())
            foreach (var label in root.SelfAndDescendants().OfType<Label>())
                if (IsShown(label) && label.Bounds.IntersectsWith(screen) && label.Shown.Text.Length > 0)
                    yield return label;
    }

    /// <summary>Whether a tap at <paramref name="point"/> reaches <paramref name="element"/> or what holds it (its button).</summary>
    public static bool Takes(Element element, Vector2 point)
    {
        var hit = UiInput.HitTest(point);
        // A person waits for a greyed button to come alive before tapping it.
        for (Element? node = hit; node is not null; node = node.ParentElement)
            if (node is Pressable { Interactable: false })
                return false;
        for (Element? node = element; node is not null; node = node.ParentElement)
            if (node == hit)
                return true;
        // The words of a control and its fill beside them are one control: a tap on either reaches it.
        return PressableOf(hit) is { } control && control == PressableOf(element);
    }

    private static Pressable? PressableOf(Element? element)
    {
        for (var node = element; node is not null; node = node.ParentElement)
            if (node is Pressable pressable)
                return pressable;
        return null;
    }

    /// <summary>
    /// The icons of that cell that are shown, in drawing order, and the buttons of that name that draw an icon of the
    /// engine's own (the web page's close).
    /// </summary>
    public static IEnumerable<Element> VisibleIcons(string name, int cell)
    {
        UiRoot.Layout();
        var screen = new SkiaSharp.SKRect(0, 0, UiRoot.Width, UiRoot.Height);
        foreach (var root in UiRoot.Roots())
            foreach (var element in root.SelfAndDescendants().OfType<Element>())
                if ((element is IconImage icon && icon.Icon == cell || element is Button && element.Name == name)
                    && IsShown(element) && element.Bounds.IntersectsWith(screen))
                    yield return element;
    }

    public static Vector2 CentreOf(Element element) =>
        new(element.Bounds.MidX, element.Bounds.MidY);

    private static bool IsShown(Element element) =>
        element.ActiveInHierarchy && !element.IsDestroyed && element.EffectiveAlpha > 0.05f
        && element.Bounds.Width > 0 && element.Bounds.Height > 0;
}
