/*
 * Checks how a match end becomes one result, whether it comes from a last snapshot, a rival
 * leaving or a direct call to EndGame. The fixture collects results as the mode raises them, so
 * the tests deliver an event, advance the test clock and read the list. A result comes about a
 * second after the end, which is why the waits matter. Players leaving before StartGame are
 * covered too, as they must not produce a result.
 */
using Feltrise.Api.Models;
using Feltrise.Match.Games.Eightball;
using Feltrise.Match.Models;

namespace Feltrise.Match.Tests.Games.Eightball;

/// <summary>Who wins on each device, and what the result screen is handed.</summary>
public sealed class MatchEndTests
{
    [Theory]
    // The last snapshot's maker, whether it fouled, and the local score that follows.
    [InlineData(true, false, 1f)]
    [InlineData(false, true, 1f)]
    [InlineData(false, false, 0f)]
    public void The_last_shot_decides_the_winner_on_the_device_that_receives_it(bool ownedByMe, bool isFault, float myScore)
    {
        using var match = new EightBallFixture(isHost: false);
        match.Start();
        var last = match.RivalSnapshot(isFault: isFault, isGameOver: true);
        // RivalSnapshot names the rival as owner, so the row where this device made the last shot
        // must replace the owner before the snapshot is turned into a hashtable.
        if (ownedByMe)
            last.Owner = match.Room.LocalActor;
        match.Room.DeliverEndTurn(last.ToHashtable());
        // The two runs bracket the delay: nothing may be raised by 0.9 s, and the result must be
        // there by 1.1 s.
        match.Loop.Run(0.9);
        Assert.Empty(match.Results);
        match.Loop.Run(0.2);

        var result = Assert.Single(match.Results);
        Assert.Equal((myScore, 1 - myScore), (result.Scores![EightBallFixture.ClientId], result.Scores[EightBallFixture.HostId]));
        Assert.Equal(ResultType.ok, result.ResultType);
        Assert.Empty(result.Details!);
    }

    [Fact]
    public void A_rival_who_leaves_during_the_countdown_ends_the_match_as_a_disconnection()
    {
        using var match = new EightBallFixture();
        match.Mode.StartGame();
        // One second into the three-second countdown the rival leaves; the further 4 s run past
        // the point where the break would have been offered.
        match.Loop.Run(1);
        match.Room.DeliverPlayerLeft(isLocal: false);
        match.Loop.Run(4);

        var result = Assert.Single(match.Results);
        Assert.Equal(ResultType.rival_disconnect, result.ResultType);
        // The absent rival gets -1 here, not the 0 that a player beaten on the table receives.
        Assert.Equal((1f, -1f), (result.Scores![EightBallFixture.HostId], result.Scores[EightBallFixture.ClientId]));
        Assert.False(match.Shooter.CanShoot, "the break was offered after the end");
    }

    [Fact]
    public void A_player_leaving_before_the_match_is_called_changes_nothing_and_nobody_coming_offers_the_way_back()
    {
        using var match = new EightBallFixture();
        match.Room.DeliverPlayerLeft(isLocal: false);
        // A time-out with a rival still possible leads to one reconnect, while the later one with
        // nobodyCame set swaps the waiting view for the time-out view.
        match.Room.DeliverServerTimeout(nobodyCame: false);
        match.Loop.Run(2);
        Assert.Empty(match.Results);
        Assert.Equal(1, match.Room.Reconnects);

        match.Room.DeliverServerTimeout(nobodyCame: true);
        match.Loop.Run(1);
        Assert.True(EightBallViews.Timeout.IsPresented);
        Assert.False(EightBallViews.WaitingForRival.IsPresented);
    }

    [Theory]
    [InlineData(GameType.vs, typeof(MatchResultModel))]
    [InlineData(GameType.bag, typeof(GoldBagMatchResultModel))]
    [InlineData(GameType.tournament, typeof(TournamentMatchResultModel))]
    public void The_result_takes_the_kind_of_the_game_and_a_tournament_its_own_kind(GameType type, Type kind)
    {
        using var match = new EightBallFixture(type: type);
        match.Start();
        match.Mode.EndGame();
        match.Loop.Run(1.2);

        var result = Assert.Single(match.Results);
        // IsType demands the exact class, so a derived result model would fail. The game type is
        // then compared for the versus row alone, and the tournament row checks its tournament
        // type instead.
        Assert.IsType(kind, result);
        if (result is ITournamentMatchResult tournament)
            Assert.Equal(TournamentType.vs, tournament.TournamentType);
        else if (result is IMatchResult { GameType: { } gameType } && kind == typeof(MatchResultModel))
            Assert.Equal(type, gameType);
    }
}
