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
public partial class Element : SceneObject
{
    private readonly bool[] driven = new bool[2];
    private readonly float[] drivenPosition = new float[2];
    private readonly float[] drivenSize = new float[2];
    private LayoutGroup? layout;
    private CanvasGroup? group;
    private Vector2 anchorMin = new(0.5f), anchorMax = new(0.5f), pivot = new(0.5f), size;
    private int layer;
    private SKRect bounds;

    public Element(string? name = null) : base(name) { }

    public Vector2 AnchorMin { get => anchorMin; set => Set(ref anchorMin, value); }
    public Vector2 AnchorMax { get => anchorMax; set => Set(ref anchorMax, value); }
    public Vector2 Pivot { get => pivot; set => Set(ref pivot, value); }

    /// <summary>Size beyond the anchors' span: the whole size when both anchors of an axis are equal.</summary>
    public Vector2 Size { get => size; set => Set(ref size, value); }

    public float Width { get => size.X; set => Size = size with { X = value }; }
    public float Height { get => size.Y; set => Size = size with { Y = value }; }

    /// <summary>The laid-out box in canvas units (before this element's own scale).</summary>
    public SKRect Bounds
    {
        get => bounds;
        private set
        {
            if (bounds == value)
                return;
            // Both the old place and the new one are redrawn; this frame's layout asks for no further frame.
            Damage();
            bounds = value;
            ForgetPictures();
        }
    }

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
        Repaint();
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
