/*
 * Plays gold bags from inscription to payout and checks the exact balances. Guests start with 1000
 * tokens, inscribe, get a match from PlayBag and send its result with BagScore; passing an hour
 * then ends the league and pays the prizes. One test covers a fee paid once, the other a fee taken
 * with each game. Both end by checking that the ledger balances.
 */
using Feltrise.Api.Controllers;
using Feltrise.Api.Models;
using static Feltrise.Api.Models.MatchStateType;

namespace Feltrise.Backend.Journeys.Competitions;

public sealed class GoldBagJourneys : IDisposable
{
    private readonly BackendWorld world = BackendWorld.Begin();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Gold bag: 20 tokens once. Ana scores 500 then 300 (her best stays 500), Ben 700. The pot is 90 % of 40: Ben
    /// takes half, Ana 30 %, and nobody takes third's share.
    /// </summary>
    [Fact]
    public void A_unique_fee_bag_ranks_each_best_score_and_pays_when_the_league_ends()
    {
        var (ana, ben) = (world.SignedInGuest("ana"), world.SignedInGuest("ben"));
        var bag = world.GoldBag(ana, "Gold bag");
        var instance = bag.Instance;
        Assert.False(bag.Subscribed);
        var inscribed = world.On(ana, () => LobbyController.GoldBagInscribe(bag.Id, CancellationToken.None)).EnsureSuccess();
        Assert.True(inscribed.Member("subscribed").ToObject<bool>());
        // Inscribing twice succeeds but charges once: Ana has 1000 - 20 = 980 below.
        world.On(ana, () => LobbyController.GoldBagInscribe(bag.Id, CancellationToken.None)).EnsureSuccess();
        world.On(ben, () => LobbyController.GoldBagInscribe(bag.Id, CancellationToken.None)).EnsureSuccess();
        Assert.Equal((980f, 980f), (world.Tokens(ana), world.Tokens(ben)));

        var first = world.PlayBag(ana, bag);
        Assert.Equal(GameType.bag, first.Type);
        Assert.NotEmpty(first.Random!);
        Assert.NotEmpty(first.Rules!);
        // Until a score is sent, asking to play again returns the open match instead of a new one.
        Assert.Equal(first.Id, world.PlayBag(ana, bag).Id);
        Assert.Equal(pending, world.BagScore(ana, first, 500).EnsureSuccess().DataAs<IRoomMatch>().State);
        // A second score for the same match is accepted but changes nothing: Ana's best stays 500,
        // not 900. The next PlayBag call then gives her a new match for the 300.
        world.BagScore(ana, first, 900).EnsureSuccess();
        world.BagScore(ana, world.PlayBag(ana, bag), 300).EnsureSuccess();
        world.BagScore(ben, world.PlayBag(ben, bag), 700).EnsureSuccess();

        var ranking = world.On(ana, () => LobbyController.GoldBagRanking(bag.Id, bag.Instance!.Value, 0, 100, CancellationToken.None))
            .EnsureSuccess().DataAs<IGoldBagRanking>();
        Assert.Equal(["Player" + ben.PlayerId, "Player" + ana.PlayerId], ranking.Ranking!.Select(p => p.Nickname));
        Assert.Equal((2, 500), (ranking.BestResult!.Position, ranking.BestResult.Score!.Value));
        Assert.Equal((980f, 980f), (world.Tokens(ana), world.Tokens(ben)));

        // Ben must be listening before the league ends, or the push could go out with nobody to
        // receive it.
        world.Await(ben.ListensForPushes);
        world.Pass(TimeSpan.FromMinutes(60));

        // The pot is 36: Ben gets 18 on top of 980, Ana 10.80, and the 7.20 left for third place
        // goes to neither.
        Assert.Equal((990.8f, 998f), (world.Tokens(ana), world.Tokens(ben)));
        Assert.False(string.IsNullOrWhiteSpace(world.Await(ben.FirstPush).Notification?.Body));
        var renewed = world.GoldBag(ana, "Gold bag");
        // The bag comes back as its next instance, and Ana's inscription does not carry over to
        // it.
        Assert.Equal(instance + 1, renewed.Instance);
        Assert.False(renewed.Subscribed);
        world.AssertLedgerBalances();
    }

    /// <summary>Pay per game: free to enter, 5 tokens a game. Three games make a pot of 13.50; Ben alone scored best.</summary>
    [Fact]
    public void A_per_game_bag_takes_its_fee_with_each_game_and_refunds_a_game_never_scored()
    {
        var (ana, ben) = (world.SignedInGuest("ana"), world.SignedInGuest("ben"));
        var bag = world.GoldBag(ana, "Pay-per-game bag");
        Assert.Equal(FeeType.game, bag.FeeType);
        world.On(ana, () => LobbyController.GoldBagInscribe(bag.Id, CancellationToken.None)).EnsureSuccess();
        world.On(ben, () => LobbyController.GoldBagInscribe(bag.Id, CancellationToken.None)).EnsureSuccess();
        Assert.Equal(1000, world.Tokens(ana));

        world.BagScore(ana, world.PlayBag(ana, bag), 100).EnsureSuccess();
        world.BagScore(ben, world.PlayBag(ben, bag), 400).EnsureSuccess();
        world.Time.Advance(TimeSpan.FromMinutes(1));
        world.BagScore(ana, world.PlayBag(ana, bag), 200).EnsureSuccess();
        world.PlayBag(ben, bag);
        // Each has opened two games at 5 tokens, so 10 is gone from both, though Ben's second has
        // no score yet.
        Assert.Equal((990f, 990f), (world.Tokens(ana), world.Tokens(ben)));

        // Ends the league with Ben's second game still open. Ben goes from 990 to 1001.75, by his
        // 6.75 prize and the 5 refunded; Ana is paid 4.05 once, for her best score and not for
        // each game.
        world.Pass(TimeSpan.FromMinutes(60));

        // 90 % of the 15 tokens of the three scored games: 6.75 to Ben, 4.05 to Ana; Ben's unscored game comes back.
        Assert.Equal((994.05f, 1001.75f), (world.Tokens(ana), world.Tokens(ben)));
        world.AssertLedgerBalances();
    }
}
