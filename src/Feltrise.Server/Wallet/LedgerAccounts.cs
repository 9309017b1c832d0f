using Feltrise.Server.Catalogue;

namespace Feltrise.Server.Wallet;

/// <summary>Names of ledger accounts. Each holds one currency; the name says which.</summary>
public static class LedgerAccounts
{
    public static string Player(int playerId, Currency currency) => $"player:{playerId}:{Code(currency)}";

    /// <summary>Fees held for one match until it is settled or refunded.</summary>
    public static string Escrow(int matchId, Currency currency) => $"escrow:{matchId}:{Code(currency)}";

    public static string House(Currency currency) => $"house:{Code(currency)}";

    /// <summary>Where gifts come from: the one account that may go below zero.</summary>
    public static string Issuer(Currency currency) => $"issuer:{Code(currency)}";

    /// <summary>Where withdrawn money goes: out of the game.</summary>
    public static string Payouts(Currency currency) => $"payouts:{Code(currency)}";

    public static bool MayGoNegative(string account) => account.StartsWith("issuer:", StringComparison.Ordinal);

    private static string Code(Currency currency) => currency == Currency.Cash ? "cash" : "tokens";
}
