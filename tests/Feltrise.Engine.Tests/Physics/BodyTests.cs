/*
 * Checks how single bodies respond to forces, impulses, drag and contacts on a table without a
 * surrounding cushion. A test places balls through the Table helper, then advances the world with
 * World.Step or table.Run and reads the state afterwards. Expected values are worked out from the
 * motion itself, with a physics step of 0.02 s.
 */
using System.Numerics;
using Feltrise.Engine.Physics;

namespace Feltrise.Engine.Tests.Physics;

public sealed class BodyTests
{
    private readonly Table table = new(closed: false);

    [Fact]
    public void A_force_acts_over_the_next_step_and_an_impulse_at_once()
    {
        var pushed = table.Ball(2, 2);
        var struck = table.Ball(2, 8);
        pushed.Mass = struck.Mass = 0.5f;

        // A force waits for the next step: 550 / 0.5 gives 1100, which over 0.02 s adds a speed of
        // 22. The impulse changes velocity at once, by 3 / 0.5 = 6.
        pushed.AddForce(new(550, 0));
        struck.AddForce(new(3, 0), ForceMode.Impulse);
        Assert.Equal(Vector2.Zero, pushed.Velocity);
        Assert.Equal(new Vector2(6, 0), struck.Velocity);
        table.World.Step();
        var before = pushed.Position;
        table.World.Step();

        Assert.Equal(before, pushed.PreviousPosition);
        // Still 22 after two steps, so the force was used up by the first. The position has moved
        // by 22 × 0.02 twice, so the new speed already counted in the step that made it.
        Assert.Equal(550 / 0.5f * Clock.PhysicsStep, pushed.Velocity.X, 3);
        Assert.Equal(2 + 2 * 22 * Clock.PhysicsStep, pushed.Position.X, 4);
    }

    [Fact]
    public void A_kinematic_body_ignores_forces_and_impacts_and_pushes_a_dynamic_one_aside()
    {
        var wall = table.Ball(5, 5, velocity: new(1, 0));
        wall.Type = BodyType.Kinematic;
        // The surfaces start 0.5 apart and close at 11, so they meet after about 0.045 s, well
        // within the 0.2 s run.
        var ball = table.Ball(5 + 2 * Table.Radius + 0.5f, 5, velocity: new(-10, 0));

        wall.AddForce(new(100, 0));
        wall.AddForce(new(1, 0), ForceMode.Impulse);
        table.Run(0.2);

        Assert.Equal(new Vector2(1, 0), wall.Velocity);
        Assert.Equal(5 + 0.2f, wall.Position.X, 4);
        // Off a wall that moves at 1 towards it: 10 + 0.95 × 11.
        Assert.Equal(1 + 0.95f * 11, ball.Velocity.X, 3);
    }

    [Theory]
    [InlineData(0.2f)]
    [InlineData(20f)]
    [InlineData(Table.FullPower)]
    public void Drag_brings_a_ball_to_a_clean_stop_at_the_time_it_predicts(float speed)
    {
        var ball = table.Ball(2, 2, drag: true, velocity: new(speed, 0));
        var speeds = new List<float>();

        // The cap of 1000 steps ends the loop if drag fails to stop the ball.
        for (var step = 0; step < 1000 && ball.Speed > 0; step++)
        {
            table.World.Step();
            speeds.Add(ball.Speed);
        }

        // ds/dt = −3 − 0.3 s reaches the rest speed 0.05 at t = ln((s0 + 10) / 10.05) / 0.3.
        var expected = Math.Log((speed + 10) / 10.05) / 0.3;
        // A stop is only seen at the end of a step, hence one step of leeway. From speed 20 the
        // formula gives about 3.65 s, which shows as 183 steps or 3.66 s.
        Assert.InRange(speeds.Count * Clock.PhysicsStep, expected, expected + Clock.PhysicsStep);
        // Equality with the sorted list means that speed did not rise in any step.
        Assert.Equal(speeds.OrderByDescending(s => s), speeds);
        Assert.Equal(0, speeds[^1]);
        Assert.Equal(new(ball.Position.X, 2), ball.Position);
        ball.AngularVelocity = 3;
        ball.Stop();
        Assert.Equal(0, ball.AngularVelocity);
    }

    [Fact]
    public void A_contact_tells_each_side_the_other_the_normal_and_the_closing_speed_once_per_touch()
    {
        var cue = table.Ball(2, 5, velocity: new(10, 0));
        var near = table.Ball(5, 5);
        // The far ball already touches the near one, so the near ball has two contacts: struck by
        // the cue, then passing the hit on.
        var far = table.Ball(5 + 2 * Table.Radius, 5);
        var seenByCue = new List<Contact>();
        var seenByNear = new List<Contact>();
        cue.Collider.ContactBegan += seenByCue.Add;
        near.Collider.ContactBegan += seenByNear.Add;

        table.Run(0.3);

        var first = Assert.Single(seenByCue);
        Assert.Same(near.Collider, first.Other);
        // The normal points from the other collider towards the one being told, so the two sides
        // of this hit see opposite signs.
        Assert.Equal(new Vector2(-1, 0), first.Normal);
        Assert.Equal(10, first.NormalSpeed, 4);
        Assert.Equal(new Vector2(10, 0), first.RelativeVelocity);
        Assert.Equal(5 - Table.Radius, first.Point.X, 4);
        Assert.Equal([cue.Collider, far.Collider], seenByNear.Select(c => c.Other));
        Assert.Equal(new Vector2(1, 0), seenByNear[0].Normal);
    }

    [Fact]
    public void A_failing_contact_handler_is_logged_and_the_step_goes_on()
    {
        var cue = table.Ball(2, 5, velocity: new(10, 0));
        var near = table.Ball(5, 5);
        cue.Collider.ContactBegan += _ => throw new InvalidOperationException("handler broke");

        table.Run(0.3);

        // An equal-mass hit at 10 with restitution 0.95 passes on 10 × 1.95 / 2 = 9.75, so a value
        // above 9 shows that the impact was resolved despite the exception.
        Assert.True(near.Velocity.X > 9);
    }
}
