using System.Numerics;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Ui.Layout;
using SkiaSharp;

namespace Feltrise.Engine.Ui;

/// <summary>
/// A box of the retained interface tree. Its rectangle comes from anchors (fractions of the parent's box, y down),
/// a pivot, the anchored <see cref="SceneObject.Position"/> and <see cref="Size"/>, unless the parent's
/// <see cref="Layout"/> places it. <see cref="SceneObject.Scale"/> scales the drawing around the pivot.
/// </summary>
public class Element : SceneObject
{
    private readonly bool[] driven = new bool[2];
    private readonly float[] drivenPosition = new float[2];
    private readonly float[] drivenSize = new float[2];
    private LayoutGroup? layout;
    private CanvasGroup? group;
    private Vector2 anchorMin = new(0.5f), anchorMax = new(0.5f), pivot = new(0.5f), size;
    private int layer;

    public Element(string? name = null) : base(name) { }

    public Vector2 AnchorMin { get => anchorMin; set => Set(ref anchorMin, value); }
    public Vector2 AnchorMax { get => anchorMax; set => Set(ref anchorMax, value); }
    public Vector2 Pivot { get => pivot; set => Set(ref pivot, value); }

    /// <summary>Size beyond the anchors' span: the whole size when both anchors of an axis are equal.</summary>
    public Vector2 Size { get => size; set => Set(ref size, value); }

    public float Width { get => size.X; set => Size = size with { X = value }; }
    public float Height { get => size.Y; set => Size = size with { Y = value }; }

    /// <summary>The laid-out box in canvas units (before this element's own scale).</summary>
    public SKRect Bounds { get; private set; }

    /// <summary>Draw order between trees: higher layers cover lower ones; within a layer, later trees cover earlier ones.</summary>
    public int Layer { get => layer; set => Set(ref layer, value); }

    public LayoutGroup? Layout
    {
        get => layout;
        set
        {
            if (layout is not null)
                layout.Owner = null!;
            layout = value;
            if (layout is not null)
                layout.Owner = this;
            Invalidate();
        }
    }

    /// <summary>Size requests that override what the element measures itself; null leaves the measured value.</summary>
    public float? MinWidth { get; set; }
    public float? MinHeight { get; set; }
    public float? PreferredWidth { get; set; }
    public float? PreferredHeight { get; set; }
    public float? FlexibleWidth { get; set; }
    public float? FlexibleHeight { get; set; }

    /// <summary>Grows or shrinks the axis to the preferred size, as a content-size fitter does.</summary>
    public bool FitWidth { get; set; }
    public bool FitHeight { get; set; }

    /// <summary>When set, the parent's layout leaves this element alone and its anchors apply.</summary>
    public bool IgnoreLayout { get; set; }

    /// <summary>Clips the children's drawing and hit tests to the box.</summary>
    public bool ClipChildren { get; set; }

    /// <summary>Takes pointer hits even without handlers, so what lies below receives nothing.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>The canvas group on this element, if any: alpha and input for the whole subtree.</summary>
    public CanvasGroup? Group => group;

    public Element? ParentElement => Parent as Element;

    /// <summary>The element at the top of this interface tree.</summary>
    public Element RootElement
    {
        get
        {
            var node = this;
            while (node.ParentElement is { } parent)
                node = parent;
            return node;
        }
    }

    /// <summary>Product of the canvas groups' alphas from the root to here.</summary>
    public float EffectiveAlpha
    {
        get
        {
            var alpha = 1f;
            for (Element? node = this; node is not null; node = node.ParentElement)
                alpha *= node.group?.Alpha ?? 1f;
            return alpha;
        }
    }

    // ---- Anchor shorthands, for templates.

    /// <summary>Fills the parent, inset by <paramref name="inset"/>.</summary>
    public Element Stretch(Padding inset = default)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f);
        Size = new Vector2(-inset.Horizontal, -inset.Vertical);
        Position = new Vector2((inset.Left - inset.Right) / 2, (inset.Top - inset.Bottom) / 2);
        return this;
    }

    /// <summary>Pins the element to a point of the parent given as fractions (0,0 top-left), its pivot at the same fraction.</summary>
    public Element Pin(float x, float y, Vector2 offset = default)
    {
        AnchorMin = AnchorMax = Pivot = new Vector2(x, y);
        Position = offset;
        return this;
    }

    public virtual float GetMinSize(int axis) =>
        (axis == 0 ? MinWidth : MinHeight) ?? (layout is not null ? Math.Max(0, layout.GetMin(axis)) : MeasureMin(axis));

    public virtual float GetPreferredSize(int axis)
    {
        var explicitValue = axis == 0 ? PreferredWidth : PreferredHeight;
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

    // ---- Layout passes, run by the interface root.

    internal void CalculateInput(int axis)
    {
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
            var lo = parentStart + parentLength * Get(anchorMin, axis);
            var hi = parentStart + parentLength * Get(anchorMax, axis);
            length = (axis == 0 ? FitWidth : FitHeight) && Get(anchorMin, axis) == Get(anchorMax, axis)
                ? GetPreferredSize(axis)
                : hi - lo + Get(size, axis);
            var pivotAt = lo + (hi - lo) * Get(pivot, axis) + Get(Position, axis);
            start = pivotAt - length * Get(pivot, axis);
        }
        driven[axis] = false;
        Bounds = axis == 0
            ? new SKRect(start, Bounds.Top, start + length, Bounds.Top + Bounds.Height)
            : new SKRect(Bounds.Left, start, Bounds.Right, start + length);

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

    // ---- Drawing.

    internal void DrawTree(DrawContext context)
    {
        if (!ActiveSelf || IsDestroyed)
            return;
        var alpha = context.Alpha * (group?.Alpha ?? 1f);
        if (alpha <= 0.001f)
            return;
        var canvas = context.Canvas;
        var saved = canvas.Save();
        ApplyTransform(canvas);
        var local = context.WithAlpha(alpha);
        OnDraw(local);
        if (ClipChildren)
            canvas.ClipRect(Bounds, antialias: true);
        foreach (var child in Children)
            if (child is Element element)
                element.DrawTree(local);
        OnDrawOver(local);
        canvas.RestoreToCount(saved);
    }

    private void ApplyTransform(SKCanvas canvas)
    {
        if (Scale == Vector2.One && Rotation == 0)
            return;
        var px = Bounds.Left + Bounds.Width * pivot.X;
        var py = Bounds.Top + Bounds.Height * pivot.Y;
        canvas.Translate(px, py);
        if (Rotation != 0)
            canvas.RotateRadians(Rotation);
        canvas.Scale(Scale.X, Scale.Y);
        canvas.Translate(-px, -py);
    }

    /// <summary>Draws the element itself, under its children.</summary>
    protected virtual void OnDraw(DrawContext context) { }

    /// <summary>Draws over the children (a focus ring, a scroll bar).</summary>
    protected virtual void OnDrawOver(DrawContext context) { }

    // ---- Hit testing.

    /// <summary>Maps a canvas point into this element's unscaled box space, through every scale above it.</summary>
    public Vector2 ToLocal(Vector2 canvasPoint)
    {
        var chain = new List<Element>();
        for (Element? node = this; node is not null; node = node.ParentElement)
            chain.Add(node);
        var point = canvasPoint;
        for (var i = chain.Count - 1; i >= 0; i--)
            point = chain[i].Unapply(point);
        return point;
    }

    private Vector2 Unapply(Vector2 point)
    {
        if (Scale == Vector2.One && Rotation == 0)
            return point;
        var pivotPoint = new Vector2(Bounds.Left + Bounds.Width * pivot.X, Bounds.Top + Bounds.Height * pivot.Y);
        var offset = point - pivotPoint;
        if (Rotation != 0)
        {
            var (sin, cos) = MathF.SinCos(-Rotation);
            offset = new Vector2(offset.X * cos - offset.Y * sin, offset.X * sin + offset.Y * cos);
        }
        var sx = Scale.X == 0 ? float.PositiveInfinity : 1 / Scale.X;
        var sy = Scale.Y == 0 ? float.PositiveInfinity : 1 / Scale.Y;
        return pivotPoint + offset * new Vector2(sx, sy);
    }

    /// <summary>Whether a point in this element's box space lands on it; widgets with round shapes may narrow this.</summary>
    public virtual bool Contains(Vector2 localPoint) => Bounds.Contains(localPoint.X, localPoint.Y);

    protected override void OnComponentAdded(Component component)
    {
        if (component is CanvasGroup canvasGroup)
            group ??= canvasGroup;
    }

    internal void ForgetGroup(CanvasGroup canvasGroup)
    {
        if (group == canvasGroup)
            group = GetComponents<CanvasGroup>().FirstOrDefault(g => g != canvasGroup && !g.IsDestroyed);
    }

    public override void Invalidate()
    {
        base.Invalidate();
        UiRoot.RequestLayout();
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        Invalidate();
    }

    private static float Get(Vector2 vector, int axis) => axis == 0 ? vector.X : vector.Y;
}
