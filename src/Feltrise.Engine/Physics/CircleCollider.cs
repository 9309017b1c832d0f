/*
 * Gives a body its solid round shape, reading the centre live from the body's position so no copy
 * can lag behind.
 */
namespace Feltrise.Engine.Physics;

/// <summary>The circle of a <see cref="Body"/>, centred on it.</summary>
public sealed class CircleCollider : Collider
{
    internal CircleCollider(Body body, float radius)
    {
        Body = body;
        // NaN fails this comparison too, so it throws just as zero or a negative radius does.
        Radius = radius > 0 ? radius : throw new ArgumentOutOfRangeException(nameof(radius), radius, "A circle needs a radius above 0.");
    }

    public Body Body { get; }

    public float Radius { get; }

    internal Vector2d Center => Body.position;

    private protected override void OnSwitchedOn() => Body.MarkPlaced();
}
