using System.Numerics;

namespace Feltrise.Engine.Physics;

/// <summary>
/// A static chain of segments through <see cref="Points"/>, solid from both sides. Its points are corners too: a
/// circle that reaches one beyond the segments' ends (a jaw's tip) bounces off the point itself.
/// </summary>
public sealed class EdgeCollider : Collider
{
    internal readonly Vector2d[] points;

    private readonly SegmentGrid grid;
    private readonly int[] cornerStamps;
    private int cornerStamp;

    /// <param name="points">At least two points.</param>
    /// <param name="loop">Also joins the last point back to the first.</param>
    public EdgeCollider(IReadOnlyList<Vector2> points, bool loop = false)
    {
        if (points.Count < 2)
            throw new ArgumentException("An edge needs at least two points.", nameof(points));
        this.points = [.. points.Select(p => (Vector2d)p)];
        Points = [.. points];
        Loop = loop && points.Count > 2;
        grid = new SegmentGrid(SegmentCount, Segment);
        cornerStamps = new int[this.points.Length];
    }

    private static bool Inside(Vector2d p, Vector2d low, Vector2d high) =>
        p.X >= low.X && p.X <= high.X && p.Y >= low.Y && p.Y <= high.Y;

    public IReadOnlyList<Vector2> Points { get; }

    private protected override void OnSwitchedOn() => World?.MarkEdgesChanged();

    /// <summary>Whether the last point joins back to the first (never for a single segment).</summary>
    public bool Loop { get; }

    internal int SegmentCount => Loop ? points.Length : points.Length - 1;

    internal (Vector2d A, Vector2d B) Segment(int index) => (points[index], points[(index + 1) % points.Length]);

    /// <summary>
    /// Whether point <paramref name="index"/> is what a circle centred at <paramref name="center"/> touches: only when
    /// the centre lies beyond the ends of the segments that meet there. Otherwise a segment's inside is nearer, and a
    /// circle sliding along a straight chain is not kicked by the joints.
    /// </summary>
    internal bool CornerFaces(int index, Vector2d center)
    {
        var corner = points[index];
        var last = points.Length - 1;
        var hasNext = index < last || Loop;
        var hasPrevious = index > 0 || Loop;
        if (hasNext && (center - corner).Dot(points[index == last ? 0 : index + 1] - corner) > 0)
            return false;
        return !hasPrevious || (center - corner).Dot(points[index == 0 ? last : index - 1] - corner) <= 0;
    }

    /// <summary>
    /// When a circle moving in a straight line first touches the chain while closing in (a segment's inside or a
    /// corner), with the chain's normal towards the circle and the touching point then.
    /// </summary>
    internal double? Sweep(Vector2d center, Vector2d velocity, double radius, double maxTime, out Vector2d normal, out Vector2d point)
    {
        var hit = new SweepHit(null, Vector2d.Zero, Vector2d.Zero);
        if (!double.IsFinite(maxTime))
        {
            // An unbounded sweep (a query) may reach any part of the chain.
            for (var i = 0; i < SegmentCount; i++)
                TrySegment(i, center, velocity, radius, maxTime, ref hit);
            for (var i = 0; i < points.Length; i++)
                TryCorner(i, center, velocity, radius, maxTime, ref hit);
        }
        else
        {
            // Only the segments near the box the circle sweeps through in the time allowed, and their ends.
            var end = center + velocity * maxTime;
            var low = new Vector2d(Math.Min(center.X, end.X) - radius, Math.Min(center.Y, end.Y) - radius);
            var high = new Vector2d(Math.Max(center.X, end.X) + radius, Math.Max(center.Y, end.Y) + radius);
            var near = grid.Near(low.X, low.Y, high.X, high.Y);
            foreach (var i in near)
                TrySegment(i, center, velocity, radius, maxTime, ref hit);
            NextCornerStamp();
            foreach (var i in near)
                foreach (var corner in (ReadOnlySpan<int>)[i, (i + 1) % points.Length])
                    if (cornerStamps[corner] != cornerStamp && Inside(points[corner], low, high))
                    {
                        cornerStamps[corner] = cornerStamp;
                        TryCorner(corner, center, velocity, radius, maxTime, ref hit);
                    }
        }
        normal = hit.Normal;
        point = hit.Point;
        return hit.Time;
    }

    private record struct SweepHit(double? Time, Vector2d Normal, Vector2d Point);

    private void TrySegment(int i, Vector2d center, Vector2d velocity, double radius, double maxTime, ref SweepHit hit)
    {
        var (a, b) = Segment(i);
        if (Physics.Sweep.ToSegment(center, velocity, radius, a, b, hit.Time ?? maxTime, out var n) is { } time
            && time < (hit.Time ?? double.PositiveInfinity))
            hit = new SweepHit(time, n, center + velocity * time - n * radius);
    }

    private void TryCorner(int i, Vector2d center, Vector2d velocity, double radius, double maxTime, ref SweepHit hit)
    {
        if (Physics.Sweep.ToPoint(center - points[i], velocity, radius, hit.Time ?? maxTime) is not { } time
            || time >= (hit.Time ?? double.PositiveInfinity))
            return;
        var at = center + velocity * time;
        if (CornerFaces(i, at))
            hit = new SweepHit(time, (at - points[i]).Normalized(-velocity.Normalized(Vector2d.Zero)), points[i]);
    }

    private void NextCornerStamp()
    {
        if (++cornerStamp == int.MaxValue)
        {
            Array.Clear(cornerStamps);
            cornerStamp = 1;
        }
    }

    /// <summary>The deepest overlap of a circle with one of the chain's segments: how deep, and the way out.</summary>
    internal (double Depth, Vector2d Normal) Overlap(Vector2d center, double radius)
    {
        var deepest = (Depth: 0.0, Normal: Vector2d.Zero);
        foreach (var i in grid.Near(center.X - radius, center.Y - radius, center.X + radius, center.Y + radius))
        {
            var (a, b) = Segment(i);
            var offset = center - Physics.Sweep.Closest(center, a, b);
            var depth = radius - offset.Length;
            if (depth > deepest.Depth)
                deepest = (depth, offset.Normalized((b - a).Perpendicular.Normalized(Vector2d.Zero)));
        }
        return deepest;
    }

    /// <summary>How far <paramref name="p"/> is from the nearest point of the chain.</summary>
    internal double Distance(Vector2d p)
    {
        var nearest = double.PositiveInfinity;
        for (var i = 0; i < SegmentCount; i++)
        {
            var (a, b) = Segment(i);
            nearest = Math.Min(nearest, (p - Physics.Sweep.Closest(p, a, b)).Length);
        }
        return nearest;
    }
}
