/*
 * Exercises the two controls that are dragged before a shot: the ring that moves a cue ball in
 * hand, and the ball face on which spin is chosen. Tests enable a control, run the loop so that
 * its fades and scaling can finish, and then send pointer input in screen coordinates. Results are
 * read from the cue ball's table position or from the shot's Effect. Where the state during a drag
 * matters, the pointer events are sent one by one instead of through the fixture's Drag.
 */
using System.Numerics;
using Feltrise.Match.Balls;
using Feltrise.Match.Controls;
using Feltrise.Match.Models;
using Feltrise.Match.Tests.Support;

namespace Feltrise.Match.Tests.Controls;

public sealed class PlacementAndSpinTests
{
    [Fact]
    public void A_pocketed_cue_ball_in_hand_comes_back_on_its_spot_grabbed_by_a_ring_that_shows()
    {
        using var table = new TableFixture();
        var placement = table.Match.Controls.Placement;
        table.Cue.IsPocketed = true;

        placement.Enable(PlacementType.headstring, new Vector3(-8, 0, 0));
        // The ring fades in over time, so the loop runs before its alpha is compared with the
        // resting value.
        table.Loop.Run(0.3);

        Assert.False(table.Cue.IsPocketed);
        Assert.Equal(new Vector3(-8, 0, 0), table.Cue.Position);
        Assert.Equal(BallPlacementControl.RestingAlpha, placement._CanvasGroup.Alpha, 3);
        // Grabbed a little off the ball, as a finger would.
        var grab = table.OnScreen(new Vector2(-8, 0)) + new Vector2(14, 9);
        Assert.Same(placement, Engine.Ui.Input.UiInput.HitTest(grab));
        placement.Disable();
        table.Loop.Run(0.3);
        Assert.Equal(0, placement._CanvasGroup.Alpha);
        // The same point must miss the ring once it is off; a ring that was merely transparent
        // would go on taking input meant for the table.
        Assert.NotSame(placement, Engine.Ui.Input.UiInput.HitTest(grab));
    }

    [Fact]
    public void Dragged_onto_another_ball_the_cue_ball_stays_put_while_the_handle_follows_and_then_returns()
    {
        using var table = new TableFixture();
        var placement = table.Match.Controls.Placement;
        table.Only((3, new Vector2(-10, 3)));
        table.Match.Controls.Direction.Enable(table.Cue);
        // The cue ball is not pocketed here, so the drag picks it up where it lies, at (-8, 0),
        // and not at the origin passed in.
        placement.Enable(PlacementType.headstring, Vector3.Zero);
        table.Loop.Run(0.2);
        var start = table.OnScreen(new Vector2(-8, 0));
        var free = table.OnScreen(new Vector2(-11, -2));
        var onBall = table.OnScreen(new Vector2(-10.4f, 2.8f));
        var handles = new List<Vector2>();

        // Sent by hand so that the handle and the hidden cue can be checked while the pointer is
        // still down.
        Engine.Ui.Input.UiInput.PointerMove(start);
        Engine.Ui.Input.UiInput.PointerDown(start);
        // The path first crosses free cloth and then ends about 0.45 from the three's centre.
        // Halfway points keep the steps short, and a frame after each move lets the control act on
        // it.
        foreach (var point in new[] { Vector2.Lerp(start, free, 0.5f), free, Vector2.Lerp(free, onBall, 0.5f), onBall })
        {
            Engine.Ui.Input.UiInput.PointerMove(point);
            table.Loop.Frame();
            handles.Add(placement.Handle);
        }
        Assert.False(table.Match.Cue.IsShown);
        Engine.Ui.Input.UiInput.PointerUp(onBall);
        table.Loop.Frame();

        var rest = new Vector2(table.Cue.Position.X, table.Cue.Position.Y);
        // Two radii between the centres is the distance at which the balls touch, so anything less
        // is an overlap.
        Assert.True(Vector2.Distance(rest, new Vector2(-10, 3)) >= 2 * BallBehaviour.Radius, $"the cue ball ended at {rest}, on the three");
        // The last handle recorded before release is at the pointer, over the three. After release
        // the handle is back on the ball, and the cue shows again with its pivot there.
        Assert.Equal(-10.4f, handles[^1].X, 1);
        Assert.Equal(rest, placement.Handle);
        Assert.True(table.Match.Cue.IsShown);
        Assert.Equal(rest, table.Match.Cue.Pivot);
    }

    [Fact]
    public void A_cue_ball_in_hand_behind_the_head_string_stays_behind_it()
    {
        using var table = new TableFixture();
        table.Only();
        table.Match.Controls.Placement.Enable(PlacementType.headstring, Vector3.Zero);
        table.Loop.Run(0.2);
        var start = table.OnScreen(new Vector2(-8, 0));

        // Ends beyond the head string in x and far outside the table in y, so both limits act at
        // once.
        table.Drag(start, table.OnScreen(new Vector2(-4, -3)), table.OnScreen(new Vector2(9, -30)));

        Assert.Equal(table.Match.Geometry.HeadString, table.Cue.Position.X, 3);
        // The centre stops one radius inside -8, so the ball's edge lies on that line.
        Assert.Equal(-8 + BallBehaviour.Radius, table.Cue.Position.Y, 3);
    }

    [Fact]
    public void The_spin_control_opens_on_a_press_and_a_drag_past_its_rim_gives_full_spin_that_way()
    {
        using var table = new TableFixture();
        var effect = table.Match.Controls.Effect;
        effect.Enable();
        table.Loop.Frame();
        var centre = new Vector2(effect.Bounds.MidX, effect.Bounds.MidY);

        Engine.Ui.Input.UiInput.PointerMove(centre);
        Engine.Ui.Input.UiInput.PointerDown(centre);
        table.Loop.Run(0.3);
        Assert.True(effect.IsExpanded);
        Assert.True(table.Match.Controls.Blocker.IsActive);
        // Straight up the screen, far beyond the ball's face: top spin, the mark on the rim.
        var open = new Vector2(Engine.Ui.UiRoot.Width / 2, Engine.Ui.UiRoot.Height / 2);
        foreach (var y in new[] { -20f, -60f, -400f })
        {
            Engine.Ui.Input.UiInput.PointerMove(open + new Vector2(0, y));
            table.Loop.Frame();
        }
        Engine.Ui.Input.UiInput.PointerUp(open + new Vector2(0, -400));
        table.Loop.Run(0.3);

        Assert.Equal(0, table.Shot.Effect.X, 3);
        Assert.Equal(1, table.Shot.Effect.Y, 3);
        // The pointer went 400 out, but the mark stops at half the control's width, which matches
        // an effect of length 1.
        Assert.Equal(effect.Bounds.Width / 2, effect.Point.Length(), 2);
        Assert.False(effect.IsExpanded);
        Assert.Equal(Vector2.One, effect.Scale);
    }

    [Fact]
    public void A_tap_beside_the_open_spin_control_closes_it_and_keeps_the_spin_chosen_before()
    {
        using var table = new TableFixture();
        var effect = table.Match.Controls.Effect;
        effect.Enable();
        table.Shot.Effect = new Vector2(0.3f, -0.4f);
        table.Loop.Frame();
        // This click opens the control at its centre. It must not be taken as a choice of no spin,
        // which the exact comparison at the end would reveal.
        table.Click(new Vector2(effect.Bounds.MidX, effect.Bounds.MidY));
        table.Loop.Run(0.3);
        Assert.True(effect.IsExpanded);

        table.Click(new Vector2(40, 40));
        table.Loop.Run(0.3);

        Assert.False(effect.IsExpanded);
        Assert.Equal(new Vector2(0.3f, -0.4f), table.Shot.Effect);
    }
}
