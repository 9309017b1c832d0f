namespace Feltrise.Engine.Physics;

/// <summary>
/// Moves overlapping bodies apart without touching their velocities, so a placement that overlaps gains no speed.
/// Circles are eased apart by a share of their overlap each step; a circle inside an edge is put back out at once
/// (an edge switched on for a single step still clears the circles it covers).
/// </summary>
internal static class OverlapEasing
{
    private const int MaxEdgePasses = 4;

    /// <param name="allAgainstEdges">An edge appeared since the last step: check every circle, not only those put somewhere.</param>
    /// <param name="shifts">Scratch space, kept by the caller between steps and grown here when too small.</param>
    public static void Run(Body[] bodies, List<EdgeCollider> edges, double share, bool allAgainstEdges, ref Vector2d[] shifts)
    {
        if (shifts.Length < bodies.Length)
            shifts = new Vector2d[bodies.Length];
        Array.Clear(shifts, 0, bodies.Length);
        for (var i = 0; i < bodies.Length; i++)
            for (var j = i + 1; j < bodies.Length; j++)
                Separate(bodies, i, j, share, shifts);
        for (var i = 0; i < bodies.Length; i++)
            if (shifts[i] != Vector2d.Zero)
                Slide(bodies[i], shifts[i], edges);
        foreach (var body in bodies)
        {
            // Only a circle put somewhere, or a new edge, can leave a circle inside an edge: the step's sweeps never do.
            if (body.Type == BodyType.Dynamic && body.Collider.IsLive && (allAgainstEdges || body.Placed))
                foreach (var edge in edges)
                    if (edge.IsLive)
                        PushOut(body, edge);
            body.Placed = false;
        }
    }

    private static void Separate(Body[] bodies, int i, int j, double share, Vector2d[] shifts)
    {
        var (a, b) = (bodies[i], bodies[j]);
        if (!a.Collider.IsLive || !b.Collider.IsLive)
            return;
        var reach = (double)a.Collider.Radius + b.Collider.Radius;
        var offset = a.position - b.position;
        if (offset.LengthSquared >= reach * reach)
            return;
        var (weightA, weightB) = (a.InverseMass, b.InverseMass);
        if (weightA + weightB == 0)
            return;
        // Two circles on the same spot part along x, the earlier one to the right.
        var normal = offset.Normalized(new Vector2d(1, 0));
        var move = (reach - offset.Length) * share / (weightA + weightB);
        shifts[i] += normal * (move * weightA);
        shifts[j] -= normal * (move * weightB);
    }

    /// <summary>Moves a body by <paramref name="shift"/>, stopping where it would touch an edge: easing never pushes through one.</summary>
    private static void Slide(Body body, Vector2d shift, List<EdgeCollider> edges)
    {
        var share = 1.0;
        foreach (var edge in edges)
            if (edge.IsLive && edge.Sweep(body.position, shift, body.Collider.Radius, share, out _, out _) is { } time)
                share = time;
        body.position += shift * share;
    }

    private static void PushOut(Body body, EdgeCollider edge)
    {
        for (var pass = 0; pass < MaxEdgePasses; pass++)
        {
            var (depth, normal) = edge.Overlap(body.position, body.Collider.Radius);
            if (depth <= 0)
                return;
            body.position += normal * depth;
        }
    }
}
