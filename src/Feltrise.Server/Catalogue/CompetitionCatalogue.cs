using System.Text.Json;

namespace Feltrise.Server.Catalogue;

public enum BagFeeType
{
    /// <summary>Paid once, at the inscription; every game of the league is then free.</summary>
    Unique,
    /// <summary>The inscription is free; each game costs the fee.</summary>
    Game,
}

public enum ChampionshipLevel
{
    None,
    National,
    European,
}

/// <summary>
/// What a competition pays: <see cref="PrizeShare"/> of the fees it took in, split among the first places by
/// <see cref="Payouts"/> (percentages). What no place takes goes to the house.
/// </summary>
public interface IPrizePool
{
    Currency Currency { get; }
    decimal Fee { get; }
    decimal PrizeShare { get; }
    List<int> Payouts { get; }
}

/// <summary>A gold bag that renews every <see cref="PeriodMinutes"/>: its league runs the whole period.</summary>
public sealed record CatalogueGoldBag(
    int Id, BagFeeType FeeType, Currency Currency, decimal Fee, decimal PrizeShare, List<int> Payouts, int Players,
    int PeriodMinutes, string Icon, Localized Name, Localized Description, Dictionary<string, JsonElement> Rules) : IPrizePool
{
    public long FeeHundredths => Money.ToHundredths(Fee);
    public TimeSpan Period => TimeSpan.FromMinutes(PeriodMinutes);
}

/// <summary>
/// A knock-out tournament that recurs every <see cref="EveryMinutes"/>: inscriptions stay open for that long, then
/// the rounds follow, each encounter with a window of <see cref="RoundMinutes"/> to be played in.
/// </summary>
public sealed record CatalogueTournament(
    int Id, RoomKind Kind, Currency Currency, decimal Fee, decimal PrizeShare, List<int> Payouts, int Players, int MinPlayers,
    int EveryMinutes, int RoundMinutes, bool ThirdPlace, bool Lag, ChampionshipLevel Championship, string? Code,
    string Icon, Localized Name, Localized Description, Dictionary<string, JsonElement> Rules) : IPrizePool
{
    public long FeeHundredths => Money.ToHundredths(Fee);
    public TimeSpan Every => TimeSpan.FromMinutes(EveryMinutes);
    public TimeSpan RoundWindow => TimeSpan.FromMinutes(RoundMinutes);
    public bool RequiresCode => !string.IsNullOrEmpty(Code);

    /// <summary>Rounds of a full bracket.</summary>
    public int Rounds => Bracketing.RoundsFor(Players);

    public string WireMode => Kind == RoomKind.Vs ? "1vs1" : "score";
}

public static class Bracketing
{
    /// <summary>The rounds of a knock-out of that many players: 2 → 1, 3 or 4 → 2, 5 to 8 → 3.</summary>
    public static int RoundsFor(int players)
    {
        var rounds = 0;
        while ((1 << rounds) < players)
            rounds++;
        return Math.Max(rounds, 1);
    }
}
