using Feltrise.Harness.Remote;
using Feltrise.Journeys.Devices;
using Feltrise.Server.Catalogue;
using Feltrise.Server.Data;
using Feltrise.Server.Wallet;
using Microsoft.EntityFrameworkCore;
using static Feltrise.Journeys.Competitions.CompetitionSteps;

namespace Feltrise.Journeys.Competitions;

/// <summary>
/// Tournaments through the screens against the real server: inscription plain, by code and by pre-inscription, the
/// waiting room, the bracket as the run goes on, and a score cup played to its prizes. The server's clock jumps to
/// a run's start, since runs start every ten minutes of real time.
/// </summary>
public sealed class TournamentJourneys : IAsyncLifetime
{
    private const int ScoreCup = 702;
    private const int ScoreCupFee = 10;

    private World world = null!;

    public async ValueTask InitializeAsync() => world = await World.Begin();

    public ValueTask DisposeAsync() => world.DisposeAsync();

    /// <summary>
    /// Ana and Ben sign up for the score cup, look at its bracket before the start, then meet in its final: one
    /// timed round each through the real controls. 90 % of their 20 tokens is split 70 / 30.
    /// </summary>
    [Fact]
    public async Task Two_players_sign_up_for_the_score_cup_and_play_its_final_to_their_prizes()
    {
        using var ana = world.Start("ana");
        using var ben = world.Start("ben");
        foreach (var device in new[] { ana, ben })
        {
            EnterAsGuest(device);
            OpenDetails(device, "Score cup");
            device.Tap("Sign up");
            device.Sees("You're in!");
            device.Tap("OK");
            // A score cup's match is due within ten minutes, so the details go straight on to matchmaking.
            device.Sees("Finding a rival");
        }

        // Out of matchmaking, the hub's check for a due match opens the waiting room.
        ana.Tap("Leave");
        ana.Sees("Waiting room");
        ana.Save("/tmp/c2s/j-waiting.png");

        var start = await world.Read(db => db.TournamentEditions.Where(e => e.TemplateId == ScoreCup && e.State == TournamentState.Created)
            .MinAsync(e => e.Start));
        await world.Pass(start - world.Clock.GetUtcNow() + TimeSpan.FromSeconds(1));

        // Ben's matchmaking finds the final; his bracket then shows his score and Ana's still to come.
        ShootAndLeave(ben);
        BackToHub(ben);
        ShowTournaments(ben);
        ben.Run("tapin Score cup | Ranking");
        ben.Sees("Bracket");
        ben.Wait(1);
        ben.Save("/tmp/c2s/j-half.png");

        // Ana's waiting room runs out and looks for her rival.
        ana.Sees("Finding a rival");
        ShootAndLeave(ana);
        BackToHub(ana);
        ShowTournaments(ana);
        ana.Run("tapin Score cup | Ranking");
        ana.Sees("Bracket");
        ana.Wait(1);
        ana.Save("/tmp/c2s/j-after.png");

        // The run ends, and pays, when the schedule next looks at it.
        await world.Pass(TimeSpan.FromSeconds(1));
        var players = (await world.Players()).Select(p => p.Id).ToList();
        var (balances, _) = await world.Ledger();
        var prizes = players.Select(id => balances[LedgerAccounts.Player(id, Currency.Tokens)] - (StartingTokens - ScoreCupFee) * 100).Order();
        Assert.Equal([540, 1260], prizes);
        Assert.Equal(0, balances.Values.Sum());
    }

    private static void ShowTournaments(RemoteDevice device)
    {
        // The hub comes back on the tab it left, whose button is then greyed.
        if (!device.Texts().Contains("Enter a code"))
            device.Tap("Rooms");
        device.Sees("Tournaments");
        device.Wait(1);
        if (device.Texts().Count(text => text == "Score cup") == 0)
        {
            device.Tap("Tournaments");
            device.Wait(1);
        }
    }

    private static void OpenDetails(RemoteDevice device, string tournament)
    {
        ShowTournaments(device);
        device.ScrollTo(tournament);
        device.Run($"tapin {tournament} | Details");
        device.Sees("Sign up");
    }
}
