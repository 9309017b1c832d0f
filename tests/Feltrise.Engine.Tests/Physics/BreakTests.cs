/*
 * Plays a full break on a closed table and checks that it spreads, comes to rest in time and can
 * be repeated exactly. Table supplies the world and cushion, Rack the balls and the opening shot.
 * Two tests step the world directly, while the frame-rate test lets the game loop drive it through
 * a PhysicsStepper. Final positions are compared without tolerance.
 */
using System.Numerics;
using Feltrise.Engine.Physics;
using Feltrise.Engine.Scenes;

namespace Feltrise.Engine.Tests.Physics;

public sealed class BreakTests
{
    [Fact]
    public void A_full_power_break_spreads_the_rack_and_rests_within_eight_seconds()
    {
        var table = new Table();
        var rack = new Rack(table);
        // Taken before the break, since the spread is measured from where the rack stood.
        var rackCenter = rack.Balls.Aggregate(Vector2.Zero, (sum, b) => sum + b.Position) / rack.Balls.Count;
        rack.Break();
        var steps = 0;
        var mostImpacts = 0;
        var railed = new HashSet<Collider>();
        table.Cushion!.ContactBegan += contact => railed.Add(contact.Other);

        // The loop ends once all bodies rest. Its cap of 400 steps equals 8 s, so reaching the cap
        // alone passes the time check.
        for (; steps < 400 && table.World.Bodies.Any(b => b.Speed > 0); steps++)
        {
            table.World.Step();
            mostImpacts = Math.Max(mostImpacts, table.World.ImpactsLastStep);
            // A ball with a disabled collider is out of play and exempt from the bounds check.
            Assert.All(table.World.Bodies, ball => Assert.True(!ball.Collider.Enabled || table.Inside(ball), $"{ball.Position} left the table"));
        }

        Assert.True(steps * Clock.PhysicsStep <= 8, $"still moving after {steps * Clock.PhysicsStep} s");
        var onTable = rack.Balls.Except(rack.Pocketed).ToArray();
        var spread = onTable.Average(b => Vector2.Distance(b.Position, rackCenter));
        Assert.True(spread > 4, $"the balls left on the table are on average {spread:0.0} from where the rack stood");
        // Counts object balls that touched the cushion or were pocketed. The union counts a ball
        // that did both once, and the cue ball's own cushion contacts are left out.
        Assert.True(railed.Except([rack.Cue.Collider]).Union(rack.Pocketed.Select(b => b.Collider)).Count() >= 4, "too few balls reached a cushion or a pocket");
        Assert.True(table.DeepestOverlap() < 1e-4);
        Assert.InRange(mostImpacts, 1, table.World.MaxImpactsPerStep);
    }

    [Fact]
    public void The_same_break_twice_ends_the_same_to_the_last_bit()
    {
        // Both runs build their own table and rack, so no state carries over from one to the
        // other.
        static Vector2[] Play()
        {
            var table = new Table();
            var rack = new Rack(table);
            rack.Break();
            table.Run(4);
            return [.. table.World.Bodies.Select(b => b.Position)];
        }

        Assert.Equal(Play(), Play());
    }

    [Fact]
    public void The_same_break_ends_the_same_at_any_frame_rate()
    {
        // A frame of 1/30 s is longer than a physics step and one of 1/144 s shorter, so the same
        // steps are spread over frames in different ways.
        Assert.Equal(PlayOnTheLoop(1 / 30.0), PlayOnTheLoop(1 / 144.0));
    }

    private static Vector2[] PlayOnTheLoop(double frameSeconds)
    {
        using var loop = new TestLoop();
        var table = new Table();
        var rack = new Rack(table);
        // The stepper has to be in the active scene, because here the loop moves the world and the
        // test calls no Step itself.
        SceneManager.ActiveScene.Add(new SceneObject("table") { new PhysicsStepper(table.World) });
        rack.Break();
        loop.Run(10, frameSeconds);
        // With all balls at rest, a step more or less at the end of a run cannot change the
        // positions compared.
        Assert.All(table.World.Bodies, b => Assert.Equal(0, b.Speed));
        return [.. table.World.Bodies.Select(b => b.Position)];
    }
}
