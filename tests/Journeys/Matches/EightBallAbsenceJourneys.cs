using Feltrise.Journeys.Devices;
using Feltrise.Server.Catalogue;
using Feltrise.Server.Data;
using Feltrise.Server.Wallet;

namespace Feltrise.Journeys.Matches;

/// <summary>
/// An 8-ball rival who is not there: one whose connection goes silent in mid-match, and one who is matched but never
/// comes to the table. Windowless devices in processes of their own, against the real server.
/// </summary>
public sealed class EightBallAbsenceJourneys : IAsyncLifetime
{
    private const int StartingTokens = 1000;
    private const int CornerClub = 201;

    private World? world;

    public ValueTask InitializeAsync() => ValueTask.CompletedTask;

    public ValueTask DisposeAsync() => world?.DisposeAsync() ?? ValueTask.CompletedTask;

    [Fact]
    public async Task A_rival_whose_connection_goes_silent_in_mid_match_leaves_the_room_and_the_other_player_wins_once()
    {
        // The silent player never reports: the lone report settles the match once this has passed.
        var world = this.world = await World.Begin(tune: options => options with { LoneReportDeadline = TimeSpan.FromSeconds(5) });
        await using var link = new CuttableLink(world.Port);
        using var ana = world.Start("ana");
        using var ben = world.Start("ben", link);
        var table = new EightBallPair(ana, ben);
        EightBallSteps.EnterAndPlay(ana, ben, "Corner Club");
        table.WaitForBreak();
        table.Shoot(table.NextShooter()!);

        link.Silence();
        ana.Sees("Your rival left the match");
        ana.Sees("Back to the lobby");
        Assert.DoesNotContain("Loser", ana.Texts());
        link.Restore();
        await EightBallSteps.PaidOnce(world, CornerClub, 10, 18, StartingTokens);
    }

    [Fact]
    public async Task A_rival_who_is_matched_but_never_comes_to_the_table_costs_nothing()
    {
        // Nobody reports a match that never started: the server refunds it once this has passed.
        var world = this.world = await World.Begin(tune: options => options with { StartWindow = TimeSpan.FromSeconds(20) });
        using var ben = new RivalDevice(new Uri($"http://127.0.0.1:{world.Port}/"));
        await ben.SignInAsGuest();
        using var ana = world.Start("ana");
        EightBallSteps.EnterAsGuest(ana);
        // Ben is already waiting; Ana's Play makes the match, and Ben's next poll takes it, then he goes.
        Assert.Equal(11, (int?)(await ben.WantsPlay(CornerClub, 1))["errorCode"]);
        EightBallSteps.Play(ana, "Corner Club");
        ana.Sees("Waiting for your rival");
        Assert.NotNull((await ben.WantsPlay(CornerClub, 2))["data"]?["id"]);

        ana.Sees("No rival came");
        ana.Tap("Back to the lobby");
        Assert.Equal(MatchState.Refunded, (await world.Closed(CornerClub)).State);
        var (balances, _) = await world.Ledger();
        foreach (var player in await world.Players())
            Assert.Equal(StartingTokens * 100, balances[LedgerAccounts.Player(player.Id, Currency.Tokens)]);
        ana.TapIcon("Close");
        ana.Sees(EightBallSteps.Tokens(StartingTokens));
    }
}
