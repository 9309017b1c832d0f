namespace Feltrise.Engine.Physics;

/// <summary>
/// Finds the earliest event of a step among every pair that can meet, in a fixed order (triggers, then body pairs by
/// order of addition, then bodies against edges) so that ties always fall the same way.
/// </summary>
internal static class EventSearch
{
    /// <param name="frozen">Bodies that no longer move in this step, or null.</param>
    public static StepEvent? Earliest(Body[] bodies, List<EdgeCollider> edges, List<TriggerCircle> triggers,
        double maxTime, bool[]? frozen = null)
    {
        StepEvent? best = null;
        var limit = maxTime;
        void Offer(StepEvent candidate)
        {
            if (best is null || candidate.Time < best.Value.Time)
            {
                best = candidate;
                limit = candidate.Time;
            }
        }
        Vector2d VelocityOf(int index) => frozen?[index] == true ? Vector2d.Zero : bodies[index].velocity;
        bool IsStill(int index) => frozen?[index] == true || (bodies[index].velocity.X == 0 && bodies[index].velocity.Y == 0);

        if (frozen is null)
            foreach (var trigger in triggers)
            {
                if (!trigger.IsLive)
                    continue;
                for (var i = 0; i < bodies.Length; i++)
                {
                    var collider = bodies[i].Collider;
                    // A still body over a trigger entered it when the last step settled; one beside it never will.
                    if (!collider.IsLive || IsStill(i) || trigger.Contains(collider))
                        continue;
                    var reach = (double)trigger.Radius + collider.Radius;
                    if (Sweep.IntoReach(collider.Center - (Vector2d)trigger.Center, bodies[i].velocity, reach, limit) is { } time)
                        Offer(new StepEvent(time, bodies[i], Trigger: trigger));
                }
            }

        for (var i = 0; i < bodies.Length; i++)
        {
            var a = bodies[i];
            if (!a.Collider.IsLive)
                continue;
            for (var j = i + 1; j < bodies.Length; j++)
            {
                var b = bodies[j];
                if (!b.Collider.IsLive || (a.Type == BodyType.Kinematic && b.Type == BodyType.Kinematic) || (IsStill(i) && IsStill(j)))
                    continue;
                var reach = (double)a.Collider.Radius + b.Collider.Radius;
                if (Sweep.ToPoint(a.position - b.position, VelocityOf(i) - VelocityOf(j), reach, limit) is { } time)
                    Offer(new StepEvent(time, a, B: b));
            }
        }

        for (var i = 0; i < bodies.Length; i++)
        {
            var body = bodies[i];
            // A body standing still cannot run into a static edge.
            if (body.Type != BodyType.Dynamic || !body.Collider.IsLive || IsStill(i))
                continue;
            foreach (var edge in edges)
                if (edge.IsLive && edge.Sweep(body.position, VelocityOf(i), body.Collider.Radius, limit, out var normal, out var point) is { } time)
                    Offer(new StepEvent(time, body, Edge: edge, Normal: normal, Point: point));
        }
        return best;
    }
}
