using System.Numerics;

namespace Feltrise.Engine.Physics;

/// <summary>
/// A moving circle of a <see cref="PhysicsWorld"/>. Between impacts it moves in a straight line; its drag is a constant
/// deceleration plus a damping proportional to speed, and below <see cref="RestSpeed"/> it stops, so it comes to rest
/// cleanly instead of creeping.
/// </summary>
public sealed class Body
{
    internal Vector2d position;
    internal Vector2d velocity;
    internal Vector2d previousPosition;
    internal Vector2d pendingForce;
    private BodyType type;
    private float mass = 1;

    public Body(float radius) => Collider = new CircleCollider(this, radius);

    public CircleCollider Collider { get; }

    public PhysicsWorld? World { get; internal set; }

    public object? UserData { get; set; }

    /// <summary>Switching to kinematic drops a force not yet applied.</summary>
    public BodyType Type
    {
        get => type;
        set
        {
            type = value;
            if (value == BodyType.Kinematic)
                pendingForce = Vector2d.Zero;
            else
                MarkPlaced();
        }
    }

    /// <summary>Sets the position directly, with no sweep and no impact.</summary>
    public Vector2 Position
    {
        get => position.ToVector2();
        set
        {
            position = value;
            MarkPlaced();
        }
    }

    /// <summary>
    /// Put somewhere (or switched on) since the last step, so it may overlap an edge. A body that only moves by the
    /// step never does: its sweep stops it at touching.
    /// </summary>
    internal bool Placed { get; set; } = true;

    internal void MarkPlaced() => Placed = true;

    /// <summary>Where the body was when the last step began: drawing interpolates from here to <see cref="Position"/>.</summary>
    public Vector2 PreviousPosition => previousPosition.ToVector2();

    public Vector2 Velocity { get => velocity.ToVector2(); set => velocity = value; }

    public float Speed => (float)velocity.Length;

    /// <summary>A force was added and the next step has not applied it yet: the body is about to move.</summary>
    public bool HasPendingForce => pendingForce.LengthSquared > 0;

    /// <summary>Radians per second, clockwise on screen.</summary>
    public float AngularVelocity { get; set; }

    /// <summary>Radians, advanced by <see cref="AngularVelocity"/> each step.</summary>
    public float Rotation { get; set; }

    public float Mass
    {
        get => mass;
        set => mass = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A mass must be above 0.");
    }

    /// <summary>Constant slowing in units per second squared, whatever the speed.</summary>
    public float Deceleration { get; set; }

    /// <summary>Slowing in proportion to speed, per second.</summary>
    public float Damping { get; set; }

    /// <summary>Angular velocity lost in proportion to itself, per second.</summary>
    public float AngularDamping { get; set; }

    /// <summary>Once drag brings the speed to this or below, the body stops.</summary>
    public float RestSpeed { get; set; }

    /// <summary>Solid layer of the body's collider.</summary>
    public int Layer { get => Collider.Layer; set => Collider.Layer = value; }

    public Vector2 InterpolatedPosition(float alpha) => Vector2.Lerp(PreviousPosition, Position, alpha);

    /// <summary>A force waits for the next step; an impulse changes the velocity at once. Kinematic bodies ignore both.</summary>
    public void AddForce(Vector2 value, ForceMode mode = ForceMode.Force)
    {
        if (type == BodyType.Kinematic)
            return;
        if (mode == ForceMode.Impulse)
            velocity += (Vector2d)value / mass;
        else
            pendingForce += value;
    }

    /// <summary>No linear or angular velocity, and no force waiting.</summary>
    public void Stop()
    {
        velocity = Vector2d.Zero;
        pendingForce = Vector2d.Zero;
        AngularVelocity = 0;
    }

    internal double InverseMass => type == BodyType.Dynamic ? 1.0 / mass : 0;

    /// <summary>Applies the waiting force, then the drag over <paramref name="step"/> seconds.</summary>
    internal void Accelerate(double step)
    {
        if (type == BodyType.Kinematic)
            return;
        velocity += pendingForce * (step / mass);
        pendingForce = Vector2d.Zero;
        var speed = velocity.Length;
        if (speed > 0)
        {
            var slowed = Drag.Slow(speed, Deceleration, Damping, step);
            velocity = slowed <= RestSpeed ? Vector2d.Zero : velocity * (slowed / speed);
        }
        if (AngularVelocity != 0)
            AngularVelocity *= (float)Math.Exp(-AngularDamping * step);
    }
}
