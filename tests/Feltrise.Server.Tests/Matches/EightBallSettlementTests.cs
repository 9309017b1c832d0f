/*
 * Covers the ways an eight-ball match can end: by two reports, by a lone report whose deadline
 * passes, or by a refund. Each test pairs two guests who start with 1000 tokens, and judges the
 * result by the replies and final balances. A win leaves 1008, a loss 990 and a refund 1000. The
 * first report is held by the server until the rival's arrives or the wait runs out, so tests keep
 * its task and await it later. Time moves only when a test moves it.
 */
using Feltrise.Protocol.Rooms;
using Feltrise.Server.Tests.RoomService;
namespace Feltrise.Server.Tests.Matches;

public sealed class EightBallSettlementTests
{
    /// <summary>Reports of both devices, host first: (type, host score, guest score), or null for no report.</summary>
    public static TheoryData<string, string?, string?, string, string, double, double> Ways => new()
    {
        // case, host's report, guest's report, host's verdict, guest's verdict, host's tokens, guest's tokens
        { "agree", "ok 1 0", "ok 1 0", "winner", "loser", 1008, 990 },
        { "conflict", "ok 1 0", "ok 0 1", "incidence", "incidence", 1000, 1000 },
        { "the leaver loses", "rival_disconnect 1 -1", "self_disconnect 1 -1", "winner", "loser", 1008, 990 },
        { "the idle player loses", "self_inactivity 0 1", "rival_inactivity 0 1", "loser", "winner", 990, 1008 },
    };

    [Theory]
    [MemberData(nameof(Ways))]
    public async Task Both_reports_settle_the_match_and_both_see_the_verdict(string way, string? hostReport, string? guestReport,
        string hostVerdict, string guestVerdict, double hostTokens, double guestTokens)
    {
        await using var world = await ServerWorld.Begin();
        var (ana, ben) = (await world.Guest(), await world.Guest());
        var (host, guest) = await Rooms.Pair(ana, ben);
        var waiting = world.NextWait();
        var first = Post(ana, host, hostReport!, ana.PlayerId, ben.PlayerId);
        // Makes sure the host's report is already being held, so the guest's is the second one and
        // settles the match.
        await waiting;
        var second = await Post(ben, guest, guestReport!, ana.PlayerId, ben.PlayerId);
        // The case name is passed as the message, so a failure tells which way of ending broke.
        Assert.True(guestVerdict == second.State(), way);
        Assert.True(hostVerdict == (await first).State(), way);
        Assert.Equal(hostTokens, await ana.Tokens());
        Assert.Equal(guestTokens, await ben.Tokens());
        // The players end with 1998 of their 2000 tokens after a win, since fees of 20 pay a prize
        // of 18. The other 2 must therefore be posted to another account for the sum to be zero.
        Assert.Equal(0, await world.LedgerSum());
    }

    [Fact]
    public async Task A_lone_report_waits_then_stands_once_its_deadline_passes()
    {
        await using var world = await ServerWorld.Begin();
        var (ana, ben) = (await world.Guest(), await world.Guest());
        var (host, _) = await Rooms.Pair(ana, ben);
        var waiting = world.NextWait();
        var report = Post(ana, host, "rival_disconnect 1 -1", ana.PlayerId, ben.PlayerId);
        await waiting;
        // The clock may move only once the report is waiting; moved earlier, it would not count
        // towards that wait.
        world.Time.Advance(world.Options.ReportWait);
        Assert.Equal("pending", (await report).State());
        // The pending reply settled nothing. Once the deadline passes, the lone report decides and
        // the missing rival loses.
        await world.Pass(world.Options.LoneReportDeadline);
        Assert.Equal(1008, await ana.Tokens());
        Assert.Equal(990, await ben.Tokens());
    }

    [Fact]
    public async Task A_match_that_never_starts_is_refunded()
    {
        await using var world = await ServerWorld.Begin();
        var (ana, ben) = (await world.Guest(), await world.Guest());
        await Rooms.Pair(ana, ben);
        // One second short of the window the fees are still held. The two seconds that follow
        // cross it and bring the refund.
        await world.Pass(world.Options.StartWindow - TimeSpan.FromSeconds(1));
        Assert.Equal(990, await ana.Tokens());
        await world.Pass(TimeSpan.FromSeconds(2));
        Assert.Equal(1000, await ana.Tokens());
        Assert.Equal(1000, await ben.Tokens());
    }

    [Fact]
    public async Task A_match_both_players_sit_at_is_not_refunded_as_never_started_before_any_shot_is_logged()
    {
        await using var world = await ServerWorld.Begin();
        var (ana, ben, room) = await world.EightBallMatch();
        // Both connections stay open to the end of the test, so the players are still seated when
        // the window passes.
        await using var anaAtTable = await HubPeer.Connect(world, ana.SignIn.IdToken);
        await using var benAtTable = await HubPeer.Connect(world, ben.SignIn.IdToken);
        Assert.Null(await anaAtTable.Enter(room, EnterMode.Create));
        Assert.Null(await benAtTable.Enter(room, EnterMode.Join));
        await world.Pass(TimeSpan.FromSeconds(5));
        // With the 5 seconds before it, this goes beyond the start window, yet the fees stay paid
        // because both players have entered.
        await world.Pass(world.Options.StartWindow);
        Assert.Equal(990, await ana.Tokens());
        Assert.Equal(990, await ben.Tokens());
    }

    [Fact]
    public async Task A_match_cut_off_by_a_restart_is_refunded()
    {
        await using var world = await ServerWorld.Begin();
        var (ana, ben) = (await world.Guest(), await world.Guest());
        var (host, _) = await Rooms.Pair(ana, ben);
        (await ana.Call("/add-match-log", ("match", host.GetProperty("id").ToString()), ("match_name", host.GetProperty("name").GetString()!),
            ("data", "{\"balls\":[]}"))).AssertSuccess();
        // The log above marks the match as under way, so the refund comes from the restart and not
        // from the start window.
        await world.Restart();
        Assert.Equal(1000, await ana.Tokens());
        Assert.Equal(1000, await ben.Tokens());
        var late = await Post(ana, host, "ok 1 0", ana.PlayerId, ben.PlayerId);
        // A report that arrives after the refund is answered with the verdict already given and
        // moves no money.
        Assert.Equal("incidence", late.State());
        Assert.Equal(1000, await ana.Tokens());
    }

    [Fact]
    public async Task The_same_report_posted_twice_or_twenty_times_at_once_pays_once()
    {
        await using var world = await ServerWorld.Begin();
        var (ana, ben) = (await world.Guest(), await world.Guest());
        var (host, guest) = await Rooms.Pair(ana, ben);
        var waiting = world.NextWait();
        // ToList sends the twenty reports at once. They are awaited only after the guest's,
        // because until then there is no verdict to answer with.
        var firsts = Enumerable.Range(0, 20).Select(_ => Post(ana, host, "ok 1 0", ana.PlayerId, ben.PlayerId)).ToList();
        await waiting;
        var seconds = await Task.WhenAll(Enumerable.Range(0, 20).Select(_ => Post(ben, guest, "ok 1 0", ana.PlayerId, ben.PlayerId)));
        Assert.All(await Task.WhenAll(firsts), reply => Assert.Equal("winner", reply.State()));
        Assert.All(seconds, reply => Assert.Equal("loser", reply.State()));
        // A repeat after settlement gets the same verdict, and the balances below show that it
        // pays nothing more.
        Assert.Equal("winner", (await Post(ana, host, "ok 1 0", ana.PlayerId, ben.PlayerId)).State());
        Assert.Equal(1008, await ana.Tokens());
        Assert.Equal(990, await ben.Tokens());
    }

    private static Task<Reply> Post(Device device, System.Text.Json.JsonElement game, string report, int host, int guest)
    {
        // The text holds the type, the host's score and the guest's score: "rival_disconnect 1 -1"
        // gives the host 1 and the guest -1, whichever of them sends it.
        var parts = report.Split(' ');
        return device.Report(game, parts[0], (host, float.Parse(parts[1])), (guest, float.Parse(parts[2])));
    }
}
