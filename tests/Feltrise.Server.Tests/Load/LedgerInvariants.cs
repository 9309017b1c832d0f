using Feltrise.Server.Catalogue;
using Feltrise.Server.Data;
using Microsoft.EntityFrameworkCore;

namespace Feltrise.Server.Tests.Load;

/// <summary>What must hold of the ledger whatever happened: it sums to zero, nobody is below zero, no fee is left held.</summary>
public static class LedgerInvariants
{
    public static async Task Check(FeltriseDb db, CatalogueData catalogue, bool everythingClosed)
    {
        var balances = await db.Postings.GroupBy(p => p.Account).Select(g => new { g.Key, Sum = g.Sum(p => p.Amount) }).ToListAsync();
        foreach (var currency in new[] { ":tokens", ":cash" })
            Assert.Equal(0, balances.Where(b => b.Key.EndsWith(currency, StringComparison.Ordinal)).Sum(b => b.Sum));
        Assert.All(balances.Where(b => !b.Key.StartsWith("issuer:", StringComparison.Ordinal)), b => Assert.True(b.Sum >= 0, $"{b.Key} is {b.Sum}"));
        foreach (var movement in await db.Movements.Include(m => m.Postings).ToListAsync())
            Assert.Equal(0, movement.Postings.Sum(p => p.Amount));
        if (!everythingClosed)
            return;
        Assert.Equal(0, await db.Matches.CountAsync(m => m.State == MatchState.Filling || m.State == MatchState.Made));
        Assert.All(balances.Where(b => b.Key.StartsWith("escrow:", StringComparison.Ordinal)), b => Assert.Equal(0, b.Sum));

        // Each player's balance is what their matches say: the newcomer's gift plus prize less fee of every settled seat.
        var seats = await db.Seats.Include(s => s.Match).Where(s => s.Match!.State == MatchState.Settled).ToListAsync();
        foreach (var player in await db.Players.ToListAsync())
        {
            var expected = Money.ToHundredths(catalogue.NewcomerTokens) + seats.Where(s => s.PlayerId == player.Id)
                .Sum(s => s.PrizeHundredths - catalogue.Room(s.Match!.RoomId)!.FeeHundredths);
            Assert.Equal(expected, balances.SingleOrDefault(b => b.Key == $"player:{player.Id}:tokens")?.Sum ?? 0);
        }
    }
}
