/*
 * Follows an 8-ball match between two guests from pairing to payout, with the reports of both
 * devices meeting at the server. The first report is only started, because the server holds its
 * reply until the rival reports or the wait runs out; the test waits for that hold to begin before
 * it goes on. Reported turns a short text into the result that a device posts. Verdicts come from
 * the replies, balances from a refresh afterwards.
 */
using Feltrise.Api.Controllers;
using Feltrise.Api.Models;
using static Feltrise.Api.Models.MatchStateType;
using static Feltrise.Backend.Journeys.LobbySteps;

namespace Feltrise.Backend.Journeys.Matches;

/// <summary>Two guests meet in the Corner Club (10 tokens each, 18 to the winner), play and report from both devices.</summary>
public sealed class EightBallJourneys : IDisposable
{
    private readonly BackendWorld world = BackendWorld.Begin();
    private readonly AppDevice ana;
    private readonly AppDevice ben;

    /// <summary>
    /// Runs before each test and each row of the theory, so both players always start with 1000
    /// tokens.
    /// </summary>
    public EightBallJourneys()
    {
        ana = world.SignedInGuest("ana");
        ben = world.SignedInGuest("ben");
    }

    public void Dispose() => world.Dispose();

    /// <summary>Each device's report as "how it ended, Ana's score, Ben's score".</summary>
    public static TheoryData<string, string, string, MatchStateType, MatchStateType, float, float> Ways => new()
    {
        // way, Ana's report, Ben's report, Ana's verdict, Ben's verdict, Ana's tokens, Ben's tokens
        { "agreeing reports pay the winner", "ok 1 0", "ok 1 0", winner, loser, 1008, 990 },
        { "the player who left loses", "rival_disconnect 1 -1", "self_disconnect 1 -1", winner, loser, 1008, 990 },
        { "conflicting reports are an incidence, refunded", "ok 1 0", "ok 0 1", incidence, incidence, 1000, 1000 },
    };

    [Theory]
    [MemberData(nameof(Ways))]
    public void Both_devices_report_and_each_sees_the_verdict_and_its_balance(string way, string anaReport, string benReport,
        MatchStateType anaVerdict, MatchStateType benVerdict, float anaTokens, float benTokens)
    {
        var (host, guest) = world.Pair(ana, ben, "Corner Club");
        Assert.Equal(host.Id, guest.Id);
        Assert.Equal(host.NetworkRoom!.RoomName, guest.NetworkRoom!.RoomName);
        Assert.True(host.NetworkRoom.Host && !guest.NetworkRoom.Host);
        // The host, who entered first, is also listed first.
        Assert.Equal([ana.PlayerId, ben.PlayerId], host.Players!.Select(p => p.Id));
        Assert.Equal((990f, 990f), (world.Tokens(ana), world.Tokens(ben)));
        world.On(ana, () => LobbyController.SendLog(host.Id, host.Name!, "{\"balls\":[]}", CancellationToken.None)).EnsureSuccess();

        var waiting = world.NextReportWait();
        var first = world.Report(ana, Reported(host, anaReport));
        world.Await(waiting);
        // Can be awaited at once, since the rival's report is already waiting and this one
        // completes the pair.
        var second = world.Await(world.Report(ben, Reported(guest, benReport)));

        // Assert.True is used for its message, which names the failing row.
        Assert.True(benVerdict == second.Verdict(), way);
        Assert.True(anaVerdict == world.Await(first).Verdict(), way);
        // From 1000, the fee leaves 990 and the prize of 18 makes 1008; an incidence gives both
        // fees back.
        Assert.Equal((anaTokens, benTokens), (world.Tokens(ana), world.Tokens(ben)));
    }

    [Fact]
    public void A_player_who_leaves_without_a_word_loses_once_the_lone_report_has_waited_long_enough()
    {
        var (host, _) = world.Pair(ana, ben, "Corner Club");

        var waiting = world.NextReportWait();
        var report = world.Report(ana, Reported(host, "rival_disconnect 1 -1"));
        world.Await(waiting);
        // Advance moves the clock without running the sweep, so the held reply comes back as
        // pending while nothing is paid yet.
        world.Time.Advance(world.Options.ReportWait);

        Assert.Equal(pending, world.Await(report).Verdict());
        Assert.Equal(990, world.Tokens(ana));
        // Pass also runs the sweep, which settles the match on the lone report once its deadline
        // is over.
        world.Pass(world.Options.LoneReportDeadline);
        Assert.Equal((1008f, 990f), (world.Tokens(ana), world.Tokens(ben)));
    }

    [Fact]
    public void The_same_report_sent_twice_or_twenty_times_at_once_pays_once()
    {
        var (host, guest) = world.Pair(ana, ben, "Corner Club");

        var waiting = world.NextReportWait();
        // ToList starts all twenty posts now; left lazy, none would be sent and the wait below
        // would not end.
        var anaReports = Enumerable.Range(0, 20).Select(_ => world.Report(ana, Reported(host, "ok 1 0"))).ToList();
        world.Await(waiting);
        var benReports = Enumerable.Range(0, 20).Select(_ => world.Report(ben, Reported(guest, "ok 1 0"))).ToList();

        Assert.All(world.Await(Task.WhenAll(benReports)), reply => Assert.Equal(loser, reply.Verdict()));
        Assert.All(world.Await(Task.WhenAll(anaReports)), reply => Assert.Equal(winner, reply.Verdict()));
        Assert.Equal(winner, world.Await(world.Report(ana, Reported(host, "ok 1 0"))).Verdict());
        // A second payout would show here as 1026 instead of 1008.
        Assert.Equal((1008f, 990f), (world.Tokens(ana), world.Tokens(ben)));
    }

    /// <summary>
    /// Scores are given as Ana's, then Ben's, whichever device reports: "rival_disconnect 1 -1"
    /// becomes that ResultType with 1 for Ana and -1 for Ben. An unknown type name throws.
    /// </summary>
    private IMatchResult Reported(IGame game, string report)
    {
        var parts = report.Split(' ');
        return Result(game, Enum.Parse<ResultType>(parts[0]), (ana, float.Parse(parts[1])), (ben, float.Parse(parts[2])));
    }
}
