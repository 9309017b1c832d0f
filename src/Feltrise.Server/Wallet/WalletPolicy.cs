using Feltrise.Server.Catalogue;
using Feltrise.Server.Data;
using Microsoft.EntityFrameworkCore;

namespace Feltrise.Server.Wallet;

/// <summary>
/// What a player may take out of the cash balance. Bonus money can be played but never withdrawn: the bonuses paid
/// in are held back, up to the whole balance.
/// </summary>
public static class WalletPolicy
{
    /// <summary>The smallest withdrawal: 10 in the cash currency.</summary>
    public const long MinWithdrawalHundredths = 1000;

    public sealed record Limits(long Balance, long Detained, long Available);

    public static async Task<Limits> For(FeltriseDb db, int playerId)
    {
        var account = LedgerAccounts.Player(playerId, Currency.Cash);
        var balance = await Ledger.Balance(db, account);
        var bonuses = await db.Postings.Where(p => p.Account == account && p.Movement!.Kind == MovementKind.Bonus).SumAsync(p => p.Amount);
        var detained = Math.Clamp(bonuses, 0, Math.Max(0, balance));
        return new Limits(balance, detained, Math.Max(0, balance - detained));
    }
}
