/*
 * Decides the outcome of each seat, moves the escrowed money and closes the match. The two
 * settling methods set outcomes and prizes on the seats first, then hand over to PayOut, which
 * reads those prizes; without a winner they go to Refund instead. Both routes do nothing to the
 * money once the match is settled or refunded, and both end in Close, which sets the final state
 * and releases a waiting report. The notice to the players comes last.
 */
using Feltrise.Server.Catalogue;
using Feltrise.Server.Data;
using Feltrise.Server.Wallet;
using Microsoft.EntityFrameworkCore;

namespace Feltrise.Server.Matches;

/// <summary>
/// Closes a match: pays out of its escrow or refunds it. Every movement has a cause tied to the match, so closing
/// twice moves nothing twice. Callers hold the write gate and save afterwards.
/// </summary>
public sealed class Settlement(CatalogueData catalogue, TimeProvider time, ReportWaits waits, MatchNotices notices)
{
    /// <summary>Pays the winner, or refunds both when no winner is agreed.</summary>
    public async Task SettleVs(FeltriseDb db, Match match, int? winnerId)
    {
        if (winnerId is null)
        {
            await Refund(db, match, SeatOutcome.Incidence);
            return;
        }
        var room = RoomOf(match);
        foreach (var seat in match.Seats)
        {
            seat.Outcome = seat.PlayerId == winnerId ? SeatOutcome.Winner : SeatOutcome.Loser;
            seat.PrizeHundredths = seat.PlayerId == winnerId ? room.PrizeHundredths : 0;
        }
        await PayOut(db, match, room);
    }

    /// <summary>The best score wins; equal best scores share the prize. Seats that never reported rank last.</summary>
    public async Task SettleScores(FeltriseDb db, Match match)
    {
        var room = RoomOf(match);
        var best = match.Seats.Max(s => s.Score ?? float.MinValue);
        // The null test matters when nobody has a score: best is then float.MinValue, top stays
        // empty and the match is refunded. A reported score of 0 still counts and can win.
        var top = match.Seats.Where(s => s.Score is not null && s.Score == best).ToList();
        if (top.Count == 0)
        {
            await Refund(db, match, SeatOutcome.Incidence);
            return;
        }
        // Integer division drops the remainder, which stays in escrow and goes to the house with
        // the cut. A prize of 1000 shared by three gives 333 each and leaves 1.
        var share = room.PrizeHundredths / top.Count;
        foreach (var seat in match.Seats)
        {
            var isTop = top.Contains(seat);
            seat.Outcome = !isTop ? SeatOutcome.Loser : top.Count == 1 ? SeatOutcome.Winner : SeatOutcome.Draw;
            seat.PrizeHundredths = isTop ? share : 0;
        }
        await PayOut(db, match, room);
    }

    /// <summary>
    /// Gives each seat back what its fee movement recorded, not the room's present fee. The caller
    /// chooses the outcome that is written to the seats.
    /// </summary>
    public async Task Refund(FeltriseDb db, Match match, SeatOutcome outcome)
    {
        if (match.State is MatchState.Settled or MatchState.Refunded)
            return;
        var room = RoomOf(match);
        var escrow = LedgerAccounts.Escrow(match.Id, room.Currency);
        foreach (var seat in match.Seats)
        {
            var paid = await FeePaid(db, match, seat);
            // The cause names both match and player, so each seat's refund is a separate movement.
            await Ledger.Transfer(db, $"refund:{match.Id}:{seat.PlayerId}", MovementKind.Refund, time.GetUtcNow(),
                escrow, LedgerAccounts.Player(seat.PlayerId, room.Currency), paid, match.Id, room.Id);
            seat.Outcome = outcome;
            seat.PrizeHundredths = 0;
        }
        Close(match, MatchState.Refunded);
        notices.Refunded(match, room);
    }

    /// <summary>
    /// Relies on the prizes already set on the seats; a seat with a prize of 0 gets no transfer.
    /// </summary>
    private async Task PayOut(FeltriseDb db, Match match, CatalogueRoom room)
    {
        if (match.State is MatchState.Settled or MatchState.Refunded)
            return;
        var now = time.GetUtcNow();
        var escrow = LedgerAccounts.Escrow(match.Id, room.Currency);
        foreach (var seat in match.Seats.Where(s => s.PrizeHundredths > 0))
            await Ledger.Transfer(db, $"prize:{match.Id}:{seat.PlayerId}", MovementKind.Prize, now,
                escrow, LedgerAccounts.Player(seat.PlayerId, room.Currency), seat.PrizeHundredths, match.Id, room.Id);
        // Read after the prizes have moved, since all that remains is the house's cut. With 1000
        // in escrow and 900 paid out, 100 goes to the house.
        var left = await Ledger.Balance(db, escrow);
        await Ledger.Transfer(db, $"cut:{match.Id}", MovementKind.HouseCut, now, escrow, LedgerAccounts.House(room.Currency), left, match.Id, room.Id);
        // Matches in free rooms leave the players' statistics untouched.
        if (room.FeeHundredths > 0)
            await CountStatistics(db, match, room.Currency);
        Close(match, MatchState.Settled);
        notices.Settled(match, room);
    }

    /// <summary>
    /// Looks in the database first, then among the movements tracked by this context, which covers
    /// a fee added but not yet saved. A transfer has both negative and positive postings, so only
    /// the positive ones are summed. Without a fee movement the result is 0.
    /// </summary>
    private static async Task<long> FeePaid(FeltriseDb db, Match match, Seat seat)
    {
        var cause = $"fee:{match.Id}:{seat.PlayerId}";
        var movement = await db.Movements.Include(m => m.Postings).FirstOrDefaultAsync(m => m.Cause == cause)
            ?? db.Movements.Local.FirstOrDefault(m => m.Cause == cause);
        return movement?.Postings.Where(p => p.Amount > 0).Sum(p => p.Amount) ?? 0;
    }

    /// <summary>
    /// Needs the seat outcomes to be set already. A draw adds a match but no win, and cash is
    /// counted apart from the other currency.
    /// </summary>
    private static async Task CountStatistics(FeltriseDb db, Match match, Currency currency)
    {
        var ids = match.Seats.Select(s => s.PlayerId).ToList();
        foreach (var player in await db.Players.Where(p => ids.Contains(p.Id)).ToListAsync())
        {
            var won = match.Seats.Any(s => s.PlayerId == player.Id && s.Outcome == SeatOutcome.Winner);
            if (currency == Currency.Cash)
                (player.CashMatches, player.CashWins) = (player.CashMatches + 1, player.CashWins + (won ? 1 : 0));
            else
                (player.TokenMatches, player.TokenWins) = (player.TokenMatches + 1, player.TokenWins + (won ? 1 : 0));
        }
    }

    /// <summary>
    /// The state set here is what the guards in Refund and PayOut test, so it must change only
    /// after the transfers.
    /// </summary>
    private void Close(Match match, MatchState state)
    {
        match.State = state;
        match.ClosedAt = time.GetUtcNow();
        waits.Settled(match.Id);
    }

    private CatalogueRoom RoomOf(Match match) =>
        catalogue.Room(match.RoomId) ?? throw new InvalidOperationException($"Match {match.Id} names a room that is gone.");
}
