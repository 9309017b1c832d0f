/*
 * Checks the state a table keeps and passes on: when it counts as still, where a ball is put back,
 * what pocketing switches, and what a mirrored table takes over. Tests change balls directly
 * through TableFixture and then step the table or read it. A fixture built with mirrored: true has
 * a RemoteTable, whose ReadValue and WriteValue carry the state as a Hashtable with BallsPositions
 * and BallsPocketed. Both arrays are indexed by ball number, with the cue ball at 0.
 */
using System.Numerics;
using Feltrise.Match.Balls;
using Feltrise.Match.Network;
using Feltrise.Match.Tables;
using Feltrise.Match.Tests.Support;

namespace Feltrise.Match.Tests.Tables;

public sealed class TableStateTests
{
    /// <summary>
    /// The limit itself counts as rest: at 0.05 the ball's Velocity reads 0, while at 0.0501 it
    /// reads the true speed and the table is not still.
    /// </summary>
    [Theory]
    [InlineData(0.05f, true)]
    [InlineData(0.0501f, false)]
    [InlineData(0f, true)]
    public void The_table_is_still_when_no_ball_runs_faster_than_the_rest_speed(float speed, bool stopped)
    {
        using var table = new TableFixture();
        table.Ball(5)._Rigidbody2D.Velocity = new Vector2(0, speed);

        Assert.Equal(stopped, table.Table.AreBallsStopped());
        Assert.Equal(stopped ? 0 : speed, table.Ball(5).Velocity, 5);
    }

    [Fact]
    public void Once_still_the_table_eases_a_ball_off_the_cushion_it_rests_against_for_one_step()
    {
        using var table = new TableFixture();
        // The centre lies one radius below y = 8, so the ball just touches the cushion there.
        table.Only((1, new Vector2(5, 8 - BallPhysics.Radius)));

        Assert.True(table.Table.AreBallsStopped());
        table.Step();
        // The easing is already switched off after the first step. The second step then shows the
        // ball one SafeZone.Distance off the cushion and at rest, not drifting further.
        Assert.False(table.Table._SafeZone.IsOn);
        table.Step();

        Assert.Equal(8 - BallPhysics.Radius - SafeZone.Distance, table.Ball(1).Position.Y, 4);
        Assert.Equal(0, table.Ball(1).Velocity);
    }

    [Fact]
    public void The_free_spot_is_the_asked_one_when_clear_and_else_on_a_ring_further_out()
    {
        using var table = new TableFixture();
        var spot = new Vector3(-8, 2, 0);
        table.Only((3, new Vector2(4, 4)));
        table.Ball(8).IsPocketed = true;

        table.Ball(8).PlaceBallInTable(spot, useExtraDistance: false);
        Assert.Equal(spot, table.Ball(8).Position);
        Assert.False(table.Ball(8).IsPocketed);

        table.Ball(5).IsPocketed = true;
        // The eight now holds the spot, so the search has to move outwards. The distance is taken
        // in x and y, and 1e-4 allows for float rounding.
        table.Ball(5).PlaceBallInTable(spot, useExtraDistance: false);
        var distance = Vector2.Distance(new Vector2(spot.X, spot.Y), new Vector2(table.Ball(5).Position.X, table.Ball(5).Position.Y));
        // Ring one (a radius out) is within 1.3 radii of the eight; ring two or beyond is clear.
        Assert.True(distance >= 2 * BallBehaviour.Radius - 1e-4f, $"placed {distance} from the spot");
        Assert.True(BallBehaviour.DistanceToBallsIsSafe(table.Ball(5).Position, [table.Ball(8), table.Ball(3)], 1.3f * BallBehaviour.Radius));
    }

    [Fact]
    public void Pocketing_twice_changes_nothing_and_putting_back_makes_the_ball_solid_again()
    {
        using var table = new TableFixture();
        var ball = table.Ball(4);
        ball.IsPocketed = true;
        // Serves as a marker: pocketing makes the body Kinematic, so if the second assignment did
        // its work again this Dynamic would be lost.
        ball._Rigidbody2D.Type = Engine.Physics.BodyType.Dynamic;
        ball.IsPocketed = true;
        Assert.Equal(Engine.Physics.BodyType.Dynamic, ball._Rigidbody2D.Type);
        ball.IsPocketed = false;
        Assert.True(ball._CircleCollider2D.Enabled);
        Assert.Equal(Engine.Physics.BodyType.Dynamic, ball._Rigidbody2D.Type);
    }

    [Fact]
    public void The_table_reports_cushion_contacts_of_balls_on_it_in_table_order_of_their_state()
    {
        using var table = new TableFixture();
        var railed = new List<int>();
        table.Match.Records.RailContact.Add((_, e) => railed.Add(e.T0Value.Number));
        table.Only((6, new Vector2(10, 6)));
        table.Ball(6)._Rigidbody2D.Velocity = new Vector2(0, 20);

        table.StepUntilRest();

        Assert.Contains(6, railed);
        var positions = table.Table.GetPositions();
        var states = table.Table.GetStates();
        Assert.Equal(16, positions.Length);
        Assert.Equal(table.Ball(6).Position, positions[6]);
        // True means pocketed. The range 1..8 leaves out index 8, so it covers balls 1 to 7, and
        // the single false in sixth place is ball 6, the one left on the table.
        Assert.Equal([true, true, true, true, true, false, true], states[1..8]);
    }

    [Fact]
    public void A_mirrored_table_shows_the_positions_and_pocketings_it_is_sent()
    {
        using var shooter = new TableFixture(mirrored: true);
        shooter.Ball(9).Move(new Vector3(3, -2, 0));
        shooter.Ball(11).IsPocketed = true;
        var sent = ((RemoteTable)shooter.Table).ReadValue();
        var positions = shooter.Table.GetPositions();

        var mirror = (RemoteTable)shooter.Table;
        // One table plays both sender and receiver. Racking the balls again moves them off the
        // sent positions, so the match below can come only from WriteValue.
        Rack.Set(shooter.Balls, Rack.Positions(shooter.Match.Geometry));
        mirror.WriteValue(sent);

        Assert.Equal(positions, mirror.GetPositions());
        Assert.True(shooter.Ball(11).IsPocketed);
        Assert.True(shooter.Ball(11).IsFalling);
        Assert.False(shooter.Ball(9).IsPocketed);
        // Both keys are required. Here the positions are valid and the missing BallsPocketed
        // causes the throw; in the next line both keys are present but the positions have the
        // wrong type.
        Assert.Throws<KeyNotFoundException>(() => mirror.WriteValue(new Hashtable { ["BallsPositions"] = positions }));
        Assert.Throws<InvalidCastException>(() => mirror.WriteValue(new Hashtable { ["BallsPositions"] = "no", ["BallsPocketed"] = new bool[16] }));
    }

    [Fact]
    public void A_mirrored_ball_turns_as_it_rolls_the_path_it_is_sent_but_not_when_it_is_sent_far_off()
    {
        using var table = new TableFixture(mirrored: true);
        var mirror = (RemoteTable)table.Table;
        var ball = table.Ball(9);
        var start = new Vector2(ball.Position.X, ball.Position.Y);
        var before = ball.Look.Orientation;
        // Builds a message from the table's present positions with ball 9 moved to the given
        // point. The new bool array is all false, so it reports no ball as pocketed.
        Hashtable Sent(Vector2 at)
        {
            var positions = table.Table.GetPositions();
            positions[9] = new Vector3(at, 0);
            return new Hashtable { ["BallsPositions"] = positions, ["BallsPocketed"] = new bool[positions.Length] };
        }

        mirror.WriteValue(Sent(start + new Vector2(1, 0)));
        table.Step();
        // One unit along x turns the face about y by a unit over the radius.
        var rolled = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1 / BallPhysics.Radius) * before;
        // A quaternion and its negative describe the same rotation, hence the absolute value; a
        // result near 1 means the two orientations agree.
        Assert.True(MathF.Abs(Quaternion.Dot(rolled, ball.Look.Orientation)) > 0.9999f, $"turned to {ball.Look.Orientation}");

        // The ball already stands at start + 1, so this jump is MirroredRollReach + 1 long, one
        // unit past the reach. The face must keep its earlier orientation although the ball still
        // goes to the new place.
        mirror.WriteValue(Sent(start + new Vector2(1 + BallBehaviour.MirroredRollReach + 1, 0)));
        table.Step();
        Assert.True(MathF.Abs(Quaternion.Dot(rolled, ball.Look.Orientation)) > 0.9999f, $"turned to {ball.Look.Orientation}");
        Assert.Equal(start.X + BallBehaviour.MirroredRollReach + 2, ball.Position.X, 4);
    }
}
