/*
 * Forces more impacts into one step than the world allows and checks what happens at the limit. A
 * ball bounces between two walls barely wider apart than itself, so the step is cut short. Even
 * then it must stay in the gap and keep its speed, and a ball elsewhere must still travel its full
 * distance.
 */
using Feltrise.Engine.Physics;

namespace Feltrise.Engine.Tests.Physics;

public sealed class ImpactBoundTests
{
    [Fact]
    public void A_ball_rattling_in_a_tight_gap_is_held_to_the_bound_and_never_escapes()
    {
        // Walls 0.01 wider than the ball, no loss: at full power it would bounce some 400 times a step.
        var table = new Table(closed: false);
        table.Edge(1, new(10, 0), new(10, 20));
        table.Edge(1, new(10 + 2 * Table.Radius + 0.01f, 0), new(10 + 2 * Table.Radius + 0.01f, 20));
        // Centred in the gap, the ball has 0.005 free on either side. The sideways speed of 3
        // carries it at most 1.5 in 25 steps, far from the ends of the walls.
        var ball = table.Ball(10 + Table.Radius + 0.005f, 10, velocity: new(Table.FullPower, 3));
        ball.Collider.Restitution = 1;
        var steps = 0;

        for (; steps < 25; steps++)
        {
            table.World.Step();
            Assert.InRange(table.World.ImpactsLastStep, 1, table.World.MaxImpactsPerStep);
            Assert.InRange(ball.Position.X, 10 + Table.Radius - 1e-5f, 10 + Table.Radius + 0.01f + 1e-5f);
        }

        Assert.True(table.World.CutShortLastStep);
        // Nothing is lost at restitution 1, so cutting steps short must not cost speed either.
        Assert.Equal(new System.Numerics.Vector2(Table.FullPower, 3).Length(), ball.Speed, 3);
    }

    [Fact]
    public void A_cut_short_step_still_moves_the_bodies_that_are_free()
    {
        var table = new Table(closed: false);
        table.Edge(1, new(10, 0), new(10, 20));
        table.Edge(1, new(10 + 2 * Table.Radius + 0.01f, 0), new(10 + 2 * Table.Radius + 0.01f, 20));
        table.Ball(10 + Table.Radius + 0.005f, 10, velocity: new(Table.FullPower, 0)).Collider.Restitution = 1;
        var free = table.Ball(20, 10, velocity: new(0, 50));

        table.World.Step();

        Assert.True(table.World.CutShortLastStep);
        // A speed of 50 over one 0.02 s step moves the free ball by 1, as if the other had not
        // used up the impacts.
        Assert.Equal(10 + 50 * Clock.PhysicsStep, free.Position.Y, 4);
    }
}
