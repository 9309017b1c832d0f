using System.Numerics;
using Feltrise.Engine.Ui.Input;
using static Feltrise.Engine.Ui.Widgets.ScrollMath;

namespace Feltrise.Engine.Ui.Widgets;

// The wheel, the drag and the pointer's hover.
public partial class ScrollView : IScrollHandler, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler,
    IEndDragHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool dragging;
    private bool hovered;
    private Vector2 dragStartPointer;
    private Vector2 dragStartOffset;

    /// <summary>Interface units per wheel line.</summary>
    public float WheelStep { get; set; } = 48;

    public bool IsDragging => dragging;

    /// <summary>
    /// The wheel moves the content at once. A vertical wheel turns a view that scrolls only sideways, unless the view
    /// sits in one that scrolls up and down. The event goes on to the views above when this one cannot move that way,
    /// so a list at its end hands the wheel to its page.
    /// </summary>
    public virtual void OnScroll(PointerEventData pointer)
    {
        var delta = pointer.ScrollDelta;
        var sideways = !vertical && delta.X == 0 && FindAncestor<ScrollView>() is not { Vertical: true };
        var move = new Vector2(
            !horizontal ? 0 : sideways ? -delta.Y : delta.X,
            vertical ? -delta.Y : 0);
        var before = offset;
        StopMotion();
        SetOffset(Clamp(offset + move * WheelStep));
        if (offset == before)
            return;
        pointer.Use();
        MarkMoved();
    }

    /// <summary>A press stops a fling where it is.</summary>
    public virtual void OnInitializePotentialDrag(PointerEventData pointer)
    {
        velocity = Vector2.Zero;
        animationTarget = null;
    }

    public virtual void OnBeginDrag(PointerEventData pointer)
    {
        if (pointer.Button != PointerButton.Left)
            return;
        dragging = true;
        // From the press, not from where the drag was recognised: what was under the pointer stays under it.
        dragStartPointer = ToLocal(pointer.PressPosition);
        dragStartOffset = offset;
        previousOffset = offset;
        StopMotion();
        MarkMoved();
    }

    public virtual void OnDrag(PointerEventData pointer)
    {
        if (!dragging)
            return;
        var wanted = dragStartOffset - (ToLocal(pointer.Position) - dragStartPointer);
        for (var axis = 0; axis < 2; axis++)
        {
            if (!Scrolls(axis))
                continue;
            var at = Get(wanted, axis);
            var inside = Math.Clamp(at, 0, MaxOffsetOn(axis));
            var shown = Elastic ? inside + RubberBand(at - inside, ViewportExtent(axis)) : inside;
            wanted = With(wanted, axis, shown);
        }
        SetOffset(wanted);
        pointer.Use();
    }

    public virtual void OnEndDrag(PointerEventData pointer)
    {
        if (!dragging)
            return;
        dragging = false;
        Wake();
    }

    public void OnPointerEnter(PointerEventData pointer)
    {
        hovered = true;
        Wake();
    }

    public void OnPointerExit(PointerEventData pointer)
    {
        hovered = false;
        Wake();
    }

    /// <summary>The scroll bar of <paramref name="axis"/> was moved to <paramref name="fraction"/> of its track.</summary>
    internal void ScrollFromBar(int axis, float fraction)
    {
        StopMotion();
        SetOffset(With(offset, axis, Math.Clamp(fraction, 0, 1) * MaxOffsetOn(axis)));
        MarkMoved();
    }
}
