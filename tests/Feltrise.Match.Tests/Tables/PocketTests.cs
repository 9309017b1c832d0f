/*
 * Covers the pockets from their shape to the end of a ball's fall. The shape test reads a bare
 * TableGeometry, while the others build a TableFixture and, but for the sink-time test, send ball
 * 1 off through RollAt. Physics-only tests run StepUntilRest; the test of sinking and hiding runs
 * the frame loop, as the fall plays out over frames. Handlers are attached after RollAt, so
 * nothing raised while it clears the table is counted.
 */
using System.Numerics;
using Feltrise.Match.Balls;
using Feltrise.Match.Tables;
using Feltrise.Match.Tests.Support;

namespace Feltrise.Match.Tests.Tables;

public sealed class PocketTests
{
    [Fact]
    public void The_mouths_are_about_two_ball_widths_across_with_jaws_that_narrow_into_the_hole()
    {
        var table = new TableGeometry();
        var diameter = 2 * table.BallRadius;
        foreach (var pocket in table.Pockets)
        {
            // A corner mouth is 2.1 ball diameters wide and a side mouth 2.3, equal to three
            // decimals; the ratio keeps the check independent of the ball's size.
            Assert.Equal(pocket.IsCorner ? 2.1f : 2.3f, pocket.MouthWidth / diameter, 3);
            // Each jaw leans towards the other as it runs into the rail.
            var across = Vector2.Normalize(pocket.MouthOut - pocket.MouthIn);
            // The vector across runs from MouthIn to MouthOut, so a positive dot for JawIn and a
            // negative one for JawOut both mean leaning towards the middle of the mouth.
            Assert.True(Vector2.Dot(pocket.JawIn, across) > 0.05f && Vector2.Dot(pocket.JawOut, across) < -0.05f);
            Assert.True(Vector2.Dot(pocket.JawIn, pocket.Outward) > 0.5f && Vector2.Dot(pocket.JawOut, pocket.Outward) > 0.5f);
        }
    }

    /// <summary>Rolled at each pocket's middle from five units out, a ball drops, at a walk or at full pace.</summary>
    [Theory]
    [InlineData(0, 8f)]
    [InlineData(1, 8f)]
    [InlineData(2, 30f)]
    [InlineData(3, 120f)]
    [InlineData(4, 30f)]
    [InlineData(5, 200f)]
    public void A_ball_rolled_at_the_middle_of_a_mouth_drops_into_that_pocket(int index, float speed)
    {
        using var table = new TableFixture();
        var pocket = table.Match.Pockets[index];
        var ball = RollAt(table, pocket.Shape, lateral: 0, speed);
        PocketBehaviour? into = null;
        table.Match.Records.BallPocketed.Add((_, e) => into = e.T1Value);

        table.StepUntilRest();

        Assert.True(ball.IsPocketed);
        Assert.Same(pocket, into);
    }

    /// <summary>Aimed at a jaw's tip instead, the ball is turned away (a corner's tip at a walk rattles out).</summary>
    [Theory]
    [InlineData(0, 0.75f, 15f)]
    [InlineData(3, -0.75f, 60f)]
    [InlineData(1, 0.85f, 15f)]
    [InlineData(4, -0.85f, 60f)]
    public void A_ball_that_meets_a_jaw_is_turned_away(int index, float lateral, float speed)
    {
        using var table = new TableFixture();
        var ball = RollAt(table, table.Match.Pockets[index].Shape, lateral, speed);
        var jawed = false;
        // The cushion chain includes the jaws. Without this flag, a ball that never reached the
        // jaw would also end unpocketed and pass.
        table.Table.Cushion.ContactBegan += _ => jawed = true;

        table.StepUntilRest();

        Assert.True(jawed);
        Assert.False(ball.IsPocketed);
    }

    [Fact]
    public void A_pocketed_ball_leaves_play_sinks_from_sight_and_stays_hidden()
    {
        using var table = new TableFixture();
        var ball = RollAt(table, table.Match.Pockets[3].Shape, lateral: 0, speed: 20);
        while (!ball.IsPocketed)
            table.Loop.Frame();

        Assert.Equal(Engine.Physics.BodyType.Kinematic, ball._Rigidbody2D.Type);
        Assert.False(ball._CircleCollider2D.Enabled);
        Assert.Equal(0, ball.Velocity);
        Assert.True(ball.IsFalling);
        // Going by the times the sink test expects, a drop at 20 takes about 0.19 s, so 0.25 s
        // outlasts the sinking. The pocket stays busy after that until its return time has run out
        // too, which the further three seconds cover.
        table.Loop.Run(0.25);
        Assert.False(ball.IsFalling);
        Assert.Equal(1, ball.Look.Sink);
        Assert.False(table.Table.ArePocketsIdle());
        table.Loop.Run(3);
        Assert.True(table.Table.ArePocketsIdle());
        Assert.True(ball.IsPocketed);
        Assert.False(ball.IsFalling);
    }

    [Theory]
    [InlineData(0f, 0.2f)]
    [InlineData(100f, 0.15f)]
    [InlineData(300f, 0.1f)]
    public void A_ball_sinks_quicker_the_faster_it_drops_in(float speed, float seconds)
    {
        using var table = new TableFixture();
        var ball = table.Ball(1);
        ball._Rigidbody2D.Velocity = new Vector2(speed, 0);
        var pocket = table.Match.Pockets[2];
        // The sink time is worked out here and passed in. From 0.2 s at rest, a speed of 100 takes
        // off 0.05 s; 300 is capped at Constants.MaxVelocity and so takes off the whole
        // MarginToFall, leaving 0.1 s. The fall's Duration also counts TimeToReturn.
        var fall = ball.StartFall(pocket.Position, pocket.MaxTimeToFall - Math.Min(speed, Constants.MaxVelocity) / Constants.MaxVelocity * pocket.MarginToFall, pocket.TimeToReturn);

        Assert.Equal(seconds + pocket.TimeToReturn, fall.Duration, 4);
    }

    [Fact]
    public void Switched_off_pockets_take_nothing_and_an_idle_pocket_says_so()
    {
        using var table = new TableFixture();
        // Must come before RollAt, which already runs a physics step.
        table.Table.DisablePockets();
        var ball = RollAt(table, table.Match.Pockets[1].Shape, lateral: 0, speed: 10);

        table.StepUntilRest();

        Assert.False(ball.IsPocketed);
        Assert.True(TableChecks.OnTable(table.Match.Geometry, ball._Rigidbody2D.Position));
        Assert.True(table.Table.ArePocketsIdle());
        table.Table.EnablePockets();
        Assert.All(table.Match.Pockets, pocket => Assert.True(pocket.Collider.Enabled));
    }

    /// <summary>
    /// Clears the table to ball 1 and the cue ball, then sets ball 1 five lengths of Outward back
    /// from the mouth and sends it along Outward. The lateral offset is measured along Outward
    /// turned a quarter left: with Outward (0, 1) the side is (-1, 0), so a positive value shifts
    /// the path to the left of a viewer facing the pocket. The velocity is given after one step at
    /// rest, so the roll begins with the caller's next step.
    /// </summary>
    private static BallBehaviour RollAt(TableFixture table, PocketShape pocket, float lateral, float speed)
    {
        var side = new Vector2(-pocket.Outward.Y, pocket.Outward.X);
        var aim = pocket.MouthCenter + side * lateral;
        var start = aim - pocket.Outward * 5;
        table.Only((1, start));
        table.PlaceCue(new Vector2(-3, -1));
        table.Step();
        var ball = table.Ball(1);
        ball._Rigidbody2D.Velocity = pocket.Outward * speed;
        return ball;
    }
}
