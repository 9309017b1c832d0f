/*
 * Checks when triggers report balls entering and leaving, and what an Entered handler may do to
 * the ball. The tests record or act on the events while stepping the world by hand. Together they
 * cover fast crossings, removal on entry, and triggers or balls that come and go at rest.
 */
using System.Numerics;
using Feltrise.Engine.Physics;

namespace Feltrise.Engine.Tests.Physics;

public sealed class TriggerTests
{
    [Fact]
    public void A_ball_that_crosses_a_small_trigger_within_one_step_enters_it_once_and_leaves()
    {
        var table = new Table(closed: false);
        var pocket = table.World.Add(new TriggerCircle(new(10, 5), 0.05f));
        table.Ball(8, 5, velocity: new(Table.FullPower, 0));
        var seen = new List<string>();
        pocket.Entered += c => seen.Add($"in at {c.Body.Position.X:0.00}");
        pocket.Exited += _ => seen.Add("out");

        table.World.Step();
        table.World.Step();

        // Entry is reported where the rims first touch, at 10 - 0.05 - 0.46 = 9.49, not where the
        // step would have ended.
        Assert.Equal([$"in at {10 - 0.05f - Table.Radius:0.00}", "out"], seen);
    }

    [Fact]
    public void A_ball_taken_out_on_entry_stops_there_and_hits_nothing_behind_the_trigger()
    {
        var table = new Table(closed: false);
        var pocket = table.World.Add(new TriggerCircle(new(10, 5), 0.3f));
        // Had it gone on, the ball would touch this one at x = 10.58, well within the 20 units it
        // could cover in the run.
        var behind = table.Ball(11.5f, 5);
        var ball = table.Ball(8, 5, velocity: new(Table.FullPower, 0));
        pocket.Entered += c =>
        {
            c.Body.Type = BodyType.Kinematic;
            c.Body.Stop();
            c.Enabled = false;
        };

        table.Run(0.1);

        Assert.Equal(10 - 0.3f - Table.Radius, ball.Position.X, 4);
        Assert.Equal(Vector2.Zero, behind.Velocity);
    }

    [Fact]
    public void Switching_a_trigger_on_over_resting_balls_enters_them_and_removal_or_switching_off_lets_them_out()
    {
        var table = new Table();
        var pocket = table.World.Add(new TriggerCircle(new(10, 5), 0.5f) { Enabled = false });
        var first = table.Ball(10.2f, 5);
        // Its centre is 0.8 from the trigger's, outside the radius of 0.5 but within the 0.96 at
        // which the rims meet, so it counts as inside. The two balls are 1.0 apart and do not
        // touch.
        var second = table.Ball(9.2f, 5);
        var seen = new List<string>();
        string Name(CircleCollider c) => c == first.Collider ? "first" : "second";
        pocket.Entered += c => seen.Add($"in {Name(c)}");
        pocket.Exited += c => seen.Add($"out {Name(c)}");

        table.World.Step();
        pocket.Enabled = true;
        table.World.Step();
        // A second step with nothing changed must not report the entries again.
        table.World.Step();
        Assert.Equal([first.Collider, second.Collider], pocket.Inside);
        table.World.Remove(first);
        table.World.Step();
        pocket.Enabled = false;
        table.World.Step();

        Assert.Equal(["in first", "in second", "out first", "out second"], seen);
        Assert.Empty(pocket.Inside);
    }
}
