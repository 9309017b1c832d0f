using System.Numerics;
using Feltrise.Engine.Ui.Input;

namespace Feltrise.Shell.Controls;

// Two fingers: the zoom follows the ratio of their distance to the distance when the pinch began, around their
// middle. Panning waits until every finger has lifted, so the last finger of a pinch does not drag the content.
public sealed partial class PinchZoomScrollView
{
    private float startPinchDistance, startPinchZoom;

    public bool IsPinching { get; private set; }

    /// <summary>Whether drags are ignored: from a pinch's start until no finger touches.</summary>
    public bool BlockPan { get; private set; }

    /// <summary>
    /// The fingers on the screen this frame, in canvas units, from a host with touch input; a desktop has none and
    /// never calls it.
    /// </summary>
    public void UpdateTouches(IReadOnlyList<Vector2> touches)
    {
        if (touches.Count == 2)
        {
            var distance = Vector2.Distance(touches[0], touches[1]);
            var middle = (touches[0] + touches[1]) / 2;
            if (!IsPinching)
            {
                IsPinching = BlockPan = true;
                startPinchDistance = Math.Max(distance, 1);
                startPinchZoom = CurrentZoom;
            }
            ZoomTowards(startPinchZoom * distance / startPinchDistance, middle);
            return;
        }
        IsPinching = false;
        if (touches.Count == 0)
            BlockPan = false;
    }

    public override void OnBeginDrag(PointerEventData pointer)
    {
        if (!IsPinching && !BlockPan)
            base.OnBeginDrag(pointer);
    }

    public override void OnDrag(PointerEventData pointer)
    {
        if (!IsPinching && !BlockPan)
            base.OnDrag(pointer);
    }
}
