using System.Globalization;
using Feltrise.Harness.Remote;
using Feltrise.Journeys.Devices;
using Feltrise.Server.Catalogue;
using Feltrise.Server.Data;
using Feltrise.Server.Wallet;

namespace Feltrise.Journeys.Matches;

/// <summary>
/// The turns of an 8-ball match that a whole match rarely shows, between two windowless devices and the real server:
/// the choices after a foul break, ball in hand, a safety, the turn clock running out, and a rival who quits.
/// </summary>
public sealed class EightBallTurnJourneys : IAsyncLifetime
{
    private const int StartingTokens = 1000;
    private const int CornerClub = 201;
    private const int CornerFee = 10;
    private const int CornerPrize = 18;

    private World world = null!;

    public async ValueTask InitializeAsync() => world = await World.Begin();

    public ValueTask DisposeAsync() => world.DisposeAsync();

    public static TheoryData<string> BreakChoices => ["Rack and break", "Rival breaks again", "Play on"];

    [Theory]
    [MemberData(nameof(BreakChoices))]
    public async Task After_a_foul_break_the_rival_chooses_both_tables_follow_and_the_one_who_quits_pays_the_other(string choice)
    {
        LongJourneys.RequireEnabled();
        using var ana = world.Start("ana");
        using var ben = world.Start("ben");
        var table = new EightBallPair(ana, ben);
        EightBallSteps.EnterAndPlay(ana, ben, "Corner Club");
        table.WaitForBreak();

        var breaker = table.NextShooter()!;
        var rival = table.Other(breaker);
        table.Shoot(breaker, "shoot touch");
        rival.Sees("Your rival fouled the break");
        rival.Tap(choice);

        var next = table.NextShooter()!;
        table.CompareTables(next);
        Assert.Equal(table.Tables[^1].Shooter, table.Tables[^1].Other);
        switch (choice)
        {
            case "Rack and break":
                Assert.Same(rival, next);
                AssertRacked(next.Balls());
                break;
            case "Rival breaks again":
                Assert.Same(breaker, next);
                AssertRacked(next.Balls());
                break;
            default:
                // Play on: ball in hand anywhere, and the mirror sees the cue ball where it is put.
                Assert.Same(rival, next);
                next.Run("place 0 -5");
                table.CompareTables(next);
                Assert.Equal(table.Tables[^1].Shooter, table.Tables[^1].Other);
                var cueBall = next.Balls()[0].Split(' ').Skip(1).Select(n => float.Parse(n, CultureInfo.InvariantCulture)).ToArray();
                Assert.True(MathF.Abs(cueBall[0]) < 0.05f && MathF.Abs(cueBall[1] + 5) < 0.05f, $"the cue ball is at {next.Balls()[0]}");
                break;
        }

        // The one not on turn quits: the other wins, once.
        var quitter = table.Other(next);
        quitter.TapIcon("Menu");
        quitter.Tap("Leave the match");
        quitter.Tap("Leave");
        next.Sees("Back to the lobby");
        Assert.DoesNotContain("Loser", next.Texts());
        await EightBallSteps.PaidOnce(world, CornerClub, CornerFee, CornerPrize, StartingTokens);
    }

    /// <summary>Every ball is on the table, the object balls in the rack at the foot and the cue ball behind the head string.</summary>
    private static void AssertRacked(IReadOnlyList<string> balls)
    {
        var xs = balls.Select(line => float.Parse(line.Split(' ')[1], CultureInfo.InvariantCulture)).ToList();
        Assert.True(xs[0] < 0, $"the cue ball is at {balls[0]}");
        Assert.All(xs.Skip(1), x => Assert.True(x >= 7.5f, $"a ball lies outside the rack: {string.Join(", ", balls)}"));
    }

    [Fact]
    public async Task Over_a_slow_link_the_clock_runs_out_the_rival_places_the_ball_in_hand_and_plays_a_safety_and_a_second_match_follows_the_first()
    {
        using var ana = world.Start("ana");
        using var ben = world.Start("ben", "--room-delay", "150", "--room-jitter", "50");
        var table = new EightBallPair(ana, ben);
        EightBallSteps.EnterAndPlay(ana, ben, "Champions' Hall");
        table.WaitForBreak();
        table.Shoot(table.NextShooter()!);

        // The one on turn lets the clock run out: a foul for slow play, told to both, and ball in hand for the other.
        var slow = table.NextShooter()!;
        var rival = table.Other(slow);
        slow.Sees("Out of time: your rival has ball in hand");
        rival.Sees("Your rival ran out of time");
        Assert.Same(rival, table.NextShooter());
        rival.Run("place -10 4");
        table.CompareTables(rival);
        Assert.Equal(table.Tables[^1].Shooter, table.Tables[^1].Other);

        // A safety is declared on the call panel and told to the rival.
        table.Shoot(rival, "safety");
        slow.Sees("Safety");
        Assert.True(table.PlayOut(), $"the first match was not over after {table.Shots} shots");
        Assert.All(table.Tables, pair => Assert.Equal(pair.Shooter, pair.Other));
        await EightBallSteps.PaidOnce(world, 202, 50, 90, StartingTokens);

        // Straight back to the hub and into a second match, on the same slow link.
        foreach (var device in new[] { ana, ben })
        {
            device.Tap("Back to the lobby");
            device.TapIcon("Close");
        }
        var second = new EightBallPair(ana, ben);
        EightBallSteps.Play(ana, "Corner Club");
        EightBallSteps.Play(ben, "Corner Club");
        second.WaitForBreak();
        Assert.True(second.PlayOut(), $"the second match was not over after {second.Shots} shots");
        Assert.All(second.Tables, pair => Assert.Equal(pair.Shooter, pair.Other));
        Assert.Equal(MatchState.Settled, (await world.Closed(CornerClub)).State);
        var (_, matches) = await world.Ledger();
        Assert.Equal(2, matches.Count(m => m.State == MatchState.Settled));
    }
}

/// <summary>What the 8-ball journeys do alike: into a room's matchmaking, and the ledger after a match.</summary>
internal static class EightBallSteps
{
    public static void EnterAndPlay(RemoteDevice first, RemoteDevice second, string room)
    {
        EnterAsGuest(first);
        EnterAsGuest(second);
        Play(first, room);
        Play(second, room);
    }

    public static void EnterAsGuest(RemoteDevice device) => device.EnterAsGuest();

    /// <summary>From the hub to the room's matchmaking; a room after the first of its section shows once that unfolds.</summary>
    public static void Play(RemoteDevice device, string room)
    {
        device.ScrollTo("8-ball for tokens");
        if (!device.Texts().Contains(room))
            device.Tap("8-ball for tokens");
        device.ScrollTo(room);
        device.Run($"tapin {room} | Play");
    }

    /// <summary>The room's one match is settled: one winner took the prize, and no token was made or lost.</summary>
    public static async Task PaidOnce(World world, int roomId, int fee, int prize, int startingTokens)
    {
        var match = await world.Closed(roomId);
        Assert.Equal(MatchState.Settled, match.State);
        var (balances, _) = await world.Ledger();
        var paid = Assert.Single(match.Seats, seat => seat.Outcome == SeatOutcome.Winner);
        Assert.Equal(prize * 100, paid.PrizeHundredths);
        foreach (var seat in match.Seats)
            Assert.Equal((startingTokens - fee) * 100 + seat.PrizeHundredths, balances[LedgerAccounts.Player(seat.PlayerId, Currency.Tokens)]);
        Assert.Equal(0, balances.Values.Sum());
    }

    public static string Tokens(decimal amount) => amount.ToString("0.00", CultureInfo.InvariantCulture);
}
