using Feltrise.Server.Data;
using Microsoft.EntityFrameworkCore;

namespace Feltrise.Server.Wallet;

/// <summary>Thrown when a movement would take an account below zero; nothing is written.</summary>
public sealed class InsufficientFunds(string account) : Exception($"{account} cannot go below zero.");

/// <summary>
/// The double-entry ledger. A movement is added to the caller's context, so it commits in the same transaction as
/// its cause (the match, the seat). Callers hold the write gate, so the balance read here stays true until then.
/// </summary>
public static class Ledger
{
    public static async Task<long> Balance(FeltriseDb db, string account) =>
        await db.Postings.Where(p => p.Account == account).SumAsync(p => p.Amount)
        + db.Postings.Local.Where(p => p.Account == account && db.Entry(p).State == EntityState.Added).Sum(p => p.Amount);

    /// <summary>Adds a movement unless one with the same cause exists; false when it already did.</summary>
    public static async Task<bool> Move(FeltriseDb db, string cause, MovementKind kind, DateTimeOffset at,
        IReadOnlyList<(string Account, long Amount)> postings, int? matchId = null, int? roomId = null)
    {
        if (postings.Sum(p => p.Amount) != 0)
            throw new InvalidOperationException("A movement must balance.");
        if (await db.Movements.AnyAsync(m => m.Cause == cause) || db.Movements.Local.Any(m => m.Cause == cause))
            return false;
        foreach (var (account, amount) in postings)
            if (amount < 0 && !LedgerAccounts.MayGoNegative(account) && await Balance(db, account) + amount < 0)
                throw new InsufficientFunds(account);
        db.Movements.Add(new Movement
        {
            Cause = cause,
            Kind = kind,
            At = at,
            MatchId = matchId,
            RoomId = roomId,
            Postings = postings.Where(p => p.Amount != 0).Select(p => new Posting { Account = p.Account, Amount = p.Amount }).ToList(),
        });
        return true;
    }

    /// <summary>Moves an amount from one account to another; a zero amount records nothing.</summary>
    public static Task<bool> Transfer(FeltriseDb db, string cause, MovementKind kind, DateTimeOffset at,
        string from, string to, long amount, int? matchId = null, int? roomId = null) =>
        amount == 0
            ? Task.FromResult(false)
            : Move(db, cause, kind, at, [(from, -amount), (to, amount)], matchId, roomId);
}
