using System.Globalization;
using System.Numerics;
using Feltrise.Harness;
using Feltrise.Harness.Remote;
using Feltrise.Journeys.Devices;

namespace Feltrise.Journeys.Matches;

/// <summary>
/// The eight down on the break, between two windowless devices and the real server, with the real physics: the
/// server's game record fixes the rack, the break finder finds on a table of its own the full break that sinks the
/// eight for that rack, and the breaker strikes exactly that break through the real controls. Then the choice the
/// eight gives, both tables after it, who is on turn, and the match played out to one prize.
/// </summary>
public sealed class BreakEightJourneys : IAsyncLifetime
{
    private const int StartingTokens = 1000;
    private const int CornerClub = 201;
    private const int CornerFee = 10;
    private const int CornerPrize = 18;

    // The first number of every game record the server draws: how far the rack's coloured balls shift.
    private const float Variation = 0.25f;

    private World world = null!;

    public async ValueTask InitializeAsync() =>
        world = await World.Begin(tune: options => options with { DrawGameNumbers = () => [Variation, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f] });

    public ValueTask DisposeAsync() => world.DisposeAsync();

    public static TheoryData<string> BreakerChoices => ["Spot the eight", "Rack and break"];

    [Theory]
    [MemberData(nameof(BreakerChoices))]
    public async Task The_breaker_who_sinks_the_eight_chooses_both_tables_follow_and_the_match_ends_with_one_prize(string choice)
    {
        if (choice != "Spot the eight")
            LongJourneys.RequireEnabled();
        var found = BreakFinder.Find(Variation, scratch: false) ?? throw new InvalidOperationException("no break sinks the eight alone");
        using var ana = world.Start("ana");
        using var ben = world.Start("ben");
        var table = new EightBallPair(ana, ben);
        EightBallSteps.EnterAndPlay(ana, ben, "Corner Club");
        table.WaitForBreak();
        var breaker = table.NextShooter()!;
        var rival = table.Other(breaker);

        Break(table, breaker, found);
        breaker.Sees("The eight went down on the break");
        Assert.Equal(found.Table, breaker.Balls());
        Assert.DoesNotContain("Spot the eight", rival.Texts());
        breaker.Tap(choice);

        // The breaker shoots again either way, on a table the rival holds too.
        Assert.Same(breaker, table.NextShooter());
        table.CompareTables(breaker);
        Assert.Equal(table.Tables[^1].Shooter, table.Tables[^1].Other);
        var balls = breaker.Balls();
        if (choice == "Rack and break")
        {
            AssertRacked(balls);
        }
        else
        {
            // The table as the break left it, the eight back near its spot and the cue ball where it stopped.
            AssertNearSpot(balls[8]);
            Assert.Equal(found.Table[0], balls[0]);
        }

        Assert.True(table.PlayOut(), $"the match was not over after {table.Shots} shots");
        Assert.All(table.Tables, pair => Assert.Equal(pair.Shooter, pair.Other));
        await EightBallSteps.PaidOnce(world, CornerClub, CornerFee, CornerPrize, StartingTokens);
    }

    public static TheoryData<string> RivalChoices => ["Play on", "Rack and break", "Rival breaks again"];

    [Theory]
    [MemberData(nameof(RivalChoices))]
    public async Task The_breaker_who_sinks_the_eight_with_the_cue_ball_fouls_the_rival_chooses_and_the_match_ends_with_one_prize(string choice)
    {
        LongJourneys.RequireEnabled();
        var found = BreakFinder.Find(Variation, scratch: true) ?? throw new InvalidOperationException("no break sinks the eight and the cue ball");
        using var ana = world.Start("ana");
        using var ben = world.Start("ben");
        var table = new EightBallPair(ana, ben);
        EightBallSteps.EnterAndPlay(ana, ben, "Corner Club");
        table.WaitForBreak();
        var breaker = table.NextShooter()!;
        var rival = table.Other(breaker);

        Break(table, breaker, found);
        rival.Sees("Your rival fouled the break");
        Assert.Equal(found.Table, breaker.Balls());
        Assert.DoesNotContain("The eight went down on the break", breaker.Texts());
        rival.Tap(choice);

        var next = table.NextShooter()!;
        Assert.Same(choice == "Rival breaks again" ? breaker : rival, next);
        if (choice == "Play on")
        {
            // Ball in hand anywhere, with the eight put back on its spot.
            next.Run("place -10 4");
            AssertNearSpot(next.Balls()[8]);
        }
        else
        {
            // A fresh rack: the eight and the cue ball are back from the pockets.
            AssertRacked(next.Balls());
        }
        table.CompareTables(next);
        Assert.Equal(table.Tables[^1].Shooter, table.Tables[^1].Other);

        Assert.True(table.PlayOut(), $"the match was not over after {table.Shots} shots");
        Assert.All(table.Tables, pair => Assert.Equal(pair.Shooter, pair.Other));
        await EightBallSteps.PaidOnce(world, CornerClub, CornerFee, CornerPrize, StartingTokens);
    }

    /// <summary>
    /// Strikes the found break on the breaker's device: its rack is the finder's, its cue turns to exactly the found
    /// angle and its bar is pulled all the way, so that its shot is the finder's to the last bit.
    /// </summary>
    private static void Break(EightBallPair table, RemoteDevice breaker, BreakFinder.Break found)
    {
        Assert.Equal(BreakFinder.Rack(Variation), breaker.Balls());
        table.CompareTables(breaker);
        var rotation = found.Rotation.ToString("R", CultureInfo.InvariantCulture);
        var aimed = Assert.Single(breaker.Run($"aim {rotation}"), line => line.StartsWith("| aimed ", StringComparison.Ordinal));
        var (sin, cos) = MathF.SinCos(found.Rotation);
        Assert.Equal($"| aimed {rotation} {Shot(new Vector2(cos, sin), 0)}", aimed);
        var struck = Assert.Single(breaker.Run("strike 1"), line => line.StartsWith("| struck ", StringComparison.Ordinal));
        Assert.Equal($"| struck {Shot(new Vector2(cos, sin), BreakFinder.FullPower)}", struck);
    }

    /// <summary>A shot as the harness prints it, with no spin.</summary>
    private static string Shot(Vector2 direction, float power) => string.Create(CultureInfo.InvariantCulture,
        $"direction {direction.X:R} {direction.Y:R} effect 0 0 power {power:R}");

    /// <summary>Every ball is on the table, the object balls in the rack at the foot and the cue ball behind the head string.</summary>
    private static void AssertRacked(IReadOnlyList<string> balls)
    {
        var xs = balls.Select(line => float.Parse(line.Split(' ')[1], CultureInfo.InvariantCulture)).ToList();
        Assert.True(xs[0] < 0, $"the cue ball is at {balls[0]}");
        Assert.All(xs.Skip(1), x => Assert.True(x >= 7.5f, $"a ball lies outside the rack: {string.Join(", ", balls)}"));
    }

    /// <summary>The eight is on the table within two radii of its spot, the rack's middle.</summary>
    private static void AssertNearSpot(string eight)
    {
        var spot = BreakFinder.Rack(0)[8].Split(' ').Skip(1).Select(n => float.Parse(n, CultureInfo.InvariantCulture)).ToArray();
        var at = eight.Split(' ');
        Assert.True(at.Length == 3, $"the eight is {eight}");
        var (x, y) = (float.Parse(at[1], CultureInfo.InvariantCulture), float.Parse(at[2], CultureInfo.InvariantCulture));
        Assert.True(MathF.Sqrt((x - spot[0]) * (x - spot[0]) + (y - spot[1]) * (y - spot[1])) < 0.92f, $"the eight is at {eight}, its spot {string.Join(" ", spot)}");
    }
}
