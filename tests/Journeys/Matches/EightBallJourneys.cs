using System.Globalization;
using Feltrise.Harness.Remote;
using Feltrise.Journeys.Devices;
using Feltrise.Server.Catalogue;
using Feltrise.Server.Data;
using Feltrise.Server.Wallet;

namespace Feltrise.Journeys.Matches;

/// <summary>
/// Whole 8-ball matches between two windowless devices in processes of their own, against the real server: from the
/// room card through matchmaking, every shot through the real controls, to the result and back to the hub.
/// </summary>
public sealed class EightBallJourneys : IAsyncLifetime
{
    private const int StartingTokens = 1000;

    private World world = null!;

    public async ValueTask InitializeAsync() => world = await World.Begin();

    public ValueTask DisposeAsync() => world.DisposeAsync();

    public static TheoryData<string, int, int, int> Rooms => new()
    {
        { "Corner Club", 201, 10, 18 },
        { "Champions' Hall", 202, 50, 90 },
    };

    [Theory]
    [MemberData(nameof(Rooms))]
    public async Task Two_players_play_a_match_out_holding_the_same_table_after_every_shot_and_the_winner_is_paid_once(string room, int roomId, int fee, int prize)
    {
        using var ana = world.Start("ana");
        using var ben = world.Start("ben");
        var table = new EightBallPair(ana, ben);
        ana.EnterAsGuest();
        ben.EnterAsGuest();
        Play(ana, room);
        Play(ben, room);

        table.WaitForBreak();
        Assert.True(table.PlayOut(), $"the match was not over after {table.Shots} shots");
        Assert.True(table.Shots >= 2, $"the match ended after {table.Shots} shots");
        Assert.All(table.Tables, pair => Assert.Equal(pair.Shooter, pair.Other));

        // Both devices name the same winner: one of them, and only one, lost.
        ana.Sees("Back to the lobby");
        ben.Sees("Back to the lobby");
        var losers = new[] { ana, ben }.Where(device => device.Texts().Contains("Loser")).ToList();
        var loser = Assert.Single(losers);
        var winner = loser == ana ? ben : ana;

        var (balances, matches) = await world.Ledger();
        var match = Assert.Single(matches, m => m.RoomId == roomId);
        Assert.Equal(MatchState.Settled, match.State);
        var paid = Assert.Single(match.Seats, seat => seat.Outcome == SeatOutcome.Winner);
        Assert.Equal(prize * 100, paid.PrizeHundredths);
        foreach (var seat in match.Seats)
            Assert.Equal((StartingTokens - fee) * 100 + seat.PrizeHundredths, balances[LedgerAccounts.Player(seat.PlayerId, Currency.Tokens)]);
        Assert.Equal(0, balances.Values.Sum());

        // Back in the hub, each sees what the server holds.
        foreach (var (device, tokens) in new[] { (winner, StartingTokens - fee + prize), (loser, StartingTokens - fee) })
        {
            device.Tap("Back to the lobby");
            device.TapIcon("Close");
            device.Sees(tokens.ToString("0.00", CultureInfo.InvariantCulture));
        }
    }

    /// <summary>From the hub to the room's matchmaking; a room after the first of its section shows once that unfolds.</summary>
    private static void Play(RemoteDevice device, string room)
    {
        device.ScrollTo("8-ball for tokens");
        if (!device.Texts().Contains(room))
            device.Tap("8-ball for tokens");
        device.ScrollTo(room);
        device.Run($"tapin {room} | Play");
    }
}
