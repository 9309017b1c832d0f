/*
 * Steps ViewManager's fades, bounces and slides on a test clock and checks alpha, scale, position
 * and BlocksInput along the way. The constructor puts a 200 by 120 card in a 400 by 300 window,
 * and the expected offsets come from that card's size. Instant variants finish within the call,
 * while the others return a task that needs frames from the loop to end.
 */
using System.Numerics;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Tests;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Input;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Shell.Views;
using SkiaSharp;

namespace Feltrise.Shell.Tests.Views;

public sealed class ViewTransitionTests : IDisposable
{
    /// <summary>
    /// Half of the 400 by 300 window, a point that the card and its button cover.
    /// </summary>
    private static readonly Vector2 Middle = new(200, 150);
    private readonly TestLoop loop = new();
    private readonly CanvasGroup group = new() { BlocksInput = false };
    private readonly Element view;
    private readonly Element content;
    private readonly Panel button;

    public ViewTransitionTests()
    {
        UiRoot.Resize(400, 300, 1);
        // A dialog as a template makes it: a full-window view whose group takes no input yet, a card in the middle.
        view = new Element("dialog") { group };
        view.Stretch();
        content = new Element("card") { Size = new Vector2(200, 120) };
        button = new Panel("button") { Fill = SKColors.White };
        button.Stretch();
        content.Add(button);
        view.Add(content);
        // The view joins the active scene so that hit tests can reach the button.
        SceneManager.ActiveScene.Add(view);
    }

    public void Dispose() => loop.Dispose();

    [Fact]
    public void A_dialog_pops_in_at_once_from_nothing_is_opaque_after_015_s_and_takes_touches_only_after_025_s()
    {
        var shown = ViewManager.FadeIn(content, group);
        // The starting values are set within the call, before a frame runs, so the dialog never
        // flashes at full size.
        Assert.Equal((Vector2.Zero, 0f), (content.Scale, group.Alpha));

        loop.Run(0.15);
        Assert.Equal(1f, group.Alpha);
        // The dialog is opaque by now, but its group takes no input yet, so the touch finds
        // nothing.
        Assert.Null(UiInput.HitTest(Middle));
        // Stops one 60th of a second short of 0.25 s, at about 0.233 s, so the single frame below
        // is the one that ends the transition.
        loop.Run(0.1 - 1 / 60.0);
        Assert.False(group.BlocksInput);
        Assert.Null(UiInput.HitTest(Middle));

        loop.Frame();
        Assert.True(shown.IsCompletedSuccessfully);
        Assert.True(group.BlocksInput);
        Assert.Equal(Vector2.One, content.Scale);
        Assert.Same(button, UiInput.HitTest(Middle));
    }

    [Fact]
    public void Fading_out_at_once_and_in_again_starts_from_alpha_0_and_a_dismissal_mid_fade_stays_dismissed()
    {
        loop.Await(ViewManager.FadeIn(group));
        Assert.True(group.BlocksInput);

        var gone = ViewManager.InstantFadeOut(group);
        Assert.True(gone.IsCompletedSuccessfully);
        Assert.Equal((0f, false), (group.Alpha, group.BlocksInput));

        ViewManager.FadeIn(content, group);
        loop.Frame();
        // One frame into the fade alpha is still low; a fade that went on from the earlier 1 would
        // break the upper bound.
        Assert.InRange(group.Alpha, 0.01f, 0.5f);

        ViewManager.InstantFadeOut(group);
        // A full second outlasts the 0.25 s transition, so a fade that was still running would
        // have brought alpha and input back.
        loop.Run(1);
        Assert.Equal((0f, false), (group.Alpha, group.BlocksInput));
    }

    [Fact]
    public void Destroying_a_view_mid_transition_skips_its_input_change_and_ends_the_task()
    {
        var shown = ViewManager.FadeIn(content, group);
        loop.Run(0.1);

        view.Destroy();
        loop.Frame();

        // The task ends as completed, not cancelled or faulted, so code awaiting it carries on
        // without an exception.
        Assert.True(shown.IsCompletedSuccessfully);
        Assert.False(group.BlocksInput);
        loop.Run(1);
        Assert.False(group.BlocksInput);
    }

    [Fact]
    public void The_date_picker_rises_from_below_and_the_notice_drops_from_above()
    {
        // Input is turned on first, so the check below shows that the instant variant turns it
        // off.
        group.BlocksInput = true;
        Assert.True(ViewManager.InstantDownBounceOut(content, group).IsCompletedSuccessfully);
        // The offset is the card's height, 120, and positive Y points down.
        Assert.Equal((new Vector2(0, 120), false), (content.Position, group.BlocksInput));

        var rising = ViewManager.DownBounceIn(content, group);
        loop.Run(0.1);
        // After 0.1 s the card has covered at least half of the 120 but has not arrived.
        Assert.InRange(content.Position.Y, 1f, 60f);
        loop.Await(rising);
        Assert.Equal((Vector2.Zero, true), (content.Position, group.BlocksInput));

        ViewManager.InstantUpBounceOut(content, group);
        Assert.Equal(-120, content.Position.Y);
        loop.Await(ViewManager.UpBounceIn(content, group));
        Assert.Equal(Vector2.Zero, content.Position);

        var leaving = ViewManager.DownBounceOut(content, group);
        loop.Run(0.2);
        // Leaving keeps input blocked until the movement ends; only then does the group let go.
        Assert.True(group.BlocksInput);
        loop.Await(leaving);
        Assert.Equal((120f, false), (content.Position.Y, group.BlocksInput));
        loop.Await(ViewManager.UpBounceOut(content, group));
        // The card began this move at 120, so the end is a fixed -120 and not a distance from the
        // start.
        Assert.Equal(-120, content.Position.Y);
    }

    [Fact]
    public void The_sidebar_slides_out_by_its_width_and_back()
    {
        loop.Await(ViewManager.SlideOut(content, group));
        // The sideways offset is the card's width, 200.
        Assert.Equal((new Vector2(200, 0), false), (content.Position, group.BlocksInput));
        var back = ViewManager.SlideIn(content, group);
        loop.Run(0.05);
        Assert.InRange(content.Position.X, 1f, 199f);
        loop.Await(back);
        Assert.Equal((Vector2.Zero, true), (content.Position, group.BlocksInput));
    }

    [Fact]
    public void With_a_content_height_of_0_the_bounce_outs_end_at_vertical_position_0()
    {
        content.Size = new Vector2(200, 0);
        // Starting at 30 shows that the card is moved to 0; with a height of 0 the offset is 0 in
        // both directions.
        content.Position = new Vector2(0, 30);
        loop.Await(ViewManager.DownBounceOut(content, group));
        Assert.Equal(0f, content.Position.Y);
        content.Position = new Vector2(0, 30);
        loop.Await(ViewManager.UpBounceOut(content, group));
        Assert.Equal(0f, content.Position.Y);
        ViewManager.InstantDownBounceOut(content, group);
        Assert.Equal(0f, content.Position.Y);
        ViewManager.InstantUpBounceOut(content, group);
        Assert.Equal(0f, content.Position.Y);
    }
}
