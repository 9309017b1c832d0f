/*
 * Closes gold bag leagues in one pass over the database. Run first makes the current league of
 * each bag, then refunds games left unscored, then pays the leagues that have ended, and saves at
 * the end. Refunds come before payment because both draw on the league's pool account, and the
 * prizes must be split from what remains. PaidAt marks a league as done, so a later pass does not
 * select it again.
 */
using Feltrise.Server.Catalogue;
using Feltrise.Server.Data;
using Feltrise.Server.Hosting;
using Feltrise.Server.Push;
using Feltrise.Server.Schedule;
using Feltrise.Server.Wallet;
using Microsoft.EntityFrameworkCore;

namespace Feltrise.Server.GoldBags;

/// <summary>
/// Ends what the leagues leave open: a game never scored is refunded after the play window; a league that has ended
/// pays its places and the house keeps the rest. Callers hold the write gate.
/// </summary>
public sealed class GoldBagPayout(CatalogueData catalogue, ServerOptions options, PushSender push, WriteGate gate)
{
    public async Task Run(FeltriseDb db, DateTimeOffset now)
    {
        // Creating the league here means the lobby, which only reads the latest one, has something
        // to show before anyone inscribes.
        foreach (var bag in catalogue.Bags)
            await GoldBagLeague.Current(db, bag, now);
        // With a play window of two hours, a game made at 10:00 becomes stale just after 12:00.
        // The end of its league closes it sooner.
        var stale = now - options.PlayWindow;
        var unscored = await db.Matches.Include(m => m.Seats)
            .Where(m => m.Competition == CompetitionKind.GoldBag && m.State == MatchState.Made).ToListAsync();
        foreach (var match in unscored)
        {
            var edition = await db.BagEditions.SingleAsync(e => e.Id == match.EditionId);
            if (match.CreatedAt < stale || edition.LeagueEnd <= now)
                await Refund(db, match, now);
        }
        var ended = await db.BagEditions.Where(e => e.PaidAt == null && e.LeagueEnd <= now).ToListAsync();
        // A league whose bag is no longer in the catalogue is passed over and keeps its null
        // PaidAt, so later passes find it again.
        foreach (var edition in ended)
            if (catalogue.GoldBag(edition.BagId) is { } bag)
                await Pay(db, bag, edition, now);
        await db.SaveChangesAsync();
    }

    private async Task Refund(FeltriseDb db, Match match, DateTimeOffset now)
    {
        var bag = catalogue.GoldBag(match.RoomId)!;
        foreach (var seat in match.Seats)
        {
            // The amount comes from the ledger, not the catalogue, so a changed price does not
            // alter a refund. Where the fee was taken at inscription, no posting has this cause
            // and the sum is 0.
            var paid = await db.Postings.Where(p => p.Movement!.Cause == $"fee:{match.Id}:{seat.PlayerId}" && p.Amount > 0).SumAsync(p => p.Amount);
            await Ledger.Transfer(db, $"refund:{match.Id}:{seat.PlayerId}", MovementKind.Refund, now,
                CompetitionAccounts.BagPool(match.EditionId!.Value, bag.Currency), LedgerAccounts.Player(seat.PlayerId, bag.Currency), paid, match.Id, bag.Id);
            seat.Outcome = SeatOutcome.Incidence;
        }
        match.State = MatchState.Refunded;
        match.ClosedAt = now;
    }

    private async Task Pay(FeltriseDb db, CatalogueGoldBag bag, BagEdition edition, DateTimeOffset now)
    {
        var account = CompetitionAccounts.BagPool(edition.Id, bag.Currency);
        var pool = PrizeSplit.Pool(bag, await Ledger.Balance(db, account));
        var ranked = await GoldBagLeague.Ranked(db, edition.Id);
        // Equal scores do not share a place: the ranking has already put the earlier one first, so
        // index 0 is place 1 and index 1 is place 2.
        for (var index = 0; index < ranked.Count; index++)
        {
            var entry = ranked[index];
            entry.Place = index + 1;
            entry.PrizeHundredths = PrizeSplit.ForPlace(bag, pool, entry.Place.Value);
            await Ledger.Transfer(db, $"bagprize:{edition.Id}:{entry.PlayerId}", MovementKind.Prize, now,
                account, LedgerAccounts.Player(entry.PlayerId, bag.Currency), entry.PrizeHundredths, roomId: bag.Id);
        }
        // The balance is read again after the prizes, because the house takes what is left in the
        // account.
        await Ledger.Transfer(db, $"bagcut:{edition.Id}", MovementKind.HouseCut, now, account, LedgerAccounts.House(bag.Currency),
            await Ledger.Balance(db, account), roomId: bag.Id);
        var winners = ranked.Where(e => e.PrizeHundredths > 0).Select(e => e.PlayerId).ToHashSet();
        var seats = await db.Seats.Where(s => s.Match!.Competition == CompetitionKind.GoldBag && s.Match.EditionId == edition.Id
            && s.Match.State == MatchState.Settled).ToListAsync();
        // A player may have many games in the league, so the prize stays on the entry and each
        // seat gets 0; refunded games keep their own outcome.
        foreach (var seat in seats)
            (seat.Outcome, seat.PrizeHundredths) = (winners.Contains(seat.PlayerId) ? SeatOutcome.Winner : SeatOutcome.Loser, 0);
        edition.PaidAt = now;
        var players = ranked.Select(e => e.PlayerId).ToList();
        gate.AfterCommit(() =>
        {
            foreach (var player in players)
                push.Send(player, texts => texts.BagPaid(bag.Name.In(texts.Lang)), new() { ["bag"] = bag.Id.ToString(System.Globalization.CultureInfo.InvariantCulture) });
        });
    }
}
