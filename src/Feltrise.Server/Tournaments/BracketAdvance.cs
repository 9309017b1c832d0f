/*
 * Records the outcome of an encounter and carries its consequences through the bracket. Decide
 * sets the result, closes the match and loads the edition's encounters; Propagate then places the
 * winner, and a semi-final's loser, in the encounters they feed. ReadyWhenFed either opens the
 * next window or decides a walkover, which goes back through Propagate. The changes stay in the
 * context until the caller saves.
 */
using Feltrise.Server.Data;
using Feltrise.Server.Matches;
using Microsoft.EntityFrameworkCore;

namespace Feltrise.Server.Tournaments;

/// <summary>
/// Moves a bracket on from a decided encounter: its winner into the next round, the semi-finals' losers into the
/// third-place match. An encounter opens its window once both of its places are settled; with one player it is a
/// walkover and with none nobody goes on. Callers hold the write gate and save afterwards.
/// </summary>
public sealed class BracketAdvance(TimeProvider time, ReportWaits waits)
{
    public async Task Decide(FeltriseDb db, TournamentEdition edition, Encounter encounter, EncounterOutcome outcome, int? winnerId,
        TimeSpan window)
    {
        // The first decision stands: a second call for the same encounter changes nothing.
        if (encounter.IsDecided)
            return;
        if (outcome == EncounterOutcome.Played && winnerId is null)
            outcome = EncounterOutcome.Incidence;
        // Set before CloseMatch, which reads WinnerId to give each seat its outcome.
        encounter.Outcome = outcome;
        encounter.WinnerId = winnerId;
        await CloseMatch(db, encounter);
        var all = await db.Encounters.Where(e => e.EditionId == edition.Id).ToListAsync();
        await Propagate(db, edition, all, encounter, window);
    }

    private async Task Propagate(FeltriseDb db, TournamentEdition edition, List<Encounter> all, Encounter decided, TimeSpan window)
    {
        if (decided.Consolation)
            return;
        var rounds = all.Where(e => !e.Consolation).Max(e => e.Round) + 1;
        if (decided.Round + 1 < rounds)
        {
            // Slots pair up by halving: slots 4 and 5 of round 0 both feed slot 2 of round 1, the
            // even one as first player and the odd one as second.
            var next = all.Single(e => !e.Consolation && e.Round == decided.Round + 1 && e.Slot == decided.Slot / 2);
            Place(next, decided.Slot, decided.WinnerId);
            await ReadyWhenFed(db, edition, all, next, Feeders(all, next), window);
        }
        // Rounds count from 0, so with three rounds the semi-finals are round 1. A bracket of one
        // round gives -1 and never matches.
        if (decided.Round == rounds - 2 && all.FirstOrDefault(e => e.Consolation) is { } third)
        {
            Place(third, decided.Slot, decided.LoserId);
            await ReadyWhenFed(db, edition, all, third, Feeders(all, third), window);
        }
    }

    private static List<Encounter> Feeders(List<Encounter> all, Encounter next) =>
        next.Consolation
            ? all.Where(e => !e.Consolation && e.Round == next.Round - 1).ToList()
            : all.Where(e => !e.Consolation && e.Round == next.Round - 1 && e.Slot / 2 == next.Slot).ToList();

    /// <summary>
    /// A null player is a valid result: it leaves the place empty, and ReadyWhenFed counts it once
    /// the feeders are decided.
    /// </summary>
    private static void Place(Encounter next, int fromSlot, int? playerId)
    {
        if (fromSlot % 2 == 0)
            next.FirstId = playerId;
        else
            next.SecondId = playerId;
    }

    private async Task ReadyWhenFed(FeltriseDb db, TournamentEdition edition, List<Encounter> all, Encounter next, List<Encounter> feeders,
        TimeSpan window)
    {
        if (next.IsDecided || feeders.Any(f => !f.IsDecided))
            return;
        var present = new[] { next.FirstId, next.SecondId }.Where(id => id is not null).ToList();
        if (present.Count == 2)
        {
            var now = time.GetUtcNow();
            // The window starts at its planned time or now, whichever is later. With a start of
            // 18:00 and windows of 10 minutes, round 2 is planned for 18:20; if its last feeder is
            // decided at 18:25, it runs from 18:25 to 18:35.
            var scheduled = edition.Start + window * next.Round;
            next.WindowStart = scheduled > now ? scheduled : now;
            next.WindowEnd = next.WindowStart + window;
            return;
        }
        next.Outcome = present.Count == 1 ? EncounterOutcome.Forfeit : EncounterOutcome.Incidence;
        // The list holds nullable ids, so an empty one gives null here, not 0.
        next.WinnerId = present.FirstOrDefault();
        // Walkovers can chain; the recursion stops at the final, the third-place match or an
        // encounter that still waits or has two players.
        await Propagate(db, edition, all, next, window);
    }

    /// <summary>The encounter's match, if one was made, closes with the encounter's outcome for each seat.</summary>
    private async Task CloseMatch(FeltriseDb db, Encounter encounter)
    {
        if (encounter.MatchId is not { } id)
            return;
        var match = await db.Matches.Include(m => m.Seats).SingleAsync(m => m.Id == id);
        foreach (var seat in match.Seats)
            seat.Outcome = encounter.WinnerId is null ? SeatOutcome.Incidence
                : seat.PlayerId == encounter.WinnerId ? SeatOutcome.Winner : SeatOutcome.Loser;
        match.State = MatchState.Settled;
        match.ClosedAt = time.GetUtcNow();
        waits.Settled(match.Id);
    }
}
