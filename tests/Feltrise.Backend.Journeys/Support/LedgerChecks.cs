/*
 * Reads the server's own database and asserts that its ledger adds up by currency, by account and
 * by movement.
 */
using Feltrise.Server.Data;
using Microsoft.EntityFrameworkCore;

namespace Feltrise.Backend.Journeys;

public static class LedgerChecks
{
    /// <summary>The ledger sums to zero in each currency, every movement balances, and no player is below zero.</summary>
    public static void AssertLedgerBalances(this BackendWorld world) => world.Await(Task.Run(async () =>
    {
        await using var db = await world.Get<IDbContextFactory<FeltriseDb>>().CreateDbContextAsync();
        var balances = await db.Postings.GroupBy(p => p.Account).Select(g => new { g.Key, Sum = g.Sum(p => p.Amount) }).ToListAsync();
        // An account's currency is the suffix of its key.
        foreach (var currency in new[] { ":tokens", ":cash" })
            Assert.Equal(0, balances.Where(b => b.Key.EndsWith(currency, StringComparison.Ordinal)).Sum(b => b.Sum));
        // Holds for every account outside "issuer:", not just the players'. Issuers may go
        // negative, which lets the totals be zero while others hold tokens.
        Assert.All(balances.Where(b => !b.Key.StartsWith("issuer:", StringComparison.Ordinal)), b => Assert.True(b.Sum >= 0, $"{b.Key} is {b.Sum}"));
        Assert.All(await db.Movements.Include(m => m.Postings).ToListAsync(), m => Assert.Equal(0, m.Postings.Sum(p => p.Amount)));
        return 0;
    }));
}
