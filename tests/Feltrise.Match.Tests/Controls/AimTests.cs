/*
 * Drives the aiming controls through simulated pointer drags and compares the cue's rotation and
 * forward direction with the shot that results. A test builds its own TableFixture, enables the
 * direction control on the cue ball, and reads the rotation before it drags. QuarterTurn supplies
 * the drag path, a sweep of 90 degrees round the ball, and TurnedDegrees measures how far the cue
 * followed.
 */
using System.Numerics;
using Feltrise.Match.Controls;
using Feltrise.Match.Tests.Support;

namespace Feltrise.Match.Tests.Controls;

public sealed class AimTests
{
    /// <summary>Screen points on a quarter circle round <paramref name="centre"/>, starting at <paramref name="start"/>.</summary>
    private static Vector2[] QuarterTurn(Vector2 centre, Vector2 start, int points = 12)
    {
        // Rotates the starting offset step by step, so the radius stays constant. With start 150
        // above the centre the offset (0, -150) ends as (150, 0), a quarter turn to the right on a
        // screen whose y grows downwards. Twelve points give 13 positions, 7.5 degrees apart, both
        // ends included.
        var offset = start - centre;
        return [.. Enumerable.Range(0, points + 1).Select(i =>
        {
            var (sin, cos) = MathF.SinCos(MathF.PI / 2 * i / points);
            return centre + new Vector2(offset.X * cos - offset.Y * sin, offset.X * sin + offset.Y * cos);
        })];
    }

    private static float TurnedDegrees(float before, float after) => Angles.Degrees(after - before);

    [Fact]
    public void A_drag_round_the_cue_ball_turns_the_cue_by_half_the_angle_swept_and_sets_the_direction_at_the_end()
    {
        using var table = new TableFixture();
        var cue = table.Match.Cue;
        table.Match.Controls.Direction.Enable(table.Cue);
        var before = cue.SceneObject.Rotation;
        var ball = table.OnScreen(table.Cue._Rigidbody2D.Position);

        table.Drag(QuarterTurn(ball, ball + new Vector2(0, -150)));

        // The path sweeps 90 degrees, and half of that is 45.
        Assert.Equal(45, TurnedDegrees(before, cue.SceneObject.Rotation), 2);
        Assert.Equal(cue.Forward, table.Shot.Direction);
    }

    [Fact]
    public void The_fine_wheel_turns_the_cue_by_an_eighth_of_the_angle_swept()
    {
        using var table = new TableFixture();
        var cue = table.Match.Cue;
        var wheel = table.Match.Controls.Precision;
        table.Match.Controls.Direction.Enable(table.Cue);
        wheel.Enable();
        table.Loop.Frame();
        var before = cue.SceneObject.Rotation;
        var ball = table.OnScreen(table.Cue._Rigidbody2D.Position);
        // The drag starts on the wheel but at the ball's height, so the arc is still centred on
        // the ball. The starting point on the wheel is what sets this case apart: the same 90
        // degrees now give 90 / 8 = 11.25.
        var onWheel = new Vector2(wheel.Bounds.MidX, ball.Y);

        table.Drag(QuarterTurn(ball, onWheel));

        Assert.Equal(11.25f, TurnedDegrees(before, cue.SceneObject.Rotation), 2);
        Assert.Equal(cue.Forward, table.Shot.Direction);
    }

    /// <summary>
    /// Offset and drag add up in fractions of the wheel's height, and a whole turn is dropped with
    /// the sign kept: 0.95 + 0.1 = 1.05 becomes 0.05, -1.05 becomes -0.05, and 0.2 + 0.3 stays 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.95f, 0.1f, 0.05f)]
    [InlineData(-0.95f, -0.1f, -0.05f)]
    [InlineData(0.2f, 0.3f, 0.5f)]
    public void The_wheel_rolls_with_the_finger_and_wraps_past_a_whole_turn(float offset, float drag, float expected)
    {
        using var table = new TableFixture();
        var wheel = table.Match.Controls.Precision;
        wheel.Enable();
        table.Loop.Frame();
        wheel.Offset = offset;
        var start = new Vector2(wheel.Bounds.MidX, wheel.Bounds.MidY - 20);

        // The last point is measured from the start, not from the point before it, so the whole
        // path is drag times the height and the two small first steps must not be lost or counted
        // twice.
        table.Drag(start, start + new Vector2(0, 4), start + new Vector2(0, 8), start + new Vector2(0, drag * wheel.Bounds.Height));

        Assert.Equal(expected, wheel.Offset, 3);
    }

    [Fact]
    public void A_cue_ball_on_the_very_middle_is_aimed_a_hair_off_it_towards_the_middle()
    {
        using var table = new TableFixture();
        table.PlaceCue(Vector2.Zero);

        table.Match.Controls.Direction.Enable(table.Cue);

        // From the exact middle there is no direction towards the middle. The pivot moved to
        // (0.001, 0) gives one, and it points along negative x, hence the -1 below.
        Assert.Equal(new Vector2(0.001f, 0), table.Match.Cue.Pivot);
        Assert.Equal(-1, table.Match.Cue.Forward.X, 5);
        Assert.True(table.Match.Cue.IsShown);
        Assert.True(table.Match.Guide.IsActiveAndEnabled);
    }

    [Fact]
    public void Turned_off_the_aim_takes_no_drag_and_hides_the_cue_and_its_guide()
    {
        using var table = new TableFixture();
        var direction = table.Match.Controls.Direction;
        direction.Enable(table.Cue);
        direction.Disable();
        // Read after Disable, so the comparison covers the drag alone.
        var before = table.Match.Cue.SceneObject.Rotation;
        var ball = table.OnScreen(table.Cue._Rigidbody2D.Position);

        table.Drag(QuarterTurn(ball, ball + new Vector2(0, -150)));

        Assert.Equal(before, table.Match.Cue.SceneObject.Rotation);
        Assert.False(table.Match.Cue.IsShown);
        Assert.False(table.Match.Guide.IsActiveAndEnabled);
    }
}
