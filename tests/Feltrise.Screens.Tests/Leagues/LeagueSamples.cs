/*
 * Builds the models that the gold bag and tournament tests present. Range turns minute offsets
 * into dates, and GoldBag and Tournament combine two such ranges with fixed details, leaving as
 * parameters what the tests vary.
 */
using Feltrise.Api.Models;
using Feltrise.Engine;

namespace Feltrise.Screens.Tests.Leagues;

/// <summary>Gold bags and tournaments whose dates sit at given offsets from now, in minutes.</summary>
public static class LeagueSamples
{
    /// <summary>
    /// The offsets are fixed to the clock at the moment of the call, and negative ones lie in the
    /// past: Range(-5, 30) is open now and ends in half an hour. Moving the clock afterwards brings
    /// the dates closer.
    /// </summary>
    public static DateRangeModel Range(double fromMinutes, double toMinutes) => new()
    {
        Start = Clock.UtcNow.AddMinutes(fromMinutes),
        End = Clock.UtcNow.AddMinutes(toMinutes),
    };

    /// <summary>
    /// Pass a null instance for a bag that cannot be accessed.
    /// </summary>
    public static GoldBagModel GoldBag(DateRangeModel inscription, DateRangeModel league, bool subscribed = false, int? instance = 3) => new()
    {
        Id = 31,
        Name = "Winter bag",
        Description = "Best score of the month",
        Size = 0,
        Fee = new CurrencyModel { Type = CurrencyType.tokens, Amount = 20 },
        Prize = new CurrencyModel { Type = CurrencyType.tokens, Amount = 5000 },
        FeeType = FeeType.game,
        InscriptionDate = inscription,
        LeagueDate = league,
        Subscribed = subscribed,
        Instance = instance,
    };

    /// <summary>
    /// Tests build refresh replies with this Id, 41, so change both together.
    /// </summary>
    public static TournamentModel Tournament(DateRangeModel inscription, DateRangeModel league, bool subscribed = false,
        ChampionshipType championship = ChampionshipType.none, bool code = false, LeagueState state = LeagueState.created,
        TournamentType type = TournamentType.vs) => new()
        {
            Id = 41,
            Name = "Friday cup",
            Description = "Best of three",
            Size = 8,
            Fee = new CurrencyModel { Type = CurrencyType.cash, Amount = 5 },
            Prize = new CurrencyModel { Type = CurrencyType.cash, Amount = 36 },
            InscriptionDate = inscription,
            LeagueDate = league,
            Subscribed = subscribed,
            Championship = championship,
            RequiresCode = code,
            State = state,
            TournamentType = type,
        };
}
