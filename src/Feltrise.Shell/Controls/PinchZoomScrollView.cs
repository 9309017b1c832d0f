using System.Numerics;
using Feltrise.Engine;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Input;
using Feltrise.Engine.Ui.Widgets;

namespace Feltrise.Shell.Controls;

/// <summary>
/// A scroll view whose content zooms: with the mouse wheel around the pointer, or with a two-finger pinch around
/// its middle (see <see cref="UpdateTouches"/>). The wanted zoom changes at once, within its limits; the shown scale
/// eases towards it. The scrolled extent is the zoomed one, so every part of a zoomed-in content can be reached.
/// </summary>
public sealed partial class PinchZoomScrollView : ScrollView
{
    /// <summary>What one notch of the wheel is worth, as the platform's wheel axis reads it.</summary>
    private const float WheelNotch = 0.1f;

    private readonly ZoomHolder holder;
    private readonly ZoomEase ease;
    private Vector2 focus;

    public PinchZoomScrollView(string? name = null) : base(name ?? nameof(PinchZoomScrollView))
    {
        Horizontal = true;
        Vertical = true;
        Content.Layout = new Feltrise.Engine.Ui.Layout.LinearLayout(1);
        holder = new ZoomHolder();
        Content.AddChild(holder);
        ease = new ZoomEase(this);
    }

    public float MinZoom { get; set; } = 0.5f;
    public float MaxZoom { get; set; } = 1.5f;
    public float ZoomLerpSpeed { get; set; } = 10;
    public float MouseWheelSensitivity { get; set; } = 1;

    /// <summary>The wanted zoom; the shown scale follows it.</summary>
    public float CurrentZoom { get; private set; } = 1;

    /// <summary>The zoom as drawn now.</summary>
    public float ShownZoom => holder.Zoomed.Scale.X;

    /// <summary>Children of the view go into the part that zooms.</summary>
    public override void AddChild(Feltrise.Engine.Scenes.SceneObject child, int index = -1) => holder.Zoomed.AddChild(child, index);

    /// <summary>The wheel zooms around the pointer instead of scrolling.</summary>
    public override void OnScroll(PointerEventData pointer)
    {
        var wheel = pointer.ScrollDelta.Y * WheelNotch;
        if (MathF.Abs(wheel) <= float.Epsilon)
            return;
        ZoomTowards(CurrentZoom * (1 + wheel * MouseWheelSensitivity), pointer.Position);
        pointer.Use();
    }

    private void ZoomTowards(float zoom, Vector2 canvasPoint)
    {
        CurrentZoom = Math.Clamp(zoom, MinZoom, MaxZoom);
        focus = canvasPoint;
        FrameLoop.AddTicker(ease);
    }

    /// <summary>One step of the scale towards the wanted zoom, keeping the point under the focus where it is.</summary>
    private bool Ease(float deltaTime)
    {
        if (IsDestroyed)
            return false;
        var shown = ShownZoom;
        if (MathF.Abs(shown - CurrentZoom) <= 0.001f)
            return false;
        var next = shown + (CurrentZoom - shown) * Math.Clamp(ZoomLerpSpeed * deltaTime, 0, 1);
        UiRoot.Layout();
        var inView = focus - new Vector2(Viewport.Bounds.Left, Viewport.Bounds.Top);
        var underFocus = (Offset + inView) / shown;
        holder.Zoomed.Scale = new Vector2(next);
        holder.Invalidate();
        UiRoot.Layout();
        Offset = underFocus * next - inView;
        return true;
    }

    private sealed class ZoomEase(PinchZoomScrollView view) : ITicker
    {
        public bool Tick(float deltaTime) => view.Ease(deltaTime);
    }

    /// <summary>Holds the zoomed part and measures as its zoomed size, so the view scrolls over what is drawn.</summary>
    private sealed class ZoomHolder : Element
    {
        public ZoomHolder() : base(nameof(ZoomHolder))
        {
            Zoomed = new Element("Zoomed") { IgnoreLayout = true, FitWidth = true, FitHeight = true, Pivot = Vector2.Zero };
            Zoomed.AnchorMin = Zoomed.AnchorMax = Vector2.Zero;
            Zoomed.Layout = new Feltrise.Engine.Ui.Layout.LinearLayout(1);
            base.AddChild(Zoomed);
        }

        public Element Zoomed { get; }

        protected override float MeasurePreferred(int axis) => Zoomed.GetPreferredSize(axis) * (axis == 0 ? Zoomed.Scale.X : Zoomed.Scale.Y);
    }
}
