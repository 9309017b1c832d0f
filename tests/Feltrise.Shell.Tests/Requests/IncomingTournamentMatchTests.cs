/*
 * Checks how a tournament match that is due soon takes the player to another screen. A test stores
 * a lobby in the shared session, runs the check to its end on the world's loop, and then reads
 * which of the two controllers is presented and with what entry. Both controllers use a recording
 * screen as their view, so the very object passed on can be compared.
 */
using Feltrise.Api.Configs;
using Feltrise.Api.Models;
using Feltrise.Engine;
using Feltrise.Engine.Ui;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Requests;
using Quillon.Toolkits.Stagework;
using Quillon.Utilities;

namespace Feltrise.Shell.Tests.Requests;

public sealed class IncomingTournamentMatchTests : IDisposable
{
    private readonly ShellWorld world = new();
    private readonly RoomViewController matchmaking = new() { Name = "Matchmaking", LandscapeViewTemplate = EntryScreen<IRoom>.Template("matchmaking") };
    private readonly TournamentViewController waitingRoom = new() { Name = "WaitingRoom", LandscapeViewTemplate = EntryScreen<ITournament>.Template("waiting room") };

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Times are relative to the clock at the moment of the call, and the match window is 30
    /// minutes long. A start of -45 therefore gives a match that ended 15 minutes ago.
    /// </summary>
    private static TournamentModel Tournament(int id, double startsInMinutes, TournamentType type = TournamentType.vs, bool subscribed = true) => new()
    {
        Id = id,
        TournamentType = type,
        Subscribed = subscribed,
        NextMatchDate = new DateRangeModel { Start = Clock.UtcNow.AddMinutes(startsInMinutes), End = Clock.UtcNow.AddMinutes(startsInMinutes + 30) },
    };

    private void Lobby(params TournamentModel[] tournaments)
    {
        var category = new TournamentCategoryModel();
        foreach (var tournament in tournaments)
            category.Entries.Add(tournament);
        var lobby = new LobbyModel();
        // An empty category goes in ahead of the filled one, so a check that looked only at the
        // first category would find no tournament.
        lobby.Tournaments.Add(new TournamentCategoryModel());
        lobby.Tournaments.Add(category);
        Session.Instance[Constants.Keywords.Lobby] = lobby;
    }

    /// <summary>
    /// The view is read only when its controller is presented; otherwise the result is null. This
    /// matters because the recording screen keeps its last entry after it is dismissed.
    /// </summary>
    private object? Shown(ViewControllerBase record) => record switch
    {
        RoomViewController { IsPresented: true } room => ((EntryScreen<IRoom>)room.View!).Entry,
        TournamentViewController { IsPresented: true } tournament => ((EntryScreen<ITournament>)tournament.View!).Entry,
        _ => null,
    };

    private void Check(bool scoreToMatchmaking = false) =>
        world.Loop.Await(IncomingTournamentMatch.CheckIncomingTournamentMatch(matchmaking, waitingRoom, scoreToMatchmaking));

    [Fact]
    public void Without_a_lobby_or_a_match_due_within_ten_minutes_nothing_changes()
    {
        // This first check runs before a lobby has been stored. The three tournaments of the
        // second check each fail for one reason: 11 minutes is too far off, the next is not
        // subscribed, and the last is already over.
        Check();
        Lobby(Tournament(1, startsInMinutes: 11), Tournament(2, startsInMinutes: 2, subscribed: false), Tournament(3, startsInMinutes: -45));
        Check();
        Assert.False(matchmaking.IsPresented || waitingRoom.IsPresented);
    }

    [Fact]
    public void A_match_due_in_nine_minutes_leaves_matchmaking_for_the_waiting_room_of_the_earliest()
    {
        var later = Tournament(1, startsInMinutes: 9);
        var earliest = Tournament(2, startsInMinutes: 4);
        // The later match is listed first, so taking the first one due, instead of the earliest,
        // would fail the test.
        Lobby(later, earliest);
        var room = new RoomModel { Id = 5 };
        // Matchmaking has to be open beforehand, or its being closed at the end would prove
        // nothing.
        world.Loop.Await(matchmaking.PresentAsync(room));

        Check();
        Assert.False(matchmaking.IsPresented);
        Assert.Same(earliest, Shown(waitingRoom));
    }

    [Fact]
    public void From_the_tournament_details_a_score_tournament_opens_matchmaking_instead()
    {
        var score = Tournament(1, startsInMinutes: 5, TournamentType.score);
        Lobby(score);
        Check(scoreToMatchmaking: true);
        // The tournament itself is handed to matchmaking as its room, not a copy or a new room
        // built from it.
        Assert.Same(score, Shown(matchmaking));
        Assert.False(waitingRoom.IsPresented);
    }

    /// <summary>A screen that keeps what it was presented with.</summary>
    private sealed class EntryScreen<T> : ViewBehaviour<T>
    {
        public T? Entry { get; private set; }

        public override Task Present(T T0Value)
        {
            Entry = T0Value;
            return Task.CompletedTask;
        }

        public override Task Dismiss() => Task.CompletedTask;

        public static ViewTemplate<EntryScreen<T>> Template(string name) => Build<EntryScreen<T>>(_ => new Element(name));
    }
}
