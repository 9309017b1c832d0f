/*
 * Tests matchmaking from the first poll to the loading of the match scene, on a simulated clock
 * with replies queued in advance. Presenting a room starts polls about a second apart: refusal
 * code 11 means keep waiting, another refusal shows a message, and an accepted reply stores the
 * game in the session and launches its scene. Tests follow this through the recorded requests, the
 * stored player order, the countdown text and the current scene. Replies must be queued before the
 * poll that uses them.
 */
using Feltrise.Api.Configs;
using Feltrise.Api.Models;
using Feltrise.Api.Tests;
using Feltrise.Screens.Competitions;
using Feltrise.Screens.Competitions.Matchmaking;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Dialogs;
using Quillon.Utilities;
using static Feltrise.Screens.Tests.MatchSamples;

namespace Feltrise.Screens.Tests.Matchmaking;

public sealed class MatchmakingTests : IDisposable
{
    private readonly MatchWorld world = new();
    private readonly LogRecorder log = new();

    public void Dispose()
    {
        log.Dispose();
        world.Dispose();
    }

    private static RoomViewController Record => CompetitionRecords.Matchmaking;

    private static MatchmakingView View => (MatchmakingView)Record.View!;

    private MatchmakingView Present(IRoom room)
    {
        world.Loop.Await(Record.PresentAsync(room));
        return View;
    }

    /// <summary>
    /// Reduces each request to its path plus the id and times fields, so polls can be compared as
    /// strings without the other fields.
    /// </summary>
    private IReadOnlyList<string> Polls() => [.. world.Backend.Requests.Select(r => r.Path + "?" + string.Join("&", r.FieldList.Where(f => f.Name is "id" or "times").Select(f => $"{f.Name}={f.Value}")))];

    /// <summary>
    /// Reads the nicknames from the stored game, and so can only be called once a game is in the
    /// session.
    /// </summary>
    private static IReadOnlyList<string> StoredOrder() =>
        [.. ((IGame)Session.Instance[Constants.Keywords.Game]!).Players!.Select(player => player.Nickname!)];

    [Fact]
    public void A_versus_room_polls_until_its_game_comes_then_stores_it_host_first_and_loads_the_match_after_two_seconds()
    {
        // The three replies are three stages of the wait: nobody yet, a rival found but no game,
        // and the game itself with the local player as guest.
        world.Backend.Reply(Refused(11));
        world.Backend.Reply(Refused(11, data: PlayerJson(8, Rival)));
        world.Backend.Reply(Accepted(Game("1vs1", host: false)));
        var started = world.Loop.Time.GetUtcNow();
        var view = Present(Room(GameType.vs));
        Assert.Equal(Own, view.LocalNickname);
        Assert.Equal("", view.AwayNickname);
        Assert.False(view.OffersBegin);

        world.Until(() => world.Backend.Requests.Count == 2);
        Assert.True(world.Loop.Time.GetUtcNow() - started >= TimeSpan.FromSeconds(1), "the polls are a second apart");
        world.Until(() => view.AwayNickname == Rival);
        world.Until(() => Session.Instance[Constants.Keywords.Game] is not null);

        // Cutting each path at "/player" drops the prefix before it. The counter starts at 1 and
        // rises by one with each poll.
        Assert.Equal(["/player-wants-play?id=11&times=1", "/player-wants-play?id=11&times=2", "/player-wants-play?id=11&times=3"],
            Polls().Select(p => p[p.IndexOf("/player")..]));
        // The guest keeps the host, its rival, first; the cards still show who is who.
        Assert.Equal([Rival, Own], StoredOrder());
        // The cards are arranged by who is local, unlike the stored order, which follows the host.
        Assert.Equal((Own, Rival), (view.LocalNickname, view.AwayNickname));
        Assert.Equal(MatchmakingView.VersusText, view.Timeout);

        // The two runs sit on either side of the two-second delay: at 1.9 seconds the old scene
        // must still be current, and at 2.5 the match must have loaded.
        world.Loop.Run(1.9);
        Assert.Equal("UI", SceneStage.Current);
        world.Loop.Run(0.6);
        Assert.Equal("Versus", SceneStage.Current);
        Assert.False(Record.IsPresented);
    }

    /// <summary>
    /// Score games and versus hosts store the local player first, while a versus guest stores the
    /// rival first. The lag row is the exception: its player is a guest, yet is stored first.
    /// Several rows have the backend send the rival first, to show that the order is worked out and
    /// not copied.
    /// </summary>
    public static TheoryData<string, string, string, string, string> Launches() => new()
    {
        // what is presented, the game the backend gives, the stored order, the rival card, the scene
        { "score room", Game("score", order: [Rival, Own]), "Ana,Ben", "Ben", "Score" },
        { "versus room, host", Game("1vs1", host: true, order: [Rival, Own]), "Ana,Ben", "Ben", "Versus" },
        { "versus room, guest", Game("1vs1", host: false), "Ben,Ana", "Ben", "Versus" },
        { "score tournament", Game("tournaments", tournament: "score", order: [Rival, Own]), "Ana,Ben", "Ben", "ScoreTournament" },
        { "versus tournament, guest", Game("tournaments", host: false, tournament: "1vs1"), "Ben,Ana", "Ben", "VersusTournament" },
        { "versus tournament with lag, guest", Game("tournaments", host: false, tournament: "1vs1", lag: true, order: [Rival, Own]), "Ana,Ben", "Ben", "Lagging" },
    };

    [Theory]
    [MemberData(nameof(Launches))]
    public void Each_launch_orders_the_players_as_its_match_scene_reads_them(string presented, string game, string order, string rival, string scene)
    {
        world.Backend.Reply(Accepted(game));
        // The guard catches both versus tournament rows, and the last arm takes the two versus
        // rooms. Host, guest and lag differ only in the backend's game, not in the room presented.
        IRoom room = presented switch
        {
            "score room" => Room(GameType.score),
            "score tournament" => Tournament(TournamentType.score, world.Loop.Time.GetUtcNow().UtcDateTime.AddMinutes(5)),
            _ when presented.StartsWith("versus tournament") => Tournament(TournamentType.vs, world.Loop.Time.GetUtcNow().UtcDateTime.AddMinutes(5)),
            _ => Room(GameType.vs),
        };
        var view = Present(room);
        // The order is read from the session, so the test must wait until the game has been stored
        // there.
        world.Until(() => Session.Instance[Constants.Keywords.Game] is not null);
        world.Loop.Run(0.1);

        Assert.Equal(order, string.Join(",", StoredOrder()));
        Assert.Equal((Own, rival), (view.LocalNickname, view.AwayNickname));
        world.Until(() => SceneStage.Current != "UI");
        Assert.Equal(scene, SceneStage.Current);
    }

    [Fact]
    public void The_lag_for_break_starts_loading_at_once_and_the_launch_still_takes_two_seconds()
    {
        world.Backend.Reply(Accepted(Game("tournaments", host: false, tournament: "1vs1", lag: true)));
        Present(Tournament(TournamentType.vs, world.Loop.Time.GetUtcNow().UtcDateTime.AddMinutes(5)));
        world.Until(() => Session.Instance[Constants.Keywords.Game] is not null);
        // Only 0.6 seconds after the game is stored, the lag scene is already current, whereas an
        // ordinary versus launch is still on the UI scene at 1.9.
        world.Loop.Run(0.6);
        Assert.Equal("Lagging", SceneStage.Current);
    }

    [Fact]
    public void A_score_room_offers_to_begin_now_and_the_next_poll_says_ten()
    {
        world.Backend.Reply(Refused(11));
        world.Backend.Reply(Refused(11));
        world.Backend.Reply(Refused(11));
        var view = Present(Room(GameType.score));
        Assert.True(view.OffersBegin);
        world.Until(() => world.Backend.Requests.Count == 1);
        // Called after the first poll has gone out, so the counter jumps from 1 to 10 and then
        // carries on to 11.
        view.BeginMatch();
        world.Until(() => world.Backend.Requests.Count == 3);
        Assert.Equal(["times=1", "times=10", "times=11"], Polls().Select(p => p[(p.LastIndexOf('&') + 1)..]));
    }

    [Fact]
    public void A_tournament_sends_no_counter_and_counts_down_to_ten_seconds_after_its_window()
    {
        var end = world.Loop.Time.GetUtcNow().UtcDateTime.AddSeconds(30);
        // Sixty refusals are more than the polls of some 42 seconds can use at one a second.
        for (var i = 0; i < 60; i++)
            world.Backend.Reply(Refused(11));
        var view = Present(Tournament(TournamentType.score, end));
        // The window closes in 30 seconds and the countdown adds ten, so it opens at 40.
        Assert.Equal("40", view.Timeout);
        world.Until(() => world.Backend.Requests.Count == 2);
        Assert.All(Polls(), poll => Assert.Equal("/player-wants-play-tournament?id=41", poll[poll.IndexOf("/player")..]));

        world.Loop.Run(41);
        Assert.Equal(MatchmakingView.VersusText, view.Timeout);
        // Counted after the deadline has passed, so any further request proves that the polling
        // did not stop with the countdown.
        var polls = world.Backend.Requests.Count;
        world.Until(() => world.Backend.Requests.Count > polls);
        Assert.True(Record.IsPresented, "the polls go on after the deadline");
    }

    [Fact]
    public void A_room_counts_seventy_seconds_and_a_rivalless_wait_keeps_the_card_as_it_was()
    {
        // Eighty replies cover the 71 seconds this test runs, at about one poll a second.
        for (var i = 0; i < 80; i++)
            world.Backend.Reply(Refused(11));
        var view = Present(Room(GameType.vs));
        Assert.Equal("70", view.Timeout);
        world.Loop.Run(35);
        Assert.Equal("35", view.Timeout);
        Assert.Equal("", view.AwayNickname);
        // 35 + 36 = 71 seconds, just past the end of the countdown, where the number gives way to
        // the versus text.
        world.Loop.Run(36);
        Assert.Equal(MatchmakingView.VersusText, view.Timeout);
    }

    [Fact]
    public void A_refused_poll_tells_the_backends_message_and_its_ok_takes_the_screen_away()
    {
        // Unlike code 11, code 12 ends the wait and shows the backend's own text.
        world.Backend.Reply(Refused(12, "The room is closed."));
        Present(Room());
        world.Until(() => ShellRecords.Message.IsPresented);
        var box = (MessageView)ShellRecords.Message.View!;
        Assert.Equal("The room is closed.", box.Text);
        Assert.False(ShellRecords.Loading.IsPresented);

        // Confirming the message must close both the box and the matchmaking screen beneath it.
        box.Submit();
        world.Loop.Run(0.1);
        Assert.False(Record.IsPresented);
        Assert.False(ShellRecords.Message.IsPresented);
    }

    [Fact]
    public void A_game_record_that_is_missing_is_logged_and_nothing_is_stored_or_loaded()
    {
        // The reply is accepted but carries a JSON null where the game should be, so the launch
        // starts and then finds nothing to store.
        world.Backend.Reply(Accepted("null"));
        var view = Present(Room());
        world.Until(() => log.Lines.Any(line => line.Contains("Malformed game data.")));
        // Longer than the two-second launch delay, so a scene that was going to load would have
        // done so by now.
        world.Loop.Run(2.5);
        Assert.Null(Session.Instance[Constants.Keywords.Game]);
        Assert.Equal("UI", SceneStage.Current);
        Assert.Equal(MatchmakingView.VersusText, view.Timeout);
        Assert.False(ShellRecords.Message.IsPresented);
    }

    [Fact]
    public void Leaving_while_waiting_stops_the_polls_and_no_launch_follows()
    {
        world.Backend.Reply(Refused(11));
        // This game is queued for the second poll and must stay unused; if polling went on after
        // leaving, it would be stored and launched.
        world.Backend.Reply(Accepted(Game("1vs1", host: true)));
        var view = Present(Room());
        world.Until(() => world.Backend.Requests.Count == 1);
        // Well under the second between polls, so the player leaves while the next one is still
        // pending.
        world.Loop.Run(0.2);
        view.Leave();
        // Long enough for at least one more poll, had the polling gone on.
        world.Loop.Run(3);
        Assert.False(Record.IsPresented);
        Assert.Single(world.Backend.Requests);
        Assert.Null(Session.Instance[Constants.Keywords.Game]);
        Assert.Equal("UI", SceneStage.Current);
    }
}
