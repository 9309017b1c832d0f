using System.Numerics;

namespace Feltrise.Engine.Physics;

/// <summary>
/// Questions about where solids are, answered with the step's own geometry. Queries see enabled circles and edges of
/// the layers in the mask, never triggers, and can leave one collider out (the circle that asks, say).
/// </summary>
public sealed partial class PhysicsWorld
{
    /// <summary>The first collider, in order of addition, that overlaps the circle (merely touching is not overlapping).</summary>
    public Collider? OverlapCircle(Vector2 center, float radius, int layerMask = AllLayers, Collider? ignore = null)
    {
        Vector2d at = center;
        foreach (var body in bodies)
        {
            var collider = body.Collider;
            if (!Sees(collider, layerMask, ignore))
                continue;
            var reach = (double)radius + collider.Radius;
            if ((collider.Center - at).LengthSquared < reach * reach)
                return collider;
        }
        foreach (var edge in edges)
            if (Sees(edge, layerMask, ignore) && edge.Distance(at) < radius)
                return edge;
        return null;
    }

    /// <summary>
    /// Sweeps a circle from <paramref name="origin"/> along <paramref name="direction"/> and gives the first collider it
    /// would run into, as the step would find it: something the circle already overlaps counts at distance 0 when the
    /// sweep heads into it, and not at all when it heads away.
    /// </summary>
    public CastHit? CircleCast(Vector2 origin, float radius, Vector2 direction, float distance = float.PositiveInfinity,
        int layerMask = AllLayers, Collider? ignore = null)
    {
        var heading = ((Vector2d)direction).Normalized(Vector2d.Zero);
        if (heading == Vector2d.Zero || radius <= 0)
            return null;
        Vector2d start = origin;
        CastHit? best = null;
        double limit = distance;
        foreach (var body in bodies)
        {
            var collider = body.Collider;
            if (!Sees(collider, layerMask, ignore))
                continue;
            var reach = (double)radius + collider.Radius;
            if (Sweep.ToPoint(start - collider.Center, heading, reach, limit) is not { } travel || (best is not null && travel >= limit))
                continue;
            var centroid = start + heading * travel;
            var normal = (centroid - collider.Center).Normalized(-heading);
            best = new CastHit(collider, (collider.Center + normal * collider.Radius).ToVector2(), centroid.ToVector2(), normal.ToVector2(), (float)travel);
            limit = travel;
        }
        foreach (var edge in edges)
        {
            if (!Sees(edge, layerMask, ignore)
                || edge.Sweep(start, heading, radius, limit, out var normal, out var point) is not { } travel
                || (best is not null && travel >= limit))
                continue;
            best = new CastHit(edge, point.ToVector2(), (start + heading * travel).ToVector2(), normal.ToVector2(), (float)travel);
            limit = travel;
        }
        return best;
    }

    private static bool Sees(Collider collider, int layerMask, Collider? ignore) =>
        collider.IsLive && collider != ignore && collider.InMask(layerMask);
}
