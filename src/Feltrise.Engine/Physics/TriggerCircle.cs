using System.Numerics;

namespace Feltrise.Engine.Physics;

/// <summary>
/// A static circle that solids pass through, telling when a body's circle starts and stops overlapping it. An entry
/// inside a step is found at its exact moment, so even a body at full speed that crosses the circle within one step
/// enters it; a body moved into it, or a trigger switched on over one, enters at the next step.
/// </summary>
public sealed class TriggerCircle
{
    private readonly List<CircleCollider> inside = new(16);
    private readonly List<CircleCollider> leaving = new(16);
    private bool enabled = true;

    public TriggerCircle(Vector2 center, float radius)
    {
        Center = center;
        Radius = radius > 0 ? radius : throw new ArgumentOutOfRangeException(nameof(radius), radius, "A circle needs a radius above 0.");
    }

    public Vector2 Center { get; set; }

    public float Radius { get; }

    /// <summary>Switched off, it reports the exit of everything inside at the next step and sees nothing more.</summary>
    public bool Enabled { get => enabled; set => enabled = value; }

    public object? UserData { get; set; }

    public PhysicsWorld? World { get; internal set; }

    /// <summary>The circles overlapping it, in order of entry.</summary>
    public IReadOnlyList<CircleCollider> Inside => inside;

    public event Action<CircleCollider>? Entered;
    public event Action<CircleCollider>? Exited;

    internal bool IsLive => enabled && World is not null;

    internal bool Contains(CircleCollider collider) => inside.Contains(collider);

    internal bool Overlaps(CircleCollider collider)
    {
        var reach = (double)Radius + collider.Radius;
        return (collider.Center - (Vector2d)Center).LengthSquared <= reach * reach;
    }

    internal void Enter(CircleCollider collider)
    {
        inside.Add(collider);
        Raise(Entered, collider);
    }

    /// <summary>At the end of a step: whatever no longer overlaps leaves, whatever overlaps without having entered enters.</summary>
    internal void Settle(List<Body> bodies)
    {
        // Who leaves is settled before any exit handler runs; the list is kept, and the bodies come as a List whose
        // enumerator is a struct, to spare the step an allocation.
        leaving.Clear();
        foreach (var collider in inside)
            if (!IsLive || !collider.IsLive || !Overlaps(collider))
                leaving.Add(collider);
        foreach (var collider in leaving)
        {
            inside.Remove(collider);
            Raise(Exited, collider);
        }
        leaving.Clear();
        if (!IsLive)
            return;
        foreach (var body in bodies)
            if (body.Collider.IsLive && !inside.Contains(body.Collider) && Overlaps(body.Collider))
                Enter(body.Collider);
    }

    private void Raise(Action<CircleCollider>? handler, CircleCollider collider)
    {
        try
        {
            handler?.Invoke(collider);
        }
        catch (Exception error)
        {
            Logging.Log.Exception(error, $"trigger handler of {UserData ?? nameof(TriggerCircle)}");
        }
    }
}
