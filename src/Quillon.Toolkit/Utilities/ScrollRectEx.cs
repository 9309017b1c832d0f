using Feltrise.Engine.Ui.Input;
using Feltrise.Engine.Ui.Widgets;

namespace Quillon.Utilities;

/// <summary>
/// A scroll view that hands drags across its scroll direction to the handlers above it, so that a sideways list in a
/// page that scrolls up and down (or the reverse) does not swallow the page's drags. Which way a drag goes is decided
/// once, by its first movement, and holds until it ends.
/// </summary>
public class ScrollRectEx : ScrollView
{
    private bool _routeToParent;

    public ScrollRectEx(string? name = null) : base(name) { }

    /// <summary>The current drag belongs to the handlers above.</summary>
    public bool RoutesToParent => _routeToParent;

    public override void OnInitializePotentialDrag(PointerEventData pointer)
    {
        ForAncestors<IInitializePotentialDragHandler>(handler => handler.OnInitializePotentialDrag(pointer));
        base.OnInitializePotentialDrag(pointer);
    }

    public override void OnBeginDrag(PointerEventData pointer)
    {
        var across = Math.Abs(pointer.Delta.X);
        var down = Math.Abs(pointer.Delta.Y);
        // Equal movements stay here.
        _routeToParent = (!Horizontal && across > down) || (!Vertical && across < down);
        if (_routeToParent)
            ForAncestors<IBeginDragHandler>(handler => handler.OnBeginDrag(pointer));
        else
            base.OnBeginDrag(pointer);
    }

    public override void OnDrag(PointerEventData pointer)
    {
        if (_routeToParent)
            ForAncestors<IDragHandler>(handler => handler.OnDrag(pointer));
        else
            base.OnDrag(pointer);
    }

    public override void OnEndDrag(PointerEventData pointer)
    {
        if (_routeToParent)
            ForAncestors<IEndDragHandler>(handler => handler.OnEndDrag(pointer));
        else
            base.OnEndDrag(pointer);
        _routeToParent = false;
    }

    /// <summary>
    /// Every handler of a kind from the parent up to the root: on each object the object itself when it handles the
    /// event (as a scroll view does), then its components in their order.
    /// </summary>
    private void ForAncestors<T>(Action<T> deliver) where T : class
    {
        for (var node = Parent; node is not null; node = node.Parent)
        {
            if (node is T self)
                deliver(self);
            foreach (var component in node.Components.ToArray())
                if (component is T handler)
                    deliver(handler);
        }
    }
}
