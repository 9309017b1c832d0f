using Feltrise.Journeys.Devices;
using Feltrise.Server.Catalogue;
using Feltrise.Server.Data;
using Feltrise.Server.Wallet;
using static Feltrise.Journeys.Competitions.CompetitionSteps;

namespace Feltrise.Journeys.Competitions;

/// <summary>
/// Both gold bags through the screens against the real server: inscribe from the details, play a round in the score
/// scene through the real controls, find oneself in the ranking, and be paid when the league ends.
/// </summary>
public sealed class GoldBagJourneys : IAsyncLifetime
{
    private World world = null!;

    public async ValueTask InitializeAsync() => world = await World.Begin();

    public ValueTask DisposeAsync() => world.DisposeAsync();

    /// <summary>
    /// Ana takes the one-off bag (20 tokens to enter), Ben the pay-per-game one (free to enter, 5 a game). Each is
    /// alone in their bag, so each takes the first place's half of 90 % of what their bag took.
    /// </summary>
    [Fact]
    public async Task Each_fee_type_is_inscribed_from_its_details_played_ranked_and_paid_when_the_league_ends()
    {
        using var ana = world.Start("ana");
        using var ben = world.Start("ben");
        EnterAsGuest(ana);
        EnterAsGuest(ben);

        InscribeAndPlay(ana, "Gold bag");
        InscribeAndPlay(ben, "Pay-per-game bag");
        foreach (var (device, bag) in new[] { (ana, "Gold bag"), (ben, "Pay-per-game bag") })
        {
            BackToHub(device);
            ShowBag(device, bag);
            device.Run($"tapin {bag} | Ranking");
            device.Sees("Your best result");
            var ranking = device.Texts();
            Assert.Contains(ranking, text => text.EndsWith("pts", StringComparison.Ordinal));
            // The best result stands in the place of the line that says there is none.
            Assert.DoesNotContain("You have no result yet.", ranking);
            device.Run("key Escape");
        }
        ana.Sees(Tokens(StartingTokens - 20));
        ben.Sees(Tokens(StartingTokens - 5));

        await world.Pass(TimeSpan.FromMinutes(61));

        var players = (await world.Players()).OrderBy(p => p.Id).ToList();
        var (balances, matches) = await world.Ledger();
        Assert.Equal((StartingTokens - 20) * 100 + 900, balances[LedgerAccounts.Player(players[0].Id, Currency.Tokens)]);
        Assert.Equal((StartingTokens - 5) * 100 + 225, balances[LedgerAccounts.Player(players[1].Id, Currency.Tokens)]);
        Assert.All(matches, match => Assert.Equal(MatchState.Settled, match.State));
        Assert.Equal(0, balances.Values.Sum());
    }
}
