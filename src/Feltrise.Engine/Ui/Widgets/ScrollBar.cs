using System.Numerics;
using Feltrise.Engine.Ui.Input;
using SkiaSharp;
using static Feltrise.Engine.Ui.Widgets.ScrollMath;

namespace Feltrise.Engine.Ui.Widgets;

/// <summary>
/// The thin bar along one edge of a scroll view. Its thumb shows which part of the content is in view; it lights up
/// while the view scrolls or is hovered. Dragging the thumb scrolls, and a press on the track moves the thumb there.
/// </summary>
public sealed class ScrollBar : Element, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private const float HitWidth = 14;

    private readonly ScrollView owner;
    private readonly int axis;
    private readonly SKPaint paint = new() { IsAntialias = true };
    private float grab;

    internal ScrollBar(ScrollView owner, int axis) : base(axis == 0 ? "HorizontalBar" : "VerticalBar")
    {
        this.owner = owner;
        this.axis = axis;
        Stretch();
    }

    public SKColor ThumbColor { get; set; } = new(0x93, 0xA6, 0xBA);
    public float Thickness { get; set; } = 4;

    /// <summary>Gap between the thumb and the view's edges.</summary>
    public float Inset { get; set; } = 3;

    public float MinThumbLength { get; set; } = 24;

    /// <summary>The thumb's opacity while nothing happens; it rises to full while scrolling.</summary>
    public float RestingOpacity { get; set; } = 0.3f;

    /// <summary>The bar is pressed or being dragged.</summary>
    public bool IsHeld { get; private set; }

    /// <summary>Shown only when its axis scrolls and the content does not fit.</summary>
    public bool IsShown => owner.Scrolls(axis) && owner.MaxOffsetOn(axis) > 0.5f;

    /// <summary>The track the thumb runs along, in canvas units; it stops short of the other bar's corner.</summary>
    private SKRect Track
    {
        get
        {
            var view = owner.Viewport.Bounds;
            var other = axis == 0 ? owner.VerticalBar : owner.HorizontalBar;
            var corner = other.IsShown ? Thickness + Inset : 0;
            return axis == 1
                ? new SKRect(view.Right - Inset - Thickness, view.Top + Inset, view.Right - Inset, view.Bottom - Inset - corner)
                : new SKRect(view.Left + Inset, view.Bottom - Inset - Thickness, view.Right - Inset - corner, view.Bottom - Inset);
        }
    }

    /// <summary>Start and length of the thumb along the track; it shrinks while the content is pulled past an edge.</summary>
    private (float Start, float Length) Thumb
    {
        get
        {
            var track = Track;
            var trackStart = axis == 0 ? track.Left : track.Top;
            var trackLength = axis == 0 ? track.Width : track.Height;
            var content = owner.ContentExtent(axis);
            var at = Get(owner.Offset, axis);
            var max = owner.MaxOffsetOn(axis);
            var over = at < 0 ? -at : Math.Max(0, at - max);
            var length = Math.Clamp(trackLength * owner.ViewportExtent(axis) / Math.Max(1, content + over), Math.Min(MinThumbLength, trackLength), trackLength);
            var fraction = max <= 0 ? 0 : Math.Clamp(at / max, 0, 1);
            return (trackStart + (trackLength - length) * fraction, length);
        }
    }

    public override bool Contains(Vector2 localPoint)
    {
        if (!IsShown)
            return false;
        var strip = Track;
        var widen = (HitWidth - Thickness) / 2;
        strip.Inflate(axis == 1 ? widen : 0, axis == 0 ? widen : 0);
        return strip.Contains(localPoint.X, localPoint.Y);
    }

    public void OnPointerDown(PointerEventData pointer)
    {
        IsHeld = true;
        var at = Along(pointer);
        var (start, length) = Thumb;
        grab = at >= start && at <= start + length ? at - start : length / 2;
        MoveThumb(at);
    }

    public void OnPointerUp(PointerEventData pointer) => IsHeld = false;

    public void OnBeginDrag(PointerEventData pointer) => IsHeld = true;

    public void OnDrag(PointerEventData pointer) => MoveThumb(Along(pointer));

    public void OnEndDrag(PointerEventData pointer) => IsHeld = false;

    private float Along(PointerEventData pointer) => Get(ToLocal(pointer.Position), axis);

    private void MoveThumb(float pointerAt)
    {
        var track = Track;
        var (_, length) = Thumb;
        var room = (axis == 0 ? track.Width : track.Height) - length;
        var start = axis == 0 ? track.Left : track.Top;
        owner.ScrollFromBar(axis, room <= 0 ? 0 : (pointerAt - grab - start) / room);
    }

    protected override void OnDraw(DrawContext context)
    {
        if (!IsShown)
            return;
        var (start, length) = Thumb;
        var track = Track;
        var rect = axis == 0
            ? new SKRect(start, track.Top, start + length, track.Bottom)
            : new SKRect(track.Left, start, track.Right, start + length);
        var opacity = RestingOpacity + (1 - RestingOpacity) * owner.BarEmphasis;
        paint.Color = context.Fade(ThumbColor.WithAlpha((byte)Math.Round(ThumbColor.Alpha * opacity)));
        context.Canvas.DrawRoundRect(rect, Thickness / 2, Thickness / 2, paint);
    }

    protected override void OnDestroyed() => paint.Dispose();
}
