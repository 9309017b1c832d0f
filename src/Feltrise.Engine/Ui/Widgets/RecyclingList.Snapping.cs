using System.Numerics;
using static Feltrise.Engine.Ui.Widgets.ScrollMath;

namespace Feltrise.Engine.Ui.Widgets;

// Snapping: when a scroll comes to rest, the row nearest the snap point glides onto it. Pickers use this.
public partial class RecyclingList
{
    private bool snapping;

    /// <summary>Rows glide onto the snap point when a scroll ends, and <see cref="Snapped"/> reports the row.</summary>
    public bool Snapping
    {
        get => snapping;
        set
        {
            snapping = value;
            Scroller.RestingPlace = value ? SnapPlace : null;
            // A snapping list hands over to the glide while the fling is still visibly moving.
            Scroller.SettleSpeed = value ? SnapSpeed : 10;
        }
    }

    /// <summary>The snap point, as a fraction of the view along the list (0 its start, 0.5 its middle).</summary>
    public float SnapViewportAnchor { get; set; }

    /// <summary>The point of a row that snaps onto the snap point, as a fraction of the row.</summary>
    public float SnapCellAnchor { get; set; }

    /// <summary>Speed, in units per second, below which a fling of a snapping list glides onto a row.</summary>
    public float SnapSpeed { get; set; } = 200;

    /// <summary>Raised with the row that a scroll of a snapping list came to rest on.</summary>
    public event Action<int>? Snapped;

    /// <summary>Brings a row onto the snap point, gliding or at once; either way <see cref="Snapped"/> follows.</summary>
    public void SnapTo(int index, bool animate = true) => Scroller.WhenPlaced(() =>
    {
        if (count == 0)
            return;
        var target = With(Scroller.Offset, Axis, OffsetFor(Math.Clamp(index, 0, count - 1), SnapViewportAnchor, SnapCellAnchor));
        if (animate)
        {
            Scroller.AnimateTo(target);
            return;
        }
        Scroller.Offset = target;
        Snapped?.Invoke(NearestToSnapPoint(Get(Scroller.Offset, Axis)));
    });

    private Vector2? SnapPlace(Vector2 offset) => count == 0
        ? null
        : With(offset, Axis, OffsetFor(NearestToSnapPoint(Get(offset, Axis)), SnapViewportAnchor, SnapCellAnchor));

    private void OnCameToRest()
    {
        if (snapping && count > 0)
            Snapped?.Invoke(NearestToSnapPoint(Get(Scroller.Offset, Axis)));
    }

    /// <summary>The row whose anchor lies nearest the snap point at a given offset.</summary>
    private int NearestToSnapPoint(float offset)
    {
        var point = offset + SnapViewportAnchor * Scroller.ViewportExtent(Axis) - padding.Start(Axis);
        var around = extents.IndexAt(point);
        var best = around;
        var bestDistance = float.MaxValue;
        for (var index = Math.Max(0, around - 1); index <= Math.Min(count - 1, around + 1); index++)
        {
            var distance = Math.Abs(extents.Start(index) + SnapCellAnchor * extents.Extent(index) - point);
            if (distance < bestDistance)
                (best, bestDistance) = (index, distance);
        }
        return best;
    }
}
