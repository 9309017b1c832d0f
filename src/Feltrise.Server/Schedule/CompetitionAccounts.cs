using Feltrise.Server.Catalogue;

namespace Feltrise.Server.Schedule;

/// <summary>
/// Where a competition holds the fees it took in until it pays out or refunds. They are escrow accounts, so once
/// everything is closed they are empty like a match's.
/// </summary>
public static class CompetitionAccounts
{
    public static string BagPool(int editionId, Currency currency) => $"escrow:bag-{editionId}:{Code(currency)}";

    public static string TournamentPool(int editionId, Currency currency) => $"escrow:cup-{editionId}:{Code(currency)}";

    private static string Code(Currency currency) => currency == Currency.Cash ? "cash" : "tokens";
}
