namespace Feltrise.Engine.Ui.Layout;

/// <summary>
/// Lays children one after another along <see cref="Axis"/> (0: a row, 1: a column) with <see cref="Spacing"/>
/// between them, from their min, preferred and flexible sizes. Along the axis, children get their preferred sizes
/// when there is room (between min and preferred when there is not), and what is left over goes to flexible
/// children in proportion, or places the group by <see cref="LayoutGroup.ChildAlignment"/>. Across it, each child
/// gets its preferred size, or the whole inner size when flexible.
/// </summary>
public sealed class LinearLayout(int axis) : LayoutGroup
{
    private float spacing;
    private bool controlChildWidth = true, controlChildHeight = true, forceExpandWidth, forceExpandHeight;

    public int Axis { get; } = axis;

    public float Spacing { get => spacing; set { spacing = value; SetDirty(); } }

    /// <summary>Sets the children's sizes; off leaves each its own size and only places it.</summary>
    public bool ControlChildWidth { get => controlChildWidth; set { controlChildWidth = value; SetDirty(); } }
    public bool ControlChildHeight { get => controlChildHeight; set { controlChildHeight = value; SetDirty(); } }

    /// <summary>Treats every child as flexible along that axis, so that the children fill the group.</summary>
    public bool ChildForceExpandWidth { get => forceExpandWidth; set { forceExpandWidth = value; SetDirty(); } }
    public bool ChildForceExpandHeight { get => forceExpandHeight; set { forceExpandHeight = value; SetDirty(); } }

    public override void CalculateLayoutInputHorizontal() => Measure(0);
    public override void CalculateLayoutInputVertical() => Measure(1);
    public override void SetLayoutHorizontal() => Arrange(0);
    public override void SetLayoutVertical() => Arrange(1);

    private bool Controls(int axis) => axis == 0 ? controlChildWidth : controlChildHeight;
    private bool Expands(int axis) => axis == 0 ? forceExpandWidth : forceExpandHeight;

    private void Measure(int axis)
    {
        var padding = Padding.Total(axis);
        float min = padding, preferred = padding, flexible = 0;
        var children = Children;
        foreach (var child in children)
        {
            var (childMin, childPreferred, childFlexible) = SizesOf(child, axis);
            if (axis != Axis)
            {
                min = Math.Max(min, childMin + padding);
                preferred = Math.Max(preferred, childPreferred + padding);
                flexible = Math.Max(flexible, childFlexible);
            }
            else
            {
                min += childMin + spacing;
                preferred += childPreferred + spacing;
                flexible += childFlexible;
            }
        }
        if (axis == Axis && children.Count > 0)
        {
            min -= spacing;
            preferred -= spacing;
        }
        SetLayoutInputForAxis(min, Math.Max(min, preferred), flexible, axis);
    }

    private void Arrange(int axis)
    {
        var size = axis == 0 ? Width : Height;
        var alignment = ChildAlignment.Fraction(axis);
        var children = Children;
        if (axis != Axis)
        {
            var inner = size - Padding.Total(axis);
            foreach (var child in children)
            {
                var (min, preferred, flexible) = SizesOf(child, axis);
                var room = Math.Max(min, Math.Min(inner, flexible > 0 ? size : preferred));
                Place(child, axis, StartOffset(axis, room, size, alignment), room, alignment);
            }
            return;
        }

        var position = Padding.Start(axis);
        var totalPreferred = GetPreferred(axis);
        var totalMin = GetMin(axis);
        var totalFlexible = GetFlexible(axis);
        var perFlexible = 0f;
        if (size > totalPreferred)
        {
            if (totalFlexible == 0)
                position = StartOffset(axis, totalPreferred - Padding.Total(axis), size, alignment);
            else
                perFlexible = (size - totalPreferred) / totalFlexible;
        }
        var towardsPreferred = totalMin != totalPreferred ? Math.Clamp((size - totalMin) / (totalPreferred - totalMin), 0, 1) : 0;
        foreach (var child in children)
        {
            var (min, preferred, flexible) = SizesOf(child, axis);
            var length = min + (preferred - min) * towardsPreferred + flexible * perFlexible;
            Place(child, axis, position, length, alignment);
            position += length + spacing;
        }
    }

    /// <summary>Places a child in a cell: sized to the cell, or at its own size aligned inside it.</summary>
    private void Place(Element child, int axis, float start, float cell, float alignment)
    {
        if (Controls(axis))
        {
            SetChildAlongAxis(child, axis, start, cell);
            return;
        }
        var own = OwnSize(child, axis);
        SetChildAlongAxis(child, axis, start + (cell - own) * alignment, own);
    }

    private float StartOffset(int axis, float required, float size, float alignment) =>
        Padding.Start(axis) + (size - required - Padding.Total(axis)) * alignment;

    private (float Min, float Preferred, float Flexible) SizesOf(Element child, int axis)
    {
        float min, preferred, flexible;
        if (Controls(axis))
        {
            min = MinSize(child, axis);
            preferred = PreferredSize(child, axis);
            flexible = FlexibleSize(child, axis);
        }
        else
        {
            min = preferred = OwnSize(child, axis);
            flexible = 0;
        }
        if (Expands(axis))
            flexible = Math.Max(flexible, 1);
        return (min, preferred, flexible);
    }

    /// <summary>A child's size when the group leaves it alone: its preferred size if it fits itself to content.</summary>
    private static float OwnSize(Element child, int axis) =>
        (axis == 0 ? child.FitWidth : child.FitHeight) ? PreferredSize(child, axis) : axis == 0 ? child.Width : child.Height;
}
