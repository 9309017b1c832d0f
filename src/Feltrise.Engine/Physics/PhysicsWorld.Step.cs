namespace Feltrise.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Moves the world on by <paramref name="seconds"/>: forces and drag first, then overlaps eased, then every body in
    /// a straight line with each impact and trigger entry found at its exact time inside the step and handled in time
    /// order. Contact and trigger handlers run at that moment and may change bodies; the step goes on from there.
    /// </summary>
    public void Step(float seconds = Clock.PhysicsStep)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        // A snapshot of the bodies, kept between steps: handlers may add or remove bodies while the step runs.
        var moving = Snapshot(bodies, ref movingBuffer);
        foreach (var body in moving)
        {
            body.previousPosition = body.position;
            body.Accelerate(seconds);
        }
        Physics.OverlapEasing.Run(moving, edges, OverlapEasing, edgesChanged, ref shiftBuffer);
        edgesChanged = false;

        var impacts = 0;
        var remaining = (double)seconds;
        CutShortLastStep = false;
        while (true)
        {
            var next = EventSearch.Earliest(moving, edges, triggers, remaining);
            if (next is not { } found)
            {
                Advance(moving, remaining);
                break;
            }
            if (found.IsImpact && impacts == MaxImpactsPerStep)
            {
                FinishCutShort(moving, remaining);
                break;
            }
            Advance(moving, found.Time);
            remaining -= found.Time;
            if (found.Trigger is { } trigger)
                trigger.Enter(found.A.Collider);
            else if (Impacts.Resolve(found, contacts))
                impacts++;
        }

        foreach (var body in moving)
            body.Rotation += body.AngularVelocity * seconds;
        foreach (var trigger in Snapshot(triggers, ref triggerBuffer))
            trigger.Settle(bodies);
        contacts.Prune(ContactOffset);
        ImpactsLastStep = impacts;
        StepCount++;
    }

    /// <summary>The list's items in an array of exactly their number, reused while the number stays the same.</summary>
    private static T[] Snapshot<T>(List<T> items, ref T[] buffer)
    {
        if (buffer.Length != items.Count)
            buffer = new T[items.Count];
        items.CopyTo(buffer);
        return buffer;
    }

    private void Advance(Body[] moving, double time, bool[]? frozen = null)
    {
        if (time <= 0)
            return;
        for (var i = 0; i < moving.Length; i++)
            if (moving[i].World == this && frozen?[i] != true)
                moving[i].position += moving[i].velocity * time;
    }

    /// <summary>
    /// Out of impacts for this step: the bodies that would meet something in the time left stay where they are (their
    /// velocities kept for the next step), and so, in turn, does any body that would run into one of them. What is
    /// left moves only where it is provably free, so nothing ever passes through anything.
    /// </summary>
    private void FinishCutShort(Body[] moving, double remaining)
    {
        CutShortLastStep = true;
        if (frozenBuffer.Length != moving.Length)
            frozenBuffer = new bool[moving.Length];
        var frozen = frozenBuffer;
        Array.Clear(frozen);
        while (EventSearch.Earliest(moving, edges, triggers, remaining, frozen) is { } blocked)
        {
            var index = Array.IndexOf(moving, blocked.A);
            if (frozen[index] || blocked.A.velocity == Vector2d.Zero)
                index = Array.IndexOf(moving, blocked.B);
            frozen[index] = true;
        }
        Advance(moving, remaining, frozen);
    }
}
