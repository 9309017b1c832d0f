/*
 * Plays the rooms where a score is set alone and compared with whoever else joins: one that
 * settles at once, one that fills later and one that never fills. A player polls until a game
 * starts, reports, and gets either a verdict or pending. Matches left pending are settled by a
 * later player's report or by the sweep inside Pass, and the waiting player learns of it through a
 * push. That push connection has to be up before the match is settled.
 */
using System.Globalization;
using Feltrise.Api.Controllers;
using Feltrise.Api.Models;
using static Feltrise.Api.Models.MatchStateType;
using static Feltrise.Backend.Journeys.LobbySteps;

namespace Feltrise.Backend.Journeys.Matches;

public sealed class ScoreRoomJourneys : IDisposable
{
    private readonly BackendWorld world = BackendWorld.Begin();

    public void Dispose() => world.Dispose();

    /// <summary>The device writes the score in its own culture: a point or a comma before the half.</summary>
    [Theory]
    [InlineData("en-GB")]
    [InlineData("es-ES")]
    public void The_free_time_attack_room_gives_its_verdict_at_once_and_costs_nothing(string culture)
    {
        var ana = world.SignedInGuest("ana");
        var room = ana.Room("Free time attack");
        world.Access(ana, room).EnsureSuccess();

        var game = world.PollUntilMatched<IGame>(ana, room);
        // The report is awaited inside InCulture, so the score is written out while the culture is
        // in force.
        var verdict = InCulture(culture, () => world.Await(world.Report(ana, Result(game, ResultType.ok, (ana, 1234.5f)))))
            .EnsureSuccess().DataAs<IRoomMatch>();

        Assert.Equal(GameType.score, game.Type);
        Assert.Equal(winner, verdict.State);
        // The half is rounded up, 1234.5 to 1235; a separator lost on the way would give 12345.
        Assert.Equal(1235, Assert.Single(verdict.Participants!).Score);
        Assert.Equal(1000, world.Tokens(ana));
    }

    /// <summary>The score duel: 20 tokens each, 36 to the best score.</summary>
    [Fact]
    public void A_score_room_fills_over_time_and_the_player_who_waited_hears_that_it_was_settled()
    {
        var (ana, ben) = (world.SignedInGuest("ana"), world.SignedInGuest("ben"));
        var room = ana.Room("Score duel");
        world.Access(ana, room).EnsureSuccess();

        // Alone, the polls go on until the tenth, which starts the round without a rival.
        var alone = world.PollUntilMatched<IGame>(ana, room);
        Assert.Equal(980, world.Tokens(ana));
        Assert.Equal(pending, world.Await(world.Report(ana, Result(alone, ResultType.ok, (ana, 50)))).Verdict());
        // Ana must be listening before Ben's report settles the match, since the notice is sent
        // then.
        world.Await(ana.ListensForPushes);

        world.Time.Advance(TimeSpan.FromMinutes(5));
        world.Access(ben, room).EnsureSuccess();
        var joined = world.PollUntilMatched<IGame>(ben, room);
        // Ben is put into the match that Ana has already played, not into a new one.
        Assert.Equal(alone.Id, joined.Id);
        // Ben's 70 beats Ana's 50, and his report fills the room, so his verdict comes at once.
        Assert.Equal(winner, world.Await(world.Report(ben, Result(joined, ResultType.ok, (ben, 70)))).Verdict());

        var notice = world.Await(ana.FirstPush);
        Assert.Equal(alone.Id.ToString(CultureInfo.InvariantCulture), notice.Data["match"]);
        Assert.False(string.IsNullOrWhiteSpace(notice.Notification?.Body));
        var details = world.On(ana, () => SystemDataController.FetchMatchDetails(alone.Id, CancellationToken.None)).EnsureSuccess();
        Assert.Equal(loser, details.Member("match").ToObject<IRoomMatch>()!.State);
        // Each paid 20: Ana is left with 980, and Ben has 980 + 36 = 1016.
        Assert.Equal((980f, 1016f), (world.Tokens(ana), world.Tokens(ben)));
    }

    [Fact]
    public void A_score_room_that_never_fills_is_refunded_and_its_player_hears_so()
    {
        var ana = world.SignedInGuest("ana");
        var room = ana.Room("Table of four");
        world.Access(ana, room).EnsureSuccess();
        var alone = world.PollUntilMatched<IGame>(ana, room);
        Assert.Equal(pending, world.Await(world.Report(ana, Result(alone, ResultType.ok, (ana, 5)))).Verdict());
        Assert.Equal(990, world.Tokens(ana));
        world.Await(ana.ListensForPushes);

        // The extra second takes the clock past the end of the fill window before the sweep looks
        // for matches to refund.
        world.Pass(world.Options.FillWindow + TimeSpan.FromSeconds(1));

        // The fee of 10 comes back in full: 990 + 10, although Ana had reported a score.
        Assert.Equal(1000, world.Tokens(ana));
        Assert.Equal(alone.Id.ToString(CultureInfo.InvariantCulture), world.Await(ana.FirstPush).Data["match"]);
    }

    private static T InCulture<T>(string culture, Func<T> work)
    {
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        try
        {
            return work();
        }
        finally
        {
            // Restored even when the work throws, so that a failed assertion does not leave its
            // culture to code that runs later.
            CultureInfo.CurrentCulture = before;
        }
    }
}
