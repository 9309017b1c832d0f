using System.Globalization;
using Feltrise.Harness.Remote;
using Feltrise.Journeys.Devices;
using Feltrise.Server.Catalogue;
using Feltrise.Server.Data;
using Feltrise.Server.Wallet;

namespace Feltrise.Journeys.Matches;

/// <summary>
/// Whole rounds against the clock from the room card to the hub, on windowless devices in processes of their own
/// against the real server: the scripted shooter plays through the real controls and the menu ends the round.
/// </summary>
public sealed class ScoreRoomJourneys : IAsyncLifetime
{
    private const int StartingTokens = 1000;
    private const int ScoreDuel = 401;
    private const int DuelFee = 20;
    private const int DuelPrize = 36;

    private World world = null!;

    public async ValueTask InitializeAsync() => world = await World.Begin();

    public ValueTask DisposeAsync() => world.DisposeAsync();

    [Fact]
    public async Task A_guest_plays_the_free_room_twice_and_each_time_comes_back_to_the_hub_with_the_balance_the_server_holds()
    {
        using var ana = world.Start("ana");
        ana.EnterAsGuest();
        for (var round = 1; round <= 2; round++)
        {
            PlayAndLeave(ana, "Free time attack", shots: 2);
            Assert.Contains(ana.Texts(), text => text.EndsWith("pts", StringComparison.Ordinal));
            ana.Tap("Back to the lobby");
            // Every entry of the hub shows the advert first.
            ana.TapIcon("Close");
            ana.Sees(Tokens(StartingTokens));
        }

        var (balances, matches) = await world.Ledger();
        var player = Assert.Single(await world.Players());
        Assert.Equal(StartingTokens * 100, balances[LedgerAccounts.Player(player.Id, Currency.Tokens)]);
        Assert.Equal(2, matches.Count(m => m.State == MatchState.Settled && m.Seats.Single().PlayerId == player.Id));
    }

    [Fact]
    public async Task Two_players_fill_the_score_duel_and_a_result_sent_while_the_server_is_out_of_reach_arrives_once_when_it_is_back()
    {
        await using var link = new CuttableLink(world.Port);
        using var ana = world.Start("ana");
        using var ben = world.Start("ben", link);
        ana.EnterAsGuest();
        ben.EnterAsGuest();

        // Ana's round ends first: her verdict waits for the room to fill.
        PlayAndLeave(ana, "Score duel", shots: 1);
        var (_, filling) = await world.Ledger();
        Assert.Equal(MatchState.Filling, Assert.Single(filling, m => m.RoomId == ScoreDuel).State);

        // Ben's round ends with the server out of reach; his result goes out again until it is back.
        ben.ScrollTo("Score duel");
        ben.Run("tapin Score duel | Play");
        ben.Run("waitshot");
        ben.Run("shoot");
        ben.Run("waitshot");
        ben.TapIcon("Menu");
        ben.Tap("Leave the match");
        link.Cut();
        ben.Tap("Leave");
        ben.Wait(5);
        link.Restore();
        // The result screen pops in empty while the post goes again, and fills when it gets through.
        ben.Sees("pts");

        var (balances, matches) = await world.Ledger();
        var duel = Assert.Single(matches, m => m.RoomId == ScoreDuel);
        Assert.True(duel.State == MatchState.Settled, $"the duel is {duel.State}: {string.Join(", ", duel.Seats.Select(s => $"{s.PlayerId} {s.Outcome} {s.Score}"))}");
        Assert.All(duel.Seats, seat => Assert.NotNull(seat.Score));
        // The best score takes the prize; equal best scores share it. Either way it is paid once.
        Assert.Equal(DuelPrize * 100, duel.Seats.Sum(seat => seat.PrizeHundredths));
        foreach (var seat in duel.Seats)
            Assert.Equal((StartingTokens - DuelFee) * 100 + seat.PrizeHundredths, balances[LedgerAccounts.Player(seat.PlayerId, Currency.Tokens)]);
        Assert.Equal(0, balances.Values.Sum());

        // Back in the hub, Ben sees what the server holds.
        ben.Tap("Back to the lobby");
        ben.TapIcon("Close");
        var bensId = (await world.Players()).Max(p => p.Id);
        var bens = duel.Seats.Single(seat => seat.PlayerId == bensId);
        ben.Sees(Tokens(StartingTokens - DuelFee + bens.PrizeHundredths / 100m));
    }

    /// <summary>From the room's card through matchmaking and the countdown, a few shots, then the menu's leave.</summary>
    private static void PlayAndLeave(RemoteDevice device, string room, int shots)
    {
        device.ScrollTo(room);
        device.Run($"tapin {room} | Play");
        for (var shot = 0; shot < shots; shot++)
        {
            device.Run("waitshot");
            device.Run("shoot");
        }
        device.Run("waitshot");
        device.TapIcon("Menu");
        device.Tap("Leave the match");
        device.Tap("Leave");
        device.Sees("Back to the lobby");
    }

    private static string Tokens(decimal amount) => amount.ToString("0.00", CultureInfo.InvariantCulture);
}
