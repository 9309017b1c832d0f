/*
 * Pairs an element with one LinearLayout on a fixed axis and exposes the layout's settings as its
 * own properties, so a change made here reaches the group and asks for a new layout.
 */
namespace Feltrise.Engine.Ui.Layout;

/// <summary>What <see cref="Row"/> and <see cref="Column"/> share: an element whose children follow a linear layout.</summary>
public abstract class LinearBox : Element
{
    protected LinearBox(int axis, float spacing, Padding padding, Alignment alignment, string? name) : base(name)
    {
        // The group has no owner yet, so its setters request nothing; assigning Layout sets the
        // owner and invalidates.
        Linear = new LinearLayout(axis) { Spacing = spacing, Padding = padding, ChildAlignment = alignment };
        Layout = Linear;
    }

    public LinearLayout Linear { get; }

    public float Spacing { get => Linear.Spacing; set => Linear.Spacing = value; }
    /// <summary>
    /// Unlike Spacing, the group's Padding and ChildAlignment setters do not request layout, hence
    /// the explicit Invalidate.
    /// </summary>
    public Padding Padding { get => Linear.Padding; set { Linear.Padding = value; Invalidate(); } }
    public Alignment ChildAlignment { get => Linear.ChildAlignment; set { Linear.ChildAlignment = value; Invalidate(); } }
    public bool ControlChildWidth { get => Linear.ControlChildWidth; set => Linear.ControlChildWidth = value; }
    public bool ControlChildHeight { get => Linear.ControlChildHeight; set => Linear.ControlChildHeight = value; }
    public bool ChildForceExpandWidth { get => Linear.ChildForceExpandWidth; set => Linear.ChildForceExpandWidth = value; }
    public bool ChildForceExpandHeight { get => Linear.ChildForceExpandHeight; set => Linear.ChildForceExpandHeight = value; }
}
