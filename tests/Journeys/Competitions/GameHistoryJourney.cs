using Feltrise.Journeys.Devices;
using Feltrise.Server.Data;
using Microsoft.EntityFrameworkCore;
using static Feltrise.Journeys.Competitions.CompetitionSteps;

namespace Feltrise.Journeys.Competitions;

/// <summary>
/// The game history after a room match, a gold-bag match and a tournament match: each row opens that match's
/// details, and a player's row there opens the player's card.
/// </summary>
public sealed class GameHistoryJourney : IAsyncLifetime
{
    private const int ScoreCup = 702;

    private World world = null!;

    public async ValueTask InitializeAsync() => world = await World.Begin();

    public ValueTask DisposeAsync() => world.DisposeAsync();

    [Fact]
    public async Task Each_kind_of_history_row_opens_its_match_details_and_a_players_row_opens_their_card()
    {
        using var ana = world.Start("ana");
        using var ben = world.Start("ben");
        EnterAsGuest(ana);
        EnterAsGuest(ben);

        ana.ScrollTo("Free time attack");
        ana.Run("tapin Free time attack | Play");
        ShootAndLeave(ana);
        BackToHub(ana);
        InscribeAndPlay(ana, "Gold bag");
        BackToHub(ana);

        // Both sign up for the score cup and play its final.
        foreach (var device in new[] { ana, ben })
        {
            OpenDetails(device, "Score cup");
            device.Tap("Sign up");
            device.Tap("OK");
            device.Sees("Finding a rival");
        }
        var start = await world.Read(db => db.TournamentEditions.Where(e => e.TemplateId == ScoreCup && e.State == TournamentState.Created)
            .MinAsync(e => e.Start));
        await world.Pass(start - world.Time.GetUtcNow() + TimeSpan.FromSeconds(1));
        ShootAndLeave(ben);
        ShootAndLeave(ana);
        BackToHub(ana);

        var players = (await world.Players()).OrderBy(p => p.Id).Select(p => "Player" + p.Id).ToList();
        ana.TapIcon("Menu");
        ana.Tap("Game history");
        ana.Sees("Free time attack · ");
        foreach (var (row, room, rows) in new[]
        {
            ("Free time attack · ", "Free time attack", players[..1]),
            ("Gold bag · ", "Gold bag", players[..1]),
            ("Score cup · ", "Score cup", players),
        })
        {
            ana.Tap(row);
            ana.Sees("Match details");
            Assert.Contains(room, ana.Texts());
            Assert.All(rows, nickname => Assert.Contains(nickname, ana.Texts()));
            // The last player's row opens their card.
            ana.Wait(0.5);
            ana.Run($"tapin Players | {rows[^1]}");
            ana.Sees("Win rate");
            ana.Run("key Escape");
            ana.Loses("Win rate");
            ana.Run("key Escape");
            ana.Loses("Match details");
        }

        // The run ends when the schedule next looks at it; after all of it the ledger still balances.
        await world.Pass(TimeSpan.FromSeconds(1));
        var (balances, _) = await world.Ledger();
        Assert.Equal(0, balances.Values.Sum());
    }
}
