/*
 * Resolves a canvas point to an element and an element to the handler that serves an event.
 * HitTree searches children before their parent, so the deepest taker wins, and a group or clip
 * test can rule out a whole subtree early. FindHandler climbs from the hit, so different kinds of
 * event on one hit may end at different ancestors.
 */
using System.Numerics;

namespace Feltrise.Engine.Ui.Input;

// Which element a point lands on, and which handler above it takes an event of a kind.
public static partial class UiInput
{
    /// <summary>The topmost element under a canvas point that takes pointer events.</summary>
    public static Element? HitTest(Vector2 position)
    {
        UiRoot.Layout();
        var roots = UiRoot.Roots();
        for (var i = roots.Count - 1; i >= 0; i--)
            if (HitTree(roots[i], position) is { } hit)
                return hit;
        return null;
    }

    private static Element? HitTree(Element element, Vector2 position)
    {
        if (!element.ActiveSelf || element.IsDestroyed)
            return null;
        // This gate ignores Interactable, so a non-interactable group still takes hits;
        // InputReaches, used for Tab focus, rejects it as well.
        if (element.Group is { } group && (!group.BlocksInput || group.Alpha <= 0))
            return null;
        var local = element.ToLocal(position);
        var inside = element.Contains(local);
        // Without clipping the search goes on, because children may lie outside their parent's
        // box.
        if (element.ClipChildren && !inside)
            return null;
        // Backwards, so that of two overlapping siblings the later one is hit.
        for (var i = element.Children.Count - 1; i >= 0; i--)
            if (element.Children[i] is Element child && HitTree(child, position) is { } hit)
                return hit;
        return inside && TakesPointer(element) ? element : null;
    }

    private static bool TakesPointer(Element element) =>
        element.BlocksPointer || element is IPointerDownHandler or IPointerClickHandler or IDragHandler or IBeginDragHandler
            or IScrollHandler or IPointerEnterHandler or IFocusable
        || element.Components.Any(c => c is IPointerDownHandler or IPointerClickHandler or IDragHandler or IScrollHandler);

    private static bool InputReaches(Element element)
    {
        for (Element? node = element; node is not null; node = node.ParentElement)
            if (node.Group is { } group && (!group.BlocksInput || !group.Interactable || group.Alpha <= 0))
                return false;
        return true;
    }

    /// <summary>The nearest handler of <typeparamref name="T"/> at or above the element.</summary>
    public static T? FindHandler<T>(Element? element) where T : class
    {
        for (var node = element; node is not null; node = node.ParentElement)
            if (Handler<T>(node) is { } handler)
                return handler;
        return null;
    }

    /// <summary>
    /// The element's own implementation takes precedence over a component's.
    /// </summary>
    private static T? Handler<T>(Element element) where T : class => element as T ?? element.GetComponent<T>();
}
