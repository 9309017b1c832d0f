namespace Feltrise.Api.Models;

public interface IHasPrize
{
    ICurrency? Prize { get; }
}

/// <summary>A competition with an inscription period and a league period.</summary>
public interface IHasLeagueDates
{
    IDateRange? InscriptionDate { get; }
    IDateRange? LeagueDate { get; }
}

public interface IRookieRoom
{
    bool CanAccess { get; }
}
