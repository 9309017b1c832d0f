namespace Feltrise.Engine.Physics;

/// <summary>
/// Circles, edges and triggers, moved in fixed steps (<see cref="Clock.PhysicsStep"/>, driven by a
/// <see cref="PhysicsStepper"/>). Everything is kept in order of addition and there is no randomness, so the same
/// world given the same calls ends every step the same.
/// </summary>
public sealed partial class PhysicsWorld
{
    /// <summary>A layer mask that takes every layer.</summary>
    public const int AllLayers = ~0;

    private readonly List<Body> bodies = [];
    private readonly List<EdgeCollider> edges = [];
    private readonly List<TriggerCircle> triggers = [];
    private readonly ContactPairs contacts = new();
    private Body[] movingBuffer = [];
    private TriggerCircle[] triggerBuffer = [];
    private Vector2d[] shiftBuffer = [];
    private bool[] frozenBuffer = [];
    private int nextId;

    /// <summary>An edge was added or switched on since the last step: every circle is checked against the edges.</summary>
    private bool edgesChanged;

    internal void MarkEdgesChanged() => edgesChanged = true;

    /// <summary>Impacts resolved in one step at most; the rest of a step that would need more is cut short.</summary>
    public int MaxImpactsPerStep { get; init; } = 64;

    /// <summary>Share of an overlap between two circles taken away each step.</summary>
    public double OverlapEasing { get; init; } = 0.5;

    /// <summary>How far apart two colliders must get before a new impact between them begins a new contact.</summary>
    public double ContactOffset { get; init; } = 0.01;

    public IReadOnlyList<Body> Bodies => bodies;
    public IReadOnlyList<EdgeCollider> Edges => edges;
    public IReadOnlyList<TriggerCircle> Triggers => triggers;

    /// <summary>Steps taken so far.</summary>
    public long StepCount { get; private set; }

    /// <summary>Impacts resolved in the last step.</summary>
    public int ImpactsLastStep { get; private set; }

    /// <summary>Whether the last step had to stop some bodies short after <see cref="MaxImpactsPerStep"/> impacts.</summary>
    public bool CutShortLastStep { get; private set; }

    public Body Add(Body body)
    {
        if (body.World is not null)
            throw new InvalidOperationException("The body is already in a world.");
        body.World = this;
        body.Collider.World = this;
        body.Collider.Id = nextId++;
        body.previousPosition = body.position;
        body.MarkPlaced();
        bodies.Add(body);
        return body;
    }

    public EdgeCollider Add(EdgeCollider edge)
    {
        if (edge.World is not null)
            throw new InvalidOperationException("The edge is already in a world.");
        edge.World = this;
        edge.Id = nextId++;
        edges.Add(edge);
        edgesChanged = true;
        return edge;
    }

    public TriggerCircle Add(TriggerCircle trigger)
    {
        if (trigger.World is not null)
            throw new InvalidOperationException("The trigger is already in a world.");
        trigger.World = this;
        triggers.Add(trigger);
        return trigger;
    }

    /// <summary>Takes a body out; a trigger it was in reports its exit at the next step.</summary>
    public void Remove(Body body)
    {
        if (body.World != this)
            return;
        bodies.Remove(body);
        contacts.Forget(body.Collider);
        body.World = null;
        body.Collider.World = null;
    }

    public void Remove(EdgeCollider edge)
    {
        if (edge.World != this)
            return;
        edges.Remove(edge);
        contacts.Forget(edge);
        edge.World = null;
    }

    public void Remove(TriggerCircle trigger)
    {
        if (trigger.World != this)
            return;
        triggers.Remove(trigger);
        trigger.World = null;
    }
}
