namespace Feltrise.Engine.Ui.Layout;

/// <summary>
/// Arranges an element's children. The interface lays out one axis at a time: first every group measures
/// (bottom-up) and places (top-down) along x, then along y, so heights can depend on widths (wrapped text).
/// Axis 0 is horizontal, 1 vertical; positions are measured from the owner's top-left corner.
/// </summary>
public abstract class LayoutGroup
{
    private readonly float[] min = new float[2];
    private readonly float[] preferred = new float[2];
    private readonly float[] flexible = new float[2];

    public Element Owner { get; internal set; } = null!;

    public Padding Padding { get; set; }
    public Alignment ChildAlignment { get; set; }

    /// <summary>The children that take part: active, not ignoring layout.</summary>
    public IReadOnlyList<Element> Children => Owner.LayoutChildren;

    public float Width => Owner.Bounds.Width;
    public float Height => Owner.Bounds.Height;

    public float GetMin(int axis) => min[axis];
    public float GetPreferred(int axis) => preferred[axis];
    public float GetFlexible(int axis) => flexible[axis];

    public abstract void CalculateLayoutInputHorizontal();
    public abstract void SetLayoutHorizontal();
    public abstract void CalculateLayoutInputVertical();
    public abstract void SetLayoutVertical();

    /// <summary>Records the group's own size requests along an axis; -1 means none.</summary>
    protected void SetLayoutInputForAxis(float minSize, float preferredSize, float flexibleSize, int axis)
    {
        min[axis] = minSize;
        preferred[axis] = preferredSize;
        flexible[axis] = flexibleSize;
    }

    /// <summary>Places a child along an axis at <paramref name="position"/> from the owner's start with <paramref name="size"/>.</summary>
    protected static void SetChildAlongAxis(Element child, int axis, float position, float size) => child.Drive(axis, position, size);

    protected static float MinSize(Element child, int axis) => child.GetMinSize(axis);
    protected static float PreferredSize(Element child, int axis) => child.GetPreferredSize(axis);
    protected static float FlexibleSize(Element child, int axis) => child.GetFlexibleSize(axis);

    /// <summary>Asks for a new layout pass, for settings changed after the group was built.</summary>
    protected void SetDirty() => Owner?.Invalidate();
}
