/*
 * Checks the physics world's circle casts and overlap tests against geometry worked out by hand.
 * Each test places balls and edges through Table, queries its World and compares the collider that
 * comes back and, for casts, figures such as distance, centroid and normal. The last test also
 * steps a moving ball, so the cast and the simulation must agree on where it meets the cushion.
 */
using System.Numerics;
using Feltrise.Engine.Physics;

namespace Feltrise.Engine.Tests.Physics;

public sealed class QueryTests
{
    /// <summary>
    /// xUnit builds the class anew for each test case, so colliders added in one case are gone in
    /// the next.
    /// </summary>
    private readonly Table table = new(closed: false);

    /// <summary>
    /// Balls touch with centres 0.92 apart, so the full hit stops at x = 7.08 after 5.08 units. The
    /// half hit passes 0.46 off centre and stops sqrt(0.92² - 0.46²) = 0.7967 short in x. The
    /// segment lies on x + y = 20.2, which is 6.2 / √2 = 4.384 from (12, 2), or 3.924 less the
    /// radius.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, float, Vector2, Vector2> Casts() => new()
    {
        // what, origin, direction, distance travelled, centroid, normal (the swept radius is the ball's)
        { "ball, full", new(2, 5), new(1, 0), 8 - 0.92f - 2, new(8 - 0.92f, 5), new(-1, 0) },
        { "ball, half", new(2, 5.46f), new(1, 0), 8 - 0.7967f - 2, new(8 - 0.7967f, 5.46f), new(-0.8660f, 0.5f) },
        { "segment", new(12, 2), Vector2.Normalize(new(1, 1)), 3.92408f, new(14.77473f, 4.77473f), Vector2.Normalize(new(-1, -1)) },
        { "jaw tip", new(20, 8), new(0, -1), 2 - 0.46f, new(20, 6.46f), new(0, 1) },
    };

    [Theory]
    [MemberData(nameof(Casts))]
    public void A_circle_cast_gives_the_first_hit_with_its_centroid_point_and_normal(string what, Vector2 origin, Vector2 direction, float distance, Vector2 centroid, Vector2 normal)
    {
        // All three obstacles stand in every case, so the cast also has to pick the right one.
        var ball = table.Ball(8, 5);
        var segment = table.Edge(0.8f, new(13, 7.2f), new(17, 3.2f));
        var jaw = table.Edge(0.8f, new(19, 4), new(20, 6), new(21, 4));
        Collider expected = what switch { "segment" => segment, "jaw tip" => jaw, _ => ball.Collider };

        var hit = table.World.CircleCast(origin, Table.Radius, direction);

        Assert.NotNull(hit);
        Assert.Same(expected, hit.Value.Collider);
        Assert.Equal(distance, hit.Value.Distance, 3);
        Assert.True(Vector2.Distance(centroid, hit.Value.Centroid) < 1e-3, $"centroid {hit.Value.Centroid}");
        Assert.True(Vector2.Distance(normal, hit.Value.Normal) < 1e-3, $"normal {hit.Value.Normal}");
        // The touched point lies one radius from the centroid, against the normal.
        Assert.True(Vector2.Distance(hit.Value.Centroid - hit.Value.Normal * Table.Radius, hit.Value.Point) < 1e-5);
    }

    [Fact]
    public void Casts_leave_out_the_ignored_collider_other_layers_and_what_they_head_away_from()
    {
        var cue = table.Ball(2, 5);
        var touching = table.Ball(2 + 2 * Table.Radius, 5);
        var far = table.Ball(9, 5);
        far.Layer = 3;
        var wall = table.Edge(0.8f, new(15, 0), new(15, 10));

        // The extra 0.001 makes the circle overlap the touching ball from the start, which must
        // count as a hit at distance zero.
        Assert.Same(touching.Collider, table.World.CircleCast(cue.Position, Table.Radius + 0.001f, new(1, 0), ignore: cue.Collider)?.Collider);
        Assert.Equal(0, table.World.CircleCast(cue.Position, Table.Radius + 0.001f, new(1, 0), ignore: cue.Collider)!.Value.Distance);
        Assert.Same(far.Collider, table.World.CircleCast(touching.Position, Table.Radius, new(1, 0), ignore: touching.Collider)?.Collider);
        // Mask 1 admits the wall but not layer 3, so the cast passes through the far ball.
        Assert.Same(wall, table.World.CircleCast(touching.Position, Table.Radius, new(1, 0), layerMask: 1, ignore: touching.Collider)?.Collider);
        Assert.Null(table.World.CircleCast(cue.Position, Table.Radius + 0.001f, new(-1, 0), ignore: cue.Collider));
        // The wall is 15 - 0.46 - 2.92 = 11.62 units away, beyond the 5 allowed.
        Assert.Null(table.World.CircleCast(touching.Position, Table.Radius, new(1, 0), distance: 5, layerMask: 1, ignore: touching.Collider));
        cue.Collider.Enabled = false;
        // Nothing is ignored here, so the ball centred on the cast's own origin must not count as
        // a hit either.
        Assert.Null(table.World.CircleCast(touching.Position, Table.Radius, new(-1, 0)));
    }

    [Fact]
    public void An_overlap_test_sees_circles_and_edges_but_not_triggers()
    {
        var ball = table.Ball(5, 5);
        var wall = table.Edge(0.8f, new(10, 0), new(10, 10));
        table.World.Add(new TriggerCircle(new(3, 5), 1));

        Assert.Null(table.World.OverlapCircle(new(5 + 2 * Table.Radius + 1e-4f, 5), Table.Radius));
        Assert.Same(ball.Collider, table.World.OverlapCircle(new(5 + 2 * Table.Radius - 0.01f, 5), Table.Radius));
        Assert.Null(table.World.OverlapCircle(new(5 + 2 * Table.Radius - 0.01f, 5), Table.Radius, ignore: ball.Collider));
        Assert.Same(wall, table.World.OverlapCircle(new(9.6f, 5), Table.Radius, ignore: ball.Collider));
        Assert.Null(table.World.OverlapCircle(new(9.6f, 5), Table.Radius, layerMask: 1 << 4));
        // The centres are 1 apart and the radii sum to 1.46, so only the trigger is overlapped,
        // and it must not be reported.
        Assert.Null(table.World.OverlapCircle(new(2, 5), Table.Radius));
    }

    [Fact]
    public void A_cast_along_a_balls_path_finds_the_cushion_where_the_step_hits_it()
    {
        var box = new Table();
        var ball = box.Ball(6, 5, velocity: Vector2.Normalize(new Vector2(2, -3)) * Table.FullPower);
        var hitAt = new List<Vector2>();
        // The position is read inside the event, because by the end of the run the ball has moved
        // on from the impact.
        box.Cushion!.ContactBegan += c => hitAt.Add(((CircleCollider)c.Other).Body.Position);

        var predicted = box.World.CircleCast(ball.Position, Table.Radius, ball.Velocity, ignore: ball.Collider);
        box.Run(0.1);

        Assert.Same(box.Cushion, predicted?.Collider);
        Assert.True(Vector2.Distance(predicted!.Value.Centroid, hitAt[0]) < 1e-4, $"{hitAt[0]} against {predicted.Value.Centroid}");
    }
}
