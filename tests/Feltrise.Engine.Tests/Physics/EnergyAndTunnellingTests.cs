/*
 * Guards two rules at the highest speeds: impacts add no energy, and no ball passes through an
 * edge or another ball. Tests set up balls and edges through Table, advance the world step by
 * step, and inspect positions after a step, not only at the end. SideOf and DistanceToSegment do
 * the geometry independently of the physics code. Tiny tolerances absorb rounding.
 */
using System.Numerics;
using Feltrise.Engine.Physics;

namespace Feltrise.Engine.Tests.Physics;

public sealed class EnergyAndTunnellingTests
{
    [Theory]
    // mass of the striker, mass of the struck, restitution, cut in degrees, speed of the struck ball towards the striker
    [InlineData(1f, 1f, 0.95f, 0.0, 0f)]
    [InlineData(1f, 1f, 0.95f, 62.0, 0f)]
    [InlineData(1f, 1f, 1f, 30.0, 0f)]
    [InlineData(1f, 1f, 0f, 10.0, 0f)]
    [InlineData(3f, 1f, 0.95f, 45.0, 40f)]
    [InlineData(1f, 5f, 0.8f, 80.0, 120f)]
    [InlineData(1f, 1f, 1f, 89.9, 200f)]
    public void No_impact_between_two_balls_adds_energy(float massA, float massB, float restitution, double cutDegrees, float oncoming)
    {
        var table = new Table(closed: false);
        // The offset sets the angle between the line of centres and the striker's path: 0° is head
        // on, and 89.9° barely touches.
        var offset = (float)(2 * Table.Radius * Math.Sin(cutDegrees * Math.PI / 180));
        var striker = table.Ball(5, 5 + offset, velocity: new(Table.FullPower, 0));
        var struck = table.Ball(8, 5, velocity: new(-oncoming, 0));
        (striker.Mass, struck.Mass) = (massA, massB);
        striker.Collider.Restitution = struck.Collider.Restitution = restitution;
        var impacts = 0;
        striker.Collider.ContactBegan += _ => impacts++;
        var before = Table.Energy([striker, struck]);

        table.Run(0.1);

        // Without this check a miss would pass, since two balls that do not meet keep their
        // energy.
        Assert.Equal(1, impacts);
        Assert.True(Table.Energy([striker, struck]) <= before * (1 + 1e-12), $"{Table.Energy([striker, struck])} after, {before} before");
    }

    /// <summary>
    /// Sixteen balls at full power in random directions, with no drag and no loss, in a box that has angled jaws inside
    /// it: at every step no ball is outside or inside an edge, none overlaps another, and the energy has not grown.
    /// </summary>
    [Fact]
    public void A_crowded_box_at_full_power_never_lets_a_ball_through_and_never_gains_energy()
    {
        var table = new Table();
        // Two wedges point inwards from the long sides, and a thin, slightly slanted edge stands
        // free in the middle.
        table.Edge(0.8f, new(10, 0), new(11, 1.2f), new(12, 0));
        table.Edge(0.8f, new(20, 16), new(20.6f, 14.5f), new(21.2f, 16));
        table.Edge(0.8f, new(16, 6), new(16.01f, 10));
        // The fixed seed gives the same headings on every run, so a failure can be repeated.
        var random = new Random(7);
        var balls = new List<Body>();
        for (var i = 0; i < 16; i++)
        {
            var angle = random.NextDouble() * 2 * Math.PI;
            var velocity = new Vector2((float)Math.Cos(angle), (float)Math.Sin(angle)) * Table.FullPower;
            // Two rows of eight at y = 4 and y = 12, the second shifted by 0.7. Balls stand 3.6
            // apart, so none overlaps at the start.
            balls.Add(table.Ball(2 + (i % 8) * 3.6f + (i / 8) * 0.7f, 4 + (i / 8) * 8, velocity: velocity));
        }
        // Lossless edges go with the lossless balls below. Layer 1 lets the overlap query further
        // down ask for edges alone.
        foreach (var edge in table.World.Edges)
            (edge.Restitution, edge.Layer) = (1, 1);
        foreach (var ball in balls)
            ball.Collider.Restitution = 1;
        var energy = Table.Energy(balls);

        for (var step = 0; step < 500; step++)
        {
            table.World.Step();
            var now = Table.Energy(balls);
            Assert.True(now <= energy * (1 + 1e-12), $"energy rose at step {step}: {energy} to {now}");
            // The limit moves down to the latest value, so a gain cannot hide behind an earlier
            // loss.
            energy = now;
            Assert.All(balls, ball => Assert.True(table.Inside(ball), $"{ball.Position} is outside at step {step}"));
            Assert.True(table.DeepestOverlap() < 1e-5, $"balls overlap by {table.DeepestOverlap()} at step {step}");
            // The circle is 1e-4 smaller than the ball, so merely touching an edge is not reported
            // as being inside it.
            Assert.All(balls, ball => Assert.Null(table.World.OverlapCircle(ball.Position, Table.Radius - 1e-4f, layerMask: 1 << 1)));
        }
        // The loop only forbids gains; this also limits the total loss to one percent of the
        // starting energy.
        Assert.True(energy > 0.99 * 16 * 0.5 * Table.FullPower * Table.FullPower, "nothing should have been lost");
    }

    /// <summary>
    /// Headings have length 1, so the ball's speed stays at full power in all cases. The last one
    /// climbs 0.12 per unit, so it would be 0.36 above the tip after the 3 units to x = 8.
    /// </summary>
    public static TheoryData<string, Vector2[], Vector2> Walls() => new()
    {
        // name, the edge's points, the ball's heading (it starts at (5, 5))
        { "head on", [new(8, 3), new(8, 7)], new(1, 0) },
        { "at 45 degrees", [new(8, 2), new(8, 12)], Vector2.Normalize(new Vector2(1, 1)) },
        { "at 2 degrees", [new(2, 5.6f), new(30, 5.6f)], Vector2.Normalize(new Vector2(1, MathF.Tan(2 * MathF.PI / 180))) },
        { "on a jaw's tip", [new(7, 4), new(8, 5), new(7, 6)], new(1, 0) },
        { "beside a jaw's tip", [new(7, 4), new(8, 5), new(7, 6)], Vector2.Normalize(new Vector2(1, 0.12f)) },
    };

    [Theory]
    [MemberData(nameof(Walls))]
    public void A_ball_at_full_power_never_passes_through_an_edge(string name, Vector2[] points, Vector2 heading)
    {
        var table = new Table(closed: false);
        var edge = table.Edge(0.8f, points);
        var ball = table.Ball(5, 5, velocity: heading * Table.FullPower);
        var bounced = false;
        edge.ContactBegan += _ => bounced = true;

        for (var step = 0; step < 50; step++)
        {
            table.World.Step();
            // Zipping the points with themselves shifted by one yields the chain's segments: three
            // points give two.
            Assert.True(edge.Points.Zip(edge.Points.Skip(1)).All(s => DistanceToSegment(ball.Position, s.First, s.Second) > Table.Radius - 1e-5));
        }
        Assert.True(bounced, name);
        // The distance check sees only the ends of steps, so a ball that jumped clean across
        // within one would pass it. Comparing sides catches that.
        Assert.Equal(SideOf(points, new(5, 5)), SideOf(points, ball.Position));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.45f)]
    [InlineData(0.9f)]
    public void A_ball_at_full_power_never_passes_through_another(float offset)
    {
        var table = new Table(closed: false);
        var striker = table.Ball(5, 5 + offset, velocity: new(Table.FullPower, 0));
        var struck = table.Ball(7.5f, 5);
        var impacts = 0;
        struck.Collider.ContactBegan += _ => impacts++;

        for (var step = 0; step < 20; step++)
        {
            table.World.Step();
            Assert.True(table.DeepestOverlap() < 1e-5);
        }
        // A striker that skipped through would leave no contact, and a second impact would mean
        // that the pair had not separated.
        Assert.Equal(1, impacts);
        Assert.True(struck.Velocity.X > 0);
    }

    private static int SideOf(Vector2[] points, Vector2 p)
    {
        // Which side of the line through the chain's ends a position lies on: far from the chain, that tells its side.
        var (a, b) = (points[0], points[^1]);
        // The sign of a cross product. For the edge from (8, 3) to (8, 7), the start (5, 5) gives
        // 12 and so 1, while (9, 5) gives −4 and so −1.
        return Math.Sign((b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X));
    }

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        // Clamping keeps the nearest point between the ends. From (5, 5) to the edge (8, 3)–(8,
        // 7), t is 8 / 16 = 0.5 and the distance 3. The ends must differ, as their squared
        // distance is the divisor.
        var t = Math.Clamp(Vector2.Dot(p - a, b - a) / (b - a).LengthSquared(), 0, 1);
        return Vector2.Distance(p, a + (b - a) * t);
    }
}
