using System.Numerics;
using Feltrise.Engine.Physics;

namespace Feltrise.Engine.Tests.Physics;

/// <summary>A world with a closed box from (0, 0) to (Width, Height), and balls of the real size and materials.</summary>
public sealed class Table
{
    public const float Radius = 0.46f;
    public const float FullPower = 200;

    public Table(float width = 32, float height = 16, bool closed = true)
    {
        Width = width;
        Height = height;
        if (closed)
            Cushion = World.Add(new EdgeCollider([new(0, 0), new(width, 0), new(width, height), new(0, height)], loop: true) { Restitution = 0.8f });
    }

    public PhysicsWorld World { get; } = new();
    public float Width { get; }
    public float Height { get; }
    public EdgeCollider? Cushion { get; }

    /// <summary>A ball; with <paramref name="drag"/> it rolls to rest as the cloth would make it.</summary>
    public Body Ball(float x, float y, bool drag = false, Vector2 velocity = default) => World.Add(new Body(Radius)
    {
        Position = new(x, y),
        Velocity = velocity,
        Deceleration = drag ? 3 : 0,
        Damping = drag ? 0.3f : 0,
        RestSpeed = drag ? 0.05f : 0,
        Collider = { Restitution = 0.95f },
    });

    public EdgeCollider Edge(float restitution, params Vector2[] points) =>
        World.Add(new EdgeCollider(points) { Restitution = restitution });

    public void Run(double seconds)
    {
        for (var step = (int)Math.Round(seconds / Clock.PhysicsStep); step > 0; step--)
            World.Step();
    }

    public bool Inside(Body body) =>
        body.Position.X >= Radius - 1e-5 && body.Position.X <= Width - Radius + 1e-5
        && body.Position.Y >= Radius - 1e-5 && body.Position.Y <= Height - Radius + 1e-5;

    /// <summary>The deepest overlap between any two balls with their colliders on.</summary>
    public double DeepestOverlap()
    {
        var deepest = 0.0;
        var balls = World.Bodies.Where(b => b.Collider.Enabled).ToArray();
        for (var i = 0; i < balls.Length; i++)
            for (var j = i + 1; j < balls.Length; j++)
                deepest = Math.Max(deepest, 2 * Radius - Vector2.Distance(balls[i].Position, balls[j].Position));
        return deepest;
    }

    /// <summary>Kinetic energy, from the world's own double-precision state (the public velocity is rounded to floats).</summary>
    public static double Energy(IEnumerable<Body> bodies) => bodies.Sum(b => 0.5 * b.Mass * b.velocity.LengthSquared);

    public static double DegreesBetween(Vector2 a, Vector2 b)
    {
        double cross = (double)a.X * b.Y - (double)a.Y * b.X;
        double dot = (double)a.X * b.X + (double)a.Y * b.Y;
        return Math.Abs(Math.Atan2(cross, dot)) * 180 / Math.PI;
    }
}
