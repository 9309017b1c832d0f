/*
 * Turns anchors, size requests and layout groups into each element's Bounds, one axis per pass.
 * CalculateInput has to cover the tree for an axis before Place does, because groups answer the
 * size getters from what they measured there. Place then walks down: it fixes an element's box,
 * lets its group hand slots to the children through Drive, and recurses so that each child picks
 * up its slot. The three driven arrays carry those slots from group to child.
 */
using SkiaSharp;

namespace Feltrise.Engine.Ui;

// Size requests and the layout passes the interface root runs: one axis at a time, measuring bottom-up and placing
// top-down.
public partial class Element
{
    /// <summary>
    /// An explicit minimum wins over the group's measured one, and only the group's value is
    /// clamped at zero.
    /// </summary>
    public virtual float GetMinSize(int axis) =>
        (axis == 0 ? MinWidth : MinHeight) ?? (layout is not null ? Math.Max(0, layout.GetMin(axis)) : MeasureMin(axis));

    public virtual float GetPreferredSize(int axis)
    {
        var explicitValue = axis == 0 ? PreferredWidth : PreferredHeight;
        // An explicit preferred size still yields to the minimum: 50 requested with a minimum of
        // 80 gives 80.
        if (explicitValue is { } value)
            return Math.Max(value, GetMinSize(axis));
        var measured = layout is not null ? Math.Max(layout.GetPreferred(axis), layout.GetMin(axis)) : MeasurePreferred(axis);
        return Math.Max(measured, GetMinSize(axis));
    }

    public virtual float GetFlexibleSize(int axis) =>
        (axis == 0 ? FlexibleWidth : FlexibleHeight) ?? (layout is not null ? Math.Max(0, layout.GetFlexible(axis)) : 0);

    /// <summary>The element's own minimum along an axis; 0 unless a widget knows better.</summary>
    protected virtual float MeasureMin(int axis) => 0;

    /// <summary>The element's own preferred size along an axis: its set size unless a widget measures content (text).</summary>
    protected virtual float MeasurePreferred(int axis) => axis == 0 ? size.X : size.Y;

    internal IReadOnlyList<Element> LayoutChildren
    {
        get
        {
            var list = new List<Element>(Children.Count);
            foreach (var child in Children)
                if (child is Element { ActiveSelf: true, IgnoreLayout: false } element)
                    list.Add(element);
            return list;
        }
    }

    internal void Drive(int axis, float position, float length)
    {
        driven[axis] = true;
        drivenPosition[axis] = position;
        drivenSize[axis] = length;
    }

    internal void CalculateInput(int axis)
    {
        // Children go first because a group's measurement reads their sizes; those ignoring layout
        // are visited too, since they may hold groups of their own.
        foreach (var child in Children)
            if (child is Element { ActiveSelf: true } element)
                element.CalculateInput(axis);
        if (layout is null)
            return;
        if (axis == 0)
            layout.CalculateLayoutInputHorizontal();
        else
            layout.CalculateLayoutInputVertical();
    }

    internal void Place(int axis, float parentStart, float parentLength, bool drivenByParent)
    {
        float start, length;
        if (drivenByParent && driven[axis])
        {
            start = parentStart + drivenPosition[axis];
            length = drivenSize[axis];
        }
        else
        {
            // Example: a parent from 0 to 200, both anchors 0.5, size 40, pivot 0.5 and position
            // 10 give lo = hi = 100, the pivot at 110 and the start at 90.
            var lo = parentStart + parentLength * Get(anchorMin, axis);
            var hi = parentStart + parentLength * Get(anchorMax, axis);
            // Fitting applies only when the anchors coincide; otherwise the span between them sets
            // the length, with size added to it.
            length = (axis == 0 ? FitWidth : FitHeight) && Get(anchorMin, axis) == Get(anchorMax, axis)
                ? GetPreferredSize(axis)
                : hi - lo + Get(size, axis);
            var pivotAt = lo + (hi - lo) * Get(pivot, axis) + Get(Position, axis);
            start = pivotAt - length * Get(pivot, axis);
        }
        // A slot serves one placement, so a child that its group does not drive next time falls
        // back to its anchors.
        driven[axis] = false;
        Bounds = axis == 0
            ? new SKRect(start, Bounds.Top, start + length, Bounds.Top + Bounds.Height)
            : new SKRect(Bounds.Left, start, Bounds.Right, start + length);

        // The group reads its owner's Bounds, so this follows the assignment above, and it must
        // precede the loop below, which consumes the slots.
        if (layout is not null)
        {
            if (axis == 0)
                layout.SetLayoutHorizontal();
            else
                layout.SetLayoutVertical();
        }
        OnPlaced(axis);
        var controlled = layout is not null;
        foreach (var child in Children)
            if (child is Element { ActiveSelf: true } element)
                element.Place(axis, start, length, controlled && !element.IgnoreLayout);
    }

    /// <summary>Called when the box along an axis is known, before the children are placed.</summary>
    protected virtual void OnPlaced(int axis) { }
}
