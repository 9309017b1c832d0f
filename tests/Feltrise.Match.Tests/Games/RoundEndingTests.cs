/*
 * Plays whole rounds on the test clock and checks the final score together with the detail lines
 * that explain it. A round ends when the table is cleared, the lives are used up or the clock runs
 * out. Each score adds up balls, lives, time left and a clearing bonus, and a part worth nothing
 * gets no detail line. A shot's outcome is judged as the table settles, so Settle comes before the
 * asserts on it.
 */
using System.Numerics;
using Feltrise.Api.Models;

namespace Feltrise.Match.Tests.Games;

/// <summary>The three ways a round ends, each with the score it gives.</summary>
public sealed class RoundEndingTests
{
    [Fact]
    public void Clearing_the_table_ends_the_round_at_that_shot_with_the_bonus_and_the_time_left()
    {
        using var round = new RoundFixture();
        round.ShootAtNothing();
        // The balls are sunk after the shot is struck and before it settles, so that they count
        // for that shot.
        round.Sink([.. Enumerable.Range(1, 15)]);
        round.Settle();

        var result = Assert.Single(round.Results);
        var secondsLeft = round.Mode._TimerDisplay.TimeRemaining.TotalSeconds;
        Assert.InRange(secondsLeft, 30, 42);
        // The sum is 39000 plus the seconds left: with 35.4 s it gives 39035.4. The score keeps
        // the fraction, while the detail line shows the floor, 35.
        Assert.Equal(15 * 2000 + 5 * 1000 + (float)secondsLeft + 4000, result.Scores![RoundFixture.PlayerId], 2);
        Assert.Equal(["Balls 30000 pts", "Lives 5000 pts", $"Time {Math.Floor(secondsLeft)} pts", "Table cleared 4000 pts"], result.Details);
        Assert.Equal((41, "Corner Club", GameType.score, ResultType.ok), (result.Id, result.Name, result.GameType, result.ResultType));
    }

    [Fact]
    public void The_fifth_fault_ends_the_round_and_leaves_no_lives_to_score()
    {
        // Ten minutes keep the clock from ending the round before six shots have been played and
        // settled.
        using var round = new RoundFixture(seconds: 600);
        // The break may pocket nothing; each shot after it that pockets nothing costs a life.
        round.ShootAtNothing();
        round.Settle();
        Assert.Equal(5, round.Mode._LivesDisplay.LivesRemaining);
        for (var fault = 1; fault <= 5; fault++)
        {
            // Checked before each shot, this shows that four faults do not end the round.
            Assert.Empty(round.Results);
            round.ShootAtNothing();
            round.Settle();
            Assert.Equal(5 - fault, round.Mode._LivesDisplay.LivesRemaining);
        }

        var result = Assert.Single(round.Results);
        var secondsLeft = round.Mode._TimerDisplay.TimeRemaining.TotalSeconds;
        Assert.Equal((float)secondsLeft, result.Scores![RoundFixture.PlayerId], 2);
        Assert.Equal([$"Time {Math.Floor(secondsLeft)} pts"], result.Details);
    }

    [Fact]
    public void The_clock_running_out_between_shots_ends_the_round_at_once_and_the_lives_still_score()
    {
        using var round = new RoundFixture(seconds: 5);
        round.Loop.Run(4.5);
        Assert.Empty(round.Results);
        round.Loop.Run(1.2);

        var result = Assert.Single(round.Results);
        Assert.True(round.IsOver);
        Assert.False(round.Shooter.CanShoot, "the controls stay on after the end");
        // Five lives give 5000, and the range leaves room for a fraction of a second on the clock,
        // too small to earn a time line.
        Assert.InRange(result.Scores![RoundFixture.PlayerId], 5000, 5001);
        Assert.Equal(["Lives 5000 pts"], result.Details);
    }

    [Theory]
    [InlineData(GameType.bag, typeof(GoldBagMatchResultModel))]
    [InlineData(GameType.tournament, typeof(TournamentMatchResultModel))]
    [InlineData(GameType.score_multiplayer, typeof(MatchResultModel))]
    public void The_result_takes_the_kind_of_the_game(GameType type, Type kind)
    {
        using var round = new RoundFixture(seconds: 2, type: type);
        round.Loop.Run(3);

        var result = Assert.Single(round.Results);
        // The exact class is required, so a more general or derived model fails. Score multiplayer
        // shares the plain result model, and the tournament row must also carry the score kind of
        // tournament.
        Assert.IsType(kind, result);
        Assert.Equal(type, result.GameType);
        if (result is ITournamentMatchResult tournament)
            Assert.Equal(TournamentType.score, tournament.TournamentType);
    }
}
