/*
 * Checks what impacts do to velocities: a square hit on a cushion, a grazing one, and a hit passed
 * on through two touching balls. Each test builds its own Table, gives one ball a velocity, steps
 * the world, and reads the velocities and the contacts reported by ContactBegan.
 */
using System.Numerics;
using Feltrise.Engine.Physics;

namespace Feltrise.Engine.Tests.Physics;

public sealed class ReboundTests
{
    [Theory]
    [InlineData(0.3f)]
    [InlineData(1f)]
    [InlineData(Table.FullPower)]
    public void A_ball_rebounds_from_a_cushion_at_any_speed_with_the_cushions_restitution(float speed)
    {
        var table = new Table();
        // The gap of 0.001 is small enough for even the slowest ball to reach the cushion in the
        // single step taken below.
        var ball = table.Ball(32 - Table.Radius - 0.001f, 8, drag: true, velocity: new(speed, 0));
        var thuds = new List<Contact>();
        table.Cushion!.ContactBegan += thuds.Add;

        table.World.Step();

        var thud = Assert.Single(thuds);
        Assert.Same(ball.Collider, thud.Other);
        // The contact as reported to the cushion has its normal along +X, the way the ball was
        // heading.
        Assert.Equal(1, thud.Normal.X, 5);
        Assert.True(ball.Velocity.X < 0, $"still heading {ball.Velocity}");
        // The drag of the one step is taken before the impact, then the cushion gives back 0.8 of what is left.
        Assert.Equal(-0.8 * thud.NormalSpeed, ball.Velocity.X, 4);
        Assert.True(thud.NormalSpeed > 0.95 * speed - 0.2);
    }

    [Theory]
    [InlineData(0.5)]
    [InlineData(2)]
    [InlineData(6)]
    public void A_shallow_shot_along_a_cushion_comes_off_it(double degrees)
    {
        var table = new Table();
        var heading = new Vector2((float)Math.Cos(degrees * Math.PI / 180), -(float)Math.Sin(degrees * Math.PI / 180));
        // It reaches the cushion some 8 units on.
        var ball = table.Ball(2, Table.Radius + 8 * (float)Math.Tan(degrees * Math.PI / 180), velocity: heading * Table.FullPower);

        // At 200 units a second the ball covers 24 units, from x = 2 to about 26, so it meets the
        // long cushion but not the end one.
        table.Run(0.12);

        Assert.True(ball.Velocity.Y > 0, $"heading {ball.Velocity} after the cushion");
        Assert.True(ball.Velocity.X > 0.99 * Table.FullPower * heading.X);
        Assert.True(table.Inside(ball));
    }

    [Theory]
    [InlineData(2f)]
    [InlineData(40f)]
    [InlineData(Table.FullPower)]
    public void A_hit_on_two_touching_balls_sends_the_far_one_on(float speed)
    {
        var table = new Table(closed: false);
        // The cue ball starts 0.5 short of contact, so at speed 2 it arrives after 0.25 of the 0.5
        // seconds.
        var cue = table.Ball(5 - 2 * Table.Radius - 0.5f, 5, velocity: new(speed, 0));
        var near = table.Ball(5, 5);
        var far = table.Ball(5 + 2 * Table.Radius, 5);
        var contacts = new List<string>();
        near.Collider.ContactBegan += c => contacts.Add(c.Other == cue.Collider ? "cue" : "far");

        table.Run(0.5);

        Assert.True(far.Velocity.X > 0.85 * speed, $"the far ball left at {far.Velocity.X} of {speed}");
        Assert.True(near.Speed < 0.1 * speed && cue.Speed < 0.1 * speed, $"near {near.Speed}, cue {cue.Speed}");
        Assert.Equal(0, far.Velocity.Y, 4);
        // Only the first two contacts are fixed, since the slow balls left behind may touch again
        // later.
        Assert.Equal(["cue", "far"], contacts.Take(2));
    }
}
