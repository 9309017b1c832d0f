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

    /// <summary>Whether a tap at <paramref name="point"/> reaches <paramref name="label"/> or what holds it (its button).</summary>
    public static bool Takes(Label label, Vector2 point)
    {
        var hit = UiInput.HitTest(point);
        for (Element? node = label; node is not null; node = node.ParentElement)
            if (node == hit)
                return true;
        return false;
    }

    /// <summary>The icons that are shown, in drawing order.</summary>
    public static IEnumerable<IconImage> VisibleIcons()
    {
        UiRoot.Layout();
        var screen = new SkiaSharp.SKRect(0, 0, UiRoot.Width, UiRoot.Height);
        foreach (var root in UiRoot.Roots())
            foreach (var icon in root.SelfAndDescendants().OfType<IconImage>())
                if (IsShown(icon) && icon.Bounds.IntersectsWith(screen))
                    yield return icon;
    }

    public static Vector2 CentreOf(Element element) =>
        new(element.Bounds.MidX, element.Bounds.MidY);

    private static bool IsShown(Element element) =>
        element.ActiveInHierarchy && !element.IsDestroyed && element.EffectiveAlpha > 0.05f
        && element.Bounds.Width > 0 && element.Bounds.Height > 0;
}
