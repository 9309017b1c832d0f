/*
 * Plays rounds through RoundFixture and checks what a foul, the time-out and the menu's leave do
 * to the lives, the score, the ball in hand and the raised results. Each test builds its own
 * fixture, takes a shot, moves the loop on and then reads the displays. Settle lets the shot play
 * out, so lives and results are read after it, while checks made during a shot come before it. A
 * round raises a single result, and a time-out waits for the shot in play.
 */
using System.Numerics;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Match.Views;

namespace Feltrise.Match.Tests.Games;

/// <summary>Fouls, and the clock running out while a shot is on its way.</summary>
public sealed class RoundFaultTests
{
    [Fact]
    public void Pocketing_the_cue_ball_costs_a_life_says_so_and_gives_ball_in_hand_while_the_balls_it_took_still_score()
    {
        using var round = new RoundFixture();
        round.ShootAtNothing();
        // Ball 3 earns the 2000 points checked below; index 0 is the cue ball, and its loss is the
        // foul.
        round.Sink(3, 0);
        round.Loop.Frame();
        // Read before Settle moves the loop on. With no message view the comparison is against
        // null, so the test fails here instead of in CurrentMessage.
        Assert.Equal("You pocketed the cue ball", MatchViews.Messages.View is { } ? CurrentMessage() : null);
        round.Settle();

        Assert.Equal(4, round.Mode._LivesDisplay.LivesRemaining);
        Assert.Equal(2000, round.Mode._ScoreDisplay.CurrentScore);
        Assert.False(round.Balls[0].IsPocketed);
        Assert.Equal(round.Mode._RuleSet.GetCueBallDefaultPosition(), round.Balls[0].Position);
        Assert.True(round.Round.Table.Controls.Placement.IsInteractable, "no ball in hand after the cue ball went down");
    }

    [Fact]
    public void A_foul_that_leaves_the_cue_ball_on_the_table_costs_a_life_but_gives_no_ball_in_hand()
    {
        using var round = new RoundFixture();
        round.ShootAtNothing();
        round.Settle();
        var resting = round.Balls[0].Position;

        round.ShootAtNothing();
        round.Settle();
        // Two shots at nothing cost one life of five. The leaving test still counts five lives
        // after one such shot, so it is the second that is charged.
        Assert.Equal(4, round.Mode._LivesDisplay.LivesRemaining);
        Assert.False(round.Round.Table.Controls.Placement.IsInteractable);
        Assert.NotEqual(resting, round.Balls[0].Position);
    }

    [Fact]
    public void A_time_out_during_the_stroke_lets_the_shot_play_and_the_result_is_raised_once()
    {
        using var round = new RoundFixture();
        round.Shooter.AimAlong(new Vector2(-1, 0.05f));
        round.Shooter.Strike(0.2f);
        Assert.True(round.Round.Table.Controls.Power.IsStroking, "the stroke is not on its way");
        var before = round.Balls[0].Position;

        // The time-out is raised by hand, so it falls inside the stroke whatever the clock shows.
        round.Round.Timeout.Invoke();
        round.Loop.Run(0.3);
        Assert.Empty(round.Results);
        Assert.True(round.Mode.IsPerformingPlay, "the released stroke was not played");
        round.Settle();

        Assert.Single(round.Results);
        Assert.NotEqual(before, round.Balls[0].Position);
        round.Round.Timeout.Invoke();
        round.Loop.Run(1);
        Assert.Single(round.Results);
    }

    [Fact]
    public void A_time_out_during_a_shot_ends_the_round_at_its_judgement_even_when_the_last_tick_showed_a_second()
    {
        using var round = new RoundFixture(seconds: 4);
        round.Shoot(new Vector2(1, 0), 0.9f);
        // The frames stall right after a tick that left a second and a bit: the clock runs out while the balls roll.
        while (round.Mode._TimerDisplay.TimeRemaining.TotalSeconds >= 2)
            round.Loop.Frame();
        // The loop above stops at the first reading below 2 seconds, so one frame of 2.5 seconds
        // passes the end of the clock.
        round.Loop.Frame(2.5);
        Assert.False(round.Mode._TimerDisplay._Timer!.IsRunning, "the clock did not run out");
        Assert.True(round.Mode.IsPerformingPlay, "the balls stopped before the clock ran out");
        // The display keeps its last tick although the timer has stopped, so an end decided from
        // TimeRemaining would miss this time-out.
        Assert.True(round.Mode._TimerDisplay.TimeRemaining.TotalSeconds >= 1);
        Assert.Empty(round.Results);

        round.Settle();
        Assert.Single(round.Results);
        Assert.True(round.IsOver);
    }

    [Fact]
    public void Leaving_from_the_menu_asks_first_and_then_ends_the_round_as_it_stands()
    {
        using var round = new RoundFixture();
        round.ShootAtNothing();
        round.Settle();

        round.Round.Hud.Menu.Open();
        Click("Leave the match");
        Click("Keep playing");
        Assert.Empty(round.Results);
        Assert.True(round.Shooter.CanShoot);

        round.Round.Hud.Menu.Open();
        Click("Leave the match");
        Click("Leave");
        var result = Assert.Single(round.Results);
        // Five lives at 1000 points each: the round is scored as it stands.
        Assert.Contains("Lives 5000 pts", result.Details!);
        Assert.False(round.Shooter.CanShoot);

        void Click(string text)
        {
            // Last throws when no active button carries the text, so a dialog that failed to open
            // fails the test here.
            var button = SceneManager.ActiveScene.Roots.SelectMany(r => r.SelfAndDescendants()).OfType<Button>()
                .Last(b => b.ActiveInHierarchy && b.TextLabel?.Text == text);
            button.Click();
            round.Loop.Run(0.3);
        }
    }

    private static string CurrentMessage() => ((MessageView)MatchViews.Messages.View!).Text;
}
