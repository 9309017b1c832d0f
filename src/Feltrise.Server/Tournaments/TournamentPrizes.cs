/*
 * Empties an edition's pool account, either back to the entrants through Refund or to the final
 * places and then the house through FinishIfDone. Both go through Ledger.Transfer with a cause
 * built from the edition, and for a single player also from the player id, so a repeat records
 * nothing. Neither method saves: movements, places and states wait in the caller's context.
 */
using Feltrise.Server.Catalogue;
using Feltrise.Server.Data;
using Feltrise.Server.Hosting;
using Feltrise.Server.Push;
using Feltrise.Server.Schedule;
using Feltrise.Server.Wallet;
using Microsoft.EntityFrameworkCore;

namespace Feltrise.Server.Tournaments;

/// <summary>
/// The money of a run: refunds when it is cancelled, prizes by final place when it ends. Places that nobody reached
/// (an incidence in the final) are not paid, and what is left goes to the house. Callers hold the write gate.
/// </summary>
public sealed class TournamentPrizes(PushSender push, WriteGate gate)
{
    /// <summary>
    /// Identifies the one fee movement of a player in an edition; Refund finds what was paid by
    /// this exact text, so the fee must be recorded under it.
    /// </summary>
    public static string FeeCause(int editionId, int playerId) => $"cupfee:{editionId}:{playerId}";

    public async Task Refund(FeltriseDb db, CatalogueTournament cup, TournamentEdition edition, DateTimeOffset now)
    {
        var pool = CompetitionAccounts.TournamentPool(edition.Id, cup.Currency);
        foreach (var entry in await db.TournamentEntries.Where(e => e.EditionId == edition.Id).ToListAsync())
        {
            var cause = FeeCause(edition.Id, entry.PlayerId);
            // A fee movement balances to zero, so only its positive side is summed. Without such a
            // movement the sum is 0 and Transfer records nothing.
            var paid = await db.Postings.Where(p => p.Movement!.Cause == cause && p.Amount > 0).SumAsync(p => p.Amount);
            await Ledger.Transfer(db, $"cuprefund:{edition.Id}:{entry.PlayerId}", MovementKind.Refund, now,
                pool, LedgerAccounts.Player(entry.PlayerId, cup.Currency), paid, roomId: cup.Id);
        }
    }

    /// <summary>Ends the run once its final, and its third-place match if it has one, are decided.</summary>
    public async Task FinishIfDone(FeltriseDb db, CatalogueTournament cup, TournamentEdition edition, DateTimeOffset now)
    {
        var encounters = await db.Encounters.Where(e => e.EditionId == edition.Id).ToListAsync();
        // Rounds count from 0: a highest round of 2 gives 3 rounds. The third-place match carries
        // the same round number as the final, so both queries must leave it out.
        var rounds = encounters.Where(e => !e.Consolation).Max(e => e.Round) + 1;
        var final = encounters.Single(e => !e.Consolation && e.Round == rounds - 1);
        var third = encounters.FirstOrDefault(e => e.Consolation);
        if (edition.State != TournamentState.Started || !final.IsDecided || third is { IsDecided: false })
            return;
        // The position in the list is the place less one. A null marks a place without a player
        // and is skipped below.
        var places = new List<int?> { final.WinnerId, final.LoserId, third?.WinnerId, third?.LoserId };
        var account = CompetitionAccounts.TournamentPool(edition.Id, cup.Currency);
        // Measured once, before any prize leaves the account, so each place's share is taken from
        // the same amount.
        var pool = PrizeSplit.Pool(cup, await Ledger.Balance(db, account));
        var entries = await db.TournamentEntries.Where(e => e.EditionId == edition.Id).ToListAsync();
        for (var index = 0; index < places.Count; index++)
        {
            if (places[index] is not { } playerId || entries.FirstOrDefault(e => e.PlayerId == playerId) is not { } entry)
                continue;
            entry.Place = index + 1;
            entry.PrizeHundredths = PrizeSplit.ForPlace(cup, pool, index + 1);
            await Ledger.Transfer(db, $"cupprize:{edition.Id}:{playerId}", MovementKind.Prize, now,
                account, LedgerAccounts.Player(playerId, cup.Currency), entry.PrizeHundredths, roomId: cup.Id);
        }
        // Balance also counts movements not yet saved, so the prizes just added are already
        // deducted: 1000 held and 900 awarded leaves 100 for the house.
        await Ledger.Transfer(db, $"cupcut:{edition.Id}", MovementKind.HouseCut, now, account, LedgerAccounts.House(cup.Currency),
            await Ledger.Balance(db, account), roomId: cup.Id);
        edition.State = TournamentState.Finished;
        edition.EndedAt = now;
        var players = entries.Select(e => e.PlayerId).ToList();
        gate.AfterCommit(() =>
        {
            foreach (var player in players)
                push.Send(player, texts => texts.BagPaid(cup.Name.In(texts.Lang)),
                    new() { ["tournament"] = edition.Id.ToString(System.Globalization.CultureInfo.InvariantCulture) });
        });
    }
}
