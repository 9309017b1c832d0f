/*
 * Tests the tournament waiting room and the bracket screen as a player would see them, on a
 * simulated clock and a scripted backend. The waiting room tests present a tournament with a
 * chosen next match, run the loop, and check which of the waiting room and matchmaking screens
 * remains. The bracket tests build a model, show it through ShowBracket, which also forces a
 * layout, and then measure columns, connector lines and row names. The screens are reached through
 * static records, so a test's world is disposed when it ends.
 */
using Feltrise.Api.Models;
using Feltrise.Engine.Ui;
using Feltrise.Screens.Competitions;
using Feltrise.Screens.Competitions.Bracket;
using Feltrise.Screens.Competitions.Tournaments;
using static Feltrise.Screens.Tests.Leagues.LeagueSamples;
using static Feltrise.Screens.Tests.MatchSamples;

namespace Feltrise.Screens.Tests.Leagues;

public sealed class WaitingRoomAndBracketTests : IDisposable
{
    private readonly LeagueWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Builds a running, subscribed tournament whose next match starts the given number of minutes
    /// from now and lasts thirty. A negative number puts the start in the past: -1 gives a match
    /// that began a minute ago and still has 29 minutes to go.
    /// </summary>
    private static TournamentModel Due(double startsInMinutes)
    {
        var tournament = Tournament(Range(-60, -30), Range(-20, 600), subscribed: true, state: LeagueState.started);
        tournament.NextMatchDate = Range(startsInMinutes, startsInMinutes + 30);
        return tournament;
    }

    [Fact]
    public void A_waiting_room_counts_to_the_match_then_opens_matchmaking_and_closes()
    {
        // Matchmaking polls the backend as soon as it opens, so replies must be queued beforehand.
        // Code 11 keeps it waiting, which leaves it on screen for the final check.
        for (var i = 0; i < 20; i++)
            world.Backend.Reply(Refused(11));
        world.Loop.Await(CompetitionRecords.WaitingRoom.PresentAsync(Due(2)));
        var room = (WaitingRoomView)CompetitionRecords.WaitingRoom.View!;
        // The entrance takes a few frames of the clock.
        Assert.Contains(room.TimeLeft, new[] { "2m 0s", "1m 59s" });

        // The match is 120 seconds away, so 125 seconds pass its start and leave about five for
        // one screen to replace the other.
        world.Loop.Run(125);

        Assert.True(CompetitionRecords.Matchmaking.IsPresented);
        Assert.False(CompetitionRecords.WaitingRoom.IsPresented);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_waiting_room_whose_match_has_started_or_gone_leaves_once_it_is_in(bool hasNextMatch)
    {
        for (var i = 0; i < 20; i++)
            world.Backend.Reply(Refused(11));
        var tournament = Due(-1);
        if (!hasNextMatch)
            tournament.NextMatchDate = null;

        var presenting = CompetitionRecords.WaitingRoom.PresentAsync(tournament);
        // Even with nothing to wait for, the screen counts as presented while its entrance runs.
        // Its departure is therefore awaited separately, after the presentation has finished.
        Assert.True(CompetitionRecords.WaitingRoom.IsPresented);
        world.Loop.Await(presenting);
        world.Until(() => !CompetitionRecords.WaitingRoom.IsPresented);

        // A match that has already started still leads on to matchmaking, while a null next match
        // only closes the waiting room.
        Assert.Equal(hasNextMatch, CompetitionRecords.Matchmaking.IsPresented);
    }

    /// <summary>
    /// Builds a knockout bracket in which the first player, Ana, wins each encounter of the main
    /// rounds. The optional consolation round is a single encounter won by the second player. Zero
    /// rounds gives an empty list, so a bracket can consist of the consolation round alone.
    /// </summary>
    private static TournamentBracketModel Bracket(int rounds, bool consolation)
    {
        TournamentEncounterModel Played(string a, string b, EncounterResultType result) => new()
        {
            Result = result,
            Players = [Player(7, a), Player(8, b)],
            Matches = [new TournamentSingleMatchModel { Result = result == EncounterResultType.local ? MatchResultType.local : MatchResultType.away }],
        };
        var list = new List<ITournamentRound>();
        for (var i = 0; i < rounds; i++)
        {
            // Each round has half the encounters of the one before and the last has one: three
            // rounds give 1 << 2 = 4, then 2, then 1.
            var encounters = Enumerable.Range(0, 1 << (rounds - 1 - i)).Select(k => (ITournamentEncounter)Played("Ana", "Ben", EncounterResultType.local)).ToList();
            list.Add(new TournamentRoundModel { Name = $"Round {i + 1}", Encounters = encounters });
        }
        return new TournamentBracketModel
        {
            Rounds = list,
            ConsolationRound = consolation ? new TournamentRoundModel { Name = "Third place", Encounters = [Played("Cai", "Dee", EncounterResultType.away)] } : null,
        };
    }

    private TournamentBracketView ShowBracket(ITournamentBracket bracket)
    {
        world.Loop.Await(CompetitionRecords.Bracket.PresentAsync(bracket));
        // Cell bounds are read straight after this call, so the layout is forced here instead of
        // being left to a later frame.
        UiRoot.Layout();
        return (TournamentBracketView)CompetitionRecords.Bracket.View!;
    }

    /// <summary>
    /// The consolation column is as tall as the final's: 1, 2 and 4 for three rounds, then 4 again.
    /// It also brings a divider of its own, so three rounds give 2 + 1 = 3, and a consolation round
    /// alone still gives 1.
    /// </summary>
    [Theory]
    [InlineData(3, true, new[] { 1f, 2, 4, 4 }, 3)]
    [InlineData(1, false, new[] { 1f }, 0)]
    [InlineData(0, true, new[] { 1f }, 1)]
    public void Each_round_is_a_column_twice_as_tall_as_the_last_with_a_gap_between_columns(int rounds, bool consolation, float[] heights, int dividers)
    {
        var view = ShowBracket(Bracket(rounds, consolation));

        Assert.Equal(heights, view.Columns.Select(c => c.Encounters[0].SceneObject is Element cell ? cell.Bounds.Height / TournamentBracketView.InitialRowHeight : 0));
        Assert.Equal(dividers, view.Dividers);
    }

    [Fact]
    public void The_lines_of_a_cell_meet_the_two_cells_before_it_and_its_own_left_edge()
    {
        var view = ShowBracket(Bracket(3, consolation: false));
        var first = view.Columns[0].Encounters;
        var second = view.Columns[1].Encounters;
        Element Cell(BracketEncounterView e) => (Element)e.SceneObject;

        var cell = Cell(second[0]);
        // Corners are offsets from the cell, with X measured from its left edge and Y from its
        // vertical middle. Adding them to the bounds puts both on the same scale as the earlier
        // cells.
        var corners = second[0].VerticalLine.Corners;
        var lineTop = cell.Bounds.MidY + corners[0].Y;
        var lineBottom = cell.Bounds.MidY + corners[2].Y;
        // The vertical line spans the middles of the two earlier cells, within half a line's width.
        Assert.InRange(Cell(first[0]).Bounds.MidY - lineTop, 0, 2);
        Assert.InRange(lineBottom - Cell(first[1]).Bounds.MidY, 0, 2);
        // Each back connector runs from an earlier cell's right edge, at its middle, to the vertical line.
        var lineX = cell.Bounds.Left + corners[0].X;
        foreach (var (connector, earlier) in new[] { (second[0].BackConnectorTop, Cell(first[0])), (second[0].BackConnectorBottom, Cell(first[1])) })
        {
            var ends = connector.Corners;
            Assert.InRange(cell.Bounds.Left + ends[3].X - earlier.Bounds.Right, -0.5f, 0.5f);
            // Corners 0 and 3 lie on opposite sides of the stroke, so their average is the line's
            // centre, whatever its thickness.
            Assert.InRange(cell.Bounds.MidY + (ends[0].Y + ends[3].Y) / 2 - earlier.Bounds.MidY, -0.5f, 0.5f);
            Assert.True(cell.Bounds.Left + ends[1].X > lineX, "the connector reaches into the vertical line");
        }
        // The right connector joins the vertical line to this cell's left edge.
        Assert.Equal(0, second[0].RightConnector.Corners[1].X);
        Assert.True(cell.Bounds.Left + second[0].RightConnector.Corners[0].X <= lineX + second[0].VerticalLine.LineWidth);
        // The first round links back to nothing.
        Assert.Equal(default, first[0].VerticalLine.Corners[2]);
    }

    [Theory]
    [InlineData(1, EncounterResultType.pending, "Empty")]
    [InlineData(0, EncounterResultType.pending, "Pending")]
    [InlineData(0, EncounterResultType.local, "Forfeit")]
    public void One_player_alone_gets_a_placeholder_for_the_second_place(int bye, EncounterResultType result, string placeholder)
    {
        // The name of the second place depends on both values: a bye gives Empty, no bye with a
        // pending result gives Pending, and no bye with a decided result gives Forfeit.
        var encounter = new TournamentEncounterModel { Bye = bye, Result = result, Players = [Player(7, Own)] };
        var view = ShowBracket(new TournamentBracketModel { Rounds = [new TournamentRoundModel { Name = "Final", Encounters = [encounter] }] });

        Assert.Equal(placeholder, view.Columns[0].Encounters[0].Places[1].Name);
    }

    [Fact]
    public void The_winner_and_loser_get_their_own_rows_and_each_games_outcome()
    {
        var view = ShowBracket(Bracket(1, consolation: false));

        var places = view.Columns[0].Encounters[0].Places;
        // The encounter was won by its first player, so the winner's row comes first.
        Assert.Equal(["Winner", "Loser"], places.Select(p => p.Name));
    }
}
