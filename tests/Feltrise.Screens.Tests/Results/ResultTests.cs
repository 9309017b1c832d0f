/*
 * Ends a match by raising its result and follows the result screen through the post, the verdict,
 * the resends and the way back to the lobby. The constructor loads the Versus scene, so every test
 * begins where the match was played. Tests that expect an answer queue it, call End, which raises
 * the result and returns the view, and then step the loop until a verdict or a message box
 * appears. SceneStage.Current tells where the player has ended up: "Versus" for the match, "UI"
 * for the lobby.
 */
using Feltrise.Api.Models;
using Feltrise.Api.Tests;
using Feltrise.Engine.Scenes;
using Feltrise.Screens.Competitions.Results;
using Feltrise.Services;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Dialogs;
using Quillon.Http;
using static Feltrise.Screens.Tests.MatchSamples;

namespace Feltrise.Screens.Tests.Results;

public sealed class ResultTests : IDisposable
{
    private readonly MatchWorld world = new();
    /// <summary>
    /// Collects the log lines, from which the offline test counts the failed posts.
    /// </summary>
    private readonly LogRecorder log = new();

    public ResultTests()
    {
        // The result shows over the match, in the scene that played it.
        SceneManager.LoadScene(GlobalSceneIndex("Versus"));
        world.Loop.Frame();
    }

    public void Dispose()
    {
        // Released in the reverse order of creation, the recorder before the world.
        log.Dispose();
        world.Dispose();
    }

    /// <summary>
    /// Knows the one scene these tests load; any other name gives -1.
    /// </summary>
    private static int GlobalSceneIndex(string name) => name == "Versus" ? Api.Configs.GlobalGameConfig.Instance.Versus.BuildIndex : -1;

    private static ResultView View => (ResultView)MatchRecords.Result.View!;

    /// <summary>
    /// Null unless a message is presented, so it serves both as a condition to wait for and as
    /// proof that nothing was told.
    /// </summary>
    private static MessageView? Box => ShellRecords.Message.IsPresented ? (MessageView)ShellRecords.Message.View! : null;

    /// <summary>The match ends: it raises its result, and the result screen takes it from there.</summary>
    private ResultView End(IMatchResult result)
    {
        // The view is read as soon as Invoke returns, so the result screen has to be presented by
        // then. The verdict comes later, as the loop runs.
        MatchRecords.MatchResult.Invoke(result);
        return View;
    }

    private static readonly string[] Details = ["Ana potted the eight ball", "Clean game"];

    /// <summary>
    /// Maps a short name from the test data to a result type, which decides the address of the
    /// post. Scores are keyed by player id, and the bag has the player's own score alone. Names
    /// other than "tournament" and "bag" give a room result.
    /// </summary>
    private static IMatchResult Kind(string kind) => kind switch
    {
        "tournament" => new TournamentMatchResultModel { Id = 501, Name = "m501", ResultType = ResultType.ok, TournamentType = TournamentType.vs, Scores = new Dictionary<int, float> { [7] = 1, [8] = 0 }, Details = Details },
        "bag" => new GoldBagMatchResultModel { Id = 501, Name = "m501", ResultType = ResultType.rival_inactivity, Scores = new Dictionary<int, float> { [7] = 1250 }, Details = Details },
        _ => Result(GameType.vs),
    };

    /// <summary>
    /// A room or bag win is told as its prize with two decimals, 12.5 as 12.50, behind sprite 0 for
    /// real money and sprite 1 for fake. Other verdicts, and a tournament win, are told in words.
    /// Incident and pending share a coin.
    /// </summary>
    public static TheoryData<string, string, string, string, string> Verdicts() => new()
    {
        // kind of result, verdict, what the player is told, the coin, where the result went
        { "room", RoomVerdict("winner", "real", 12.5), "<sprite=0> 12.50", "Gold", "/player-sends-score" },
        { "room", RoomVerdict("winner", "fake", 90), "<sprite=1> 90.00", "Gold", "/player-sends-score" },
        { "room", RoomVerdict("loser"), "Loser", "Silver", "/player-sends-score" },
        { "room", RoomVerdict("draw"), "Draw", "Draw", "/player-sends-score" },
        { "room", RoomVerdict("incidence"), "Incident", "Incidence", "/player-sends-score" },
        { "room", RoomVerdict("pending"), "Pending", "Incidence", "/player-sends-score" },
        { "bag", RoomVerdict("winner", "fake", 40), "<sprite=1> 40.00", "Gold", "/player-sends-score-bag" },
        { "tournament", TournamentVerdict("winner"), "Winner", "Gold", "/player-sends-score-tournament" },
        { "tournament", TournamentVerdict("loser"), "Loser", "Silver", "/player-sends-score-tournament" },
    };

    [Theory]
    [MemberData(nameof(Verdicts))]
    public void The_result_goes_to_its_kinds_address_and_the_verdict_shows_with_its_coin_and_players(string kind, string verdict, string told, string coin, string path)
    {
        world.Backend.Reply(Accepted(verdict));
        var view = End(Kind(kind));
        world.Until(() => view.Verdict is not null);
        // The last assertion wants the screen's alpha at 1, so the loop gets 0.3 seconds to bring
        // it there.
        world.Loop.Run(0.3);

        // Compares the path from "/player" on, so whatever prefix the API address has does not
        // matter.
        Assert.Equal(path, world.Backend.Last.Path[world.Backend.Last.Path.IndexOf("/player")..]);
        Assert.Equal(told, view.Reward);
        Assert.Equal(coin, view.Coin?.Name);
        Assert.Equal("Ana potted the eight ball\nClean game", view.Comments);
        Assert.Equal(2, view.PlayerRows);
        Assert.Equal(1, view.SceneObject.GetComponent<Engine.Ui.CanvasGroup>()!.Alpha);
    }

    [Fact]
    public void The_post_names_the_match_how_it_ended_and_each_players_score_in_order()
    {
        world.Backend.Reply(Accepted(TournamentVerdict("winner")));
        var view = End(Kind("tournament"));
        world.Until(() => view.Verdict is not null);

        // Keeps the fields about the match and its players in the order sent and drops the rest.
        // The expected string therefore fixes the order too: player 7 goes first with score 1,
        // player 8 second with 0.
        var fields = world.Backend.Last.FieldList.Where(f => f.Name.StartsWith("match") || f.Name.StartsWith("type") || f.Name.StartsWith("player"));
        Assert.Equal("match=501&match_name=m501&type_result=ok&type_tournament=vs&player1_id=7&player1_score=1&player2_id=8&player2_score=0",
            string.Join("&", fields.Select(f => $"{f.Name}={f.Value}")));
    }

    [Fact]
    public void A_tournament_verdict_follows_the_details_with_the_matchs_comments_even_when_there_are_no_details()
    {
        world.Backend.Reply(Accepted(TournamentVerdict("winner", comments: "Both games were clean.")));
        var result = (TournamentMatchResultModel)Kind("tournament");
        // With no details there is nothing before the line break that separates them from the
        // match's comments, which is why the expected text begins with one.
        result.Details = [];
        var view = End(result);
        world.Until(() => view.Verdict is not null);
        Assert.Equal("\nBoth games were clean.", view.Comments);
    }

    [Fact]
    public void Fifteen_seconds_after_the_verdict_the_lobby_comes_back_unless_the_screen_has_gone()
    {
        world.Backend.Reply(Accepted(RoomVerdict("loser")));
        var view = End(Kind("room"));
        world.Until(() => view.Verdict is not null);
        // Just short of the fifteen seconds, so the match's scene must still be current; the next
        // run brings the total to 16.
        world.Loop.Run(14.8);
        Assert.Equal("Versus", SceneStage.Current);
        // A second a pass, each waking on the first frame after its second: a frame's lag at most per pass.
        world.Loop.Run(1.2);
        Assert.Equal("UI", SceneStage.Current);
        Assert.False(MatchRecords.Result.IsPresented);

        SceneManager.LoadScene(GlobalSceneIndex("Versus"));
        world.Loop.Frame();
        world.Backend.Reply(Accepted(RoomVerdict("loser")));
        view = End(Kind("room"));
        world.Until(() => view.Verdict is not null);
        // Dismissing the screen has to cancel the return. The 16 seconds that follow are as long
        // as the wait that led to the lobby above, yet the scene must stay.
        MatchRecords.Result.Dismiss();
        world.Loop.Run(16);
        Assert.Equal("Versus", SceneStage.Current);
    }

    [Theory]
    [InlineData("Zoe", "Something went wrong. Please try again.\nAna not found in participants")]
    [InlineData(Own, "Something went wrong. Please try again.\nAna found more than once in participants")]
    public void A_verdict_without_the_player_once_in_it_is_told_and_its_ok_leads_back_to_the_lobby(string ownName, string told)
    {
        // The quotes make the replacement hit whole names: the rival becomes a second Ana, so she
        // is found twice. With Zoe as the own name, no participant is called Ana.
        var verdict = ownName == Own ? RoomVerdict("winner").Replace("\"" + Rival + "\"", "\"" + Own + "\"") : RoomVerdict("winner", ownName: ownName);
        world.Backend.Reply(Accepted(verdict));
        End(Kind("room"));
        world.Until(() => Box is not null);
        Assert.Equal(told, Box!.Text);

        Box.Submit();
        world.Loop.Run(0.6);
        Assert.Equal("UI", SceneStage.Current);
        Assert.False(MatchRecords.Result.IsPresented);
        Assert.Null(Box);
    }

    [Fact]
    public void Offline_the_result_goes_again_a_second_apart_until_it_arrives_once_and_one_verdict_shows()
    {
        // The host is process-wide, so it is kept and restored once the failures have been
        // counted.
        var host = GlobalApiConfig.Default.Host;
        GlobalApiConfig.Default.Host = "127.0.0.1:1";
        var started = world.Loop.Time.GetUtcNow();
        var view = End(Kind("room"));
        // Three warnings mean three failed posts with two pauses between them, hence at least
        // twice ResendPause on the loop's own clock.
        world.Until(() => log.Lines.Count(line => line.StartsWith("Warning: Connection error")) >= 3);
        Assert.True(world.Loop.Time.GetUtcNow() - started >= 2 * ResultView.ResendPause, "the posts do not flood");
        // The empty screen is in while the post keeps going; no dialog, no message.
        world.Loop.Run(0.3);
        Assert.Equal(1, view.SceneObject.GetComponent<Engine.Ui.CanvasGroup>()!.Alpha);
        Assert.False(ShellRecords.NetError.IsPresented);
        Assert.Null(Box);
        Assert.Null(view.Verdict);

        // Queued before the host is restored, so the first post that gets through finds its answer
        // waiting.
        world.Backend.Reply(Accepted(RoomVerdict("winner", "fake", 90)));
        GlobalApiConfig.Default.Host = host;
        world.Until(() => view.Verdict is not null);
        // Another second gives a surplus resend time to reach the backend, where Single would
        // catch it.
        world.Loop.Run(1);
        Assert.Single(world.Backend.Requests);
        Assert.Equal("<sprite=1> 90.00", view.Reward);
        Assert.False(ShellRecords.Loading.IsPresented);
    }

    [Fact]
    public void A_401_signs_out_and_then_the_lobby_comes_back_without_the_launch_screen()
    {
        // A probe as the launch screen lets the test assert at the end that signing out did not
        // present it.
        var launch = Shell.Tests.Probes.Screen("launch");
        App.LaunchScreen = launch;
        world.Backend.Reply("""{ "isSuccess": false, "message": "Your session has expired." }""", 401);
        End(Kind("room"));
        world.Until(() => Box is not null);
        Assert.Equal("Your session has expired.", Box!.Text);

        Box.Submit();
        world.Loop.Run(0.6);
        Assert.Contains("sign-out", ((FakeAuthService)HostedServices.Auth).Calls);
        Assert.Equal("UI", SceneStage.Current);
        Assert.False(launch.IsPresented);
    }
}
