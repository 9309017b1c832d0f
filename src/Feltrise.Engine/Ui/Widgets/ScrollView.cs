using System.Numerics;
using Feltrise.Engine.Scenes;
using static Feltrise.Engine.Ui.Widgets.ScrollMath;

namespace Feltrise.Engine.Ui.Widgets;

/// <summary>
/// A clipped viewport over a larger <see cref="Content"/>, scrolled by the wheel, by a drag (with inertia and elastic
/// edges) and by its scroll bars. Children added to the view go into the content. Offsets are interface units from
/// the content's start; the normalised position runs from 0 at the start (top, left) to 1 at the end.
/// It ticks only while something moves, so a view at rest costs nothing per frame.
/// </summary>
public partial class ScrollView : Element
{
    private readonly ScrollViewport viewport;
    private bool horizontal;
    private bool vertical = true;
    private Vector2 offset;

    public ScrollView(string? name = null) : base(name)
    {
        viewport = new ScrollViewport(this);
        Content = new Element("Content");
        viewport.AddChild(Content);
        base.AddChild(viewport);
        HorizontalBar = new ScrollBar(this, 0);
        VerticalBar = new ScrollBar(this, 1);
        base.AddChild(HorizontalBar);
        base.AddChild(VerticalBar);
        ArrangeContent();
    }

    public Element Viewport => viewport;

    /// <summary>What scrolls. Along a scrolling axis it is as long as its preferred size: its layout's, or its set size.</summary>
    public Element Content { get; }

    public ScrollBar HorizontalBar { get; }
    public ScrollBar VerticalBar { get; }

    public bool Horizontal { get => horizontal; set { horizontal = value; ArrangeContent(); } }
    public bool Vertical { get => vertical; set { vertical = value; ArrangeContent(); } }

    /// <summary>Current offset of the content from its start. Setting it stops any motion and clamps to the edges.</summary>
    public Vector2 Offset
    {
        get => offset;
        set
        {
            StopMotion();
            SetOffset(Clamp(value));
        }
    }

    /// <summary>The largest offset along each axis: how much of the content does not fit.</summary>
    public Vector2 MaxOffset => new(MaxOffsetOn(0), MaxOffsetOn(1));

    public Vector2 NormalizedPosition
    {
        get => new(NormalizedOn(0), NormalizedOn(1));
        set => WhenPlaced(() => Offset = value * MaxOffset);
    }

    public float HorizontalNormalizedPosition
    {
        get => NormalizedOn(0);
        set => WhenPlaced(() => Offset = offset with { X = value * MaxOffsetOn(0) });
    }

    public float VerticalNormalizedPosition
    {
        get => NormalizedOn(1);
        set => WhenPlaced(() => Offset = offset with { Y = value * MaxOffsetOn(1) });
    }

    /// <summary>Raised with the normalised position whenever the offset changes.</summary>
    public event Action<Vector2>? ValueChanged;

    /// <summary>Raised during each layout of the viewport along an axis, before the content is placed on it.</summary>
    internal event Action<int>? ViewportPlaced;

    /// <summary>Children of the view go into its content.</summary>
    public override void AddChild(SceneObject child, int index = -1) => Content.AddChild(child, index);

    /// <summary>Brings a child of the content fully into view, moving as little as possible.</summary>
    public void ScrollTo(Element child, bool animate = false) => WhenPlaced(() =>
    {
        var target = offset;
        for (var axis = 0; axis < 2; axis++)
        {
            if (!Scrolls(axis))
                continue;
            var start = axis == 0 ? child.Bounds.Left - Content.Bounds.Left : child.Bounds.Top - Content.Bounds.Top;
            var length = axis == 0 ? child.Bounds.Width : child.Bounds.Height;
            var view = ViewportExtent(axis);
            var at = Get(offset, axis);
            if (start < at || length > view)
                target = With(target, axis, start);
            else if (start + length > at + view)
                target = With(target, axis, start + length - view);
        }
        if (animate)
            AnimateTo(target);
        else
            Offset = target;
    });

    public bool Scrolls(int axis) => axis == 0 ? horizontal : vertical;

    public float ViewportExtent(int axis) => axis == 0 ? viewport.Bounds.Width : viewport.Bounds.Height;

    /// <summary>The content's length along a scrolling axis, known before it is placed in a layout pass.</summary>
    public float ContentExtent(int axis) => Content.GetPreferredSize(axis);

    public float MaxOffsetOn(int axis) => Scrolls(axis) ? Math.Max(0, ContentExtent(axis) - ViewportExtent(axis)) : 0;

    private float NormalizedOn(int axis)
    {
        var max = MaxOffsetOn(axis);
        return max <= 0 ? 0 : Math.Clamp(Get(offset, axis) / max, 0, 1);
    }

    private Vector2 Clamp(Vector2 value) =>
        new(Math.Clamp(value.X, 0, MaxOffsetOn(0)), Math.Clamp(value.Y, 0, MaxOffsetOn(1)));

    private void SetOffset(Vector2 value)
    {
        if (!horizontal)
            value.X = 0;
        if (!vertical)
            value.Y = 0;
        if (value == offset)
            return;
        offset = value;
        ApplyContentPosition();
        ValueChanged?.Invoke(NormalizedPosition);
    }

    private void ApplyContentPosition()
    {
        // Whole device pixels, so text and lines in the content stay sharp while it moves.
        var density = UiRoot.Density;
        Content.Position = new Vector2(-MathF.Round(offset.X * density) / density, -MathF.Round(offset.Y * density) / density);
    }

    private void ArrangeContent()
    {
        Content.AnchorMin = Vector2.Zero;
        Content.AnchorMax = new Vector2(horizontal ? 0 : 1, vertical ? 0 : 1);
        Content.Pivot = Vector2.Zero;
        Content.Size = new Vector2(horizontal ? Content.Size.X : 0, vertical ? Content.Size.Y : 0);
        Content.FitWidth = horizontal;
        Content.FitHeight = vertical;
        SetOffset(offset);
    }

    protected override void OnDestroyed() => FrameLoop.RemoveTicker(this);
}
