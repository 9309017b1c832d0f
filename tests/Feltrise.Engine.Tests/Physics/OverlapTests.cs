/*
 * Starts balls inside one another or inside an edge and checks that the world separates them
 * without giving them speed. Two balls are eased apart over several steps, and the correction must
 * not push any ball through a cushion or a thin edge. The balls begin at rest, so whatever
 * movement appears comes from the separation itself.
 */
using System.Numerics;

namespace Feltrise.Engine.Tests.Physics;

public sealed class OverlapTests
{
    [Theory]
    [InlineData(0.3f)]
    [InlineData(0.92f)]
    public void Overlapping_balls_are_eased_apart_over_a_few_steps_without_speed(float overlap)
    {
        var table = new Table();
        var a = table.Ball(10, 8, drag: true);
        var b = table.Ball(10 + 2 * Table.Radius - overlap, 8, drag: true);

        table.World.Step();
        var afterOne = Vector2.Distance(a.Position, b.Position);
        table.Run(0.4);

        // One step must gain at least 0.01 but also leave at least 0.01 of overlap, so neither no
        // correction nor an instant one passes.
        Assert.InRange(afterOne, 2 * Table.Radius - overlap + 0.01f, 2 * Table.Radius - 0.01f);
        Assert.True(Vector2.Distance(a.Position, b.Position) > 2 * Table.Radius - 1e-4);
        Assert.Equal(Vector2.Zero, a.Velocity);
        Assert.Equal(Vector2.Zero, b.Velocity);
        // Both centres lie at y = 8, so pushing along the line between them leaves y exactly as it
        // was.
        Assert.Equal(8, a.Position.Y);
    }

    [Fact]
    public void A_ball_inside_an_edge_is_put_out_in_one_step_without_speed_and_never_pushed_through_a_cushion()
    {
        var table = new Table();
        var pinned = table.Ball(Table.Radius, 8);
        // This ball overlaps one that already touches the cushion, so the pinned ball has no room
        // to give way on that side.
        var pressing = table.Ball(Table.Radius + 0.6f, 8);
        table.Edge(1, new(12, 4), new(12, 12));
        // The centre is 0.2 to the right of the edge, so the ball has to come out on the right,
        // one radius away from it.
        var covered = table.Ball(12.2f, 8);

        table.Run(1);

        Assert.Equal(12 + Table.Radius, covered.Position.X, 4);
        Assert.Equal(Vector2.Zero, covered.Velocity);
        Assert.True(table.Inside(pinned));
        Assert.True(Vector2.Distance(pinned.Position, pressing.Position) > 2 * Table.Radius - 1e-4);
        Assert.Equal(Vector2.Zero, pressing.Velocity);
    }

    [Fact]
    public void Easing_a_crowd_apart_never_pushes_a_ball_through_a_thin_edge()
    {
        var table = new Table();
        table.Edge(1, new(12, 4), new(12, 12));
        // It touches the edge from the left, so any net push to the right would drive it in.
        var against = table.Ball(12 - Table.Radius, 8);
        // Three balls on one spot, deep in it: together their shares would shove it more than a radius.
        var crowd = Enumerable.Range(0, 3).Select(_ => table.Ball(12 - Table.Radius - 0.1f, 8)).ToArray();

        for (var step = 0; step < 50; step++)
        {
            table.World.Step();
            // Checked after each step, because a ball that crossed and came back would look right
            // at the end.
            Assert.All(crowd.Append(against), ball => Assert.True(ball.Position.X <= 12 - Table.Radius + 1e-5, $"{ball.Position} crossed the edge"));
        }
    }
}
