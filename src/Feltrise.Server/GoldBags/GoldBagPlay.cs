/*
 * Takes a player through a league: Inscribe creates the entry, Game hands out a match, and Record
 * stores its score and raises the entry's best. The fee goes to the league's pool account either
 * once at inscription or once per game, depending on the bag's FeeType. Checks run before anything
 * is written and refuse with a message for the player. The counts, balances and lookups they rely
 * on hold only while the caller keeps the write gate, as another writer could otherwise slip in
 * between check and insert.
 */
using System.Security.Cryptography;
using System.Text.Json;
using Feltrise.Server.Backend;
using Feltrise.Server.Catalogue;
using Feltrise.Server.Data;
using Feltrise.Server.Hosting;
using Feltrise.Server.Matches;
using Feltrise.Server.Players;
using Feltrise.Server.Schedule;
using Feltrise.Server.Wallet;
using Microsoft.EntityFrameworkCore;

namespace Feltrise.Server.GoldBags;

/// <summary>
/// Inscribing, playing and scoring in a league. Every fee has a cause tied to the league or the match, so a repeated
/// call moves nothing twice. Callers hold the write gate.
/// </summary>
public sealed class GoldBagPlay(ServerOptions options, TimeProvider time)
{
    public static async Task Inscribe(FeltriseDb db, CatalogueGoldBag bag, BagEdition edition, int playerId, DateTimeOffset now, Texts texts)
    {
        // This comes before the other checks, so a player already inscribed who calls again is not
        // refused because inscription has closed, the bag is full or the balance is spent.
        if (await db.BagEntries.AnyAsync(e => e.EditionId == edition.Id && e.PlayerId == playerId))
            return;
        if (!GoldBagLeague.InscriptionOpen(edition, now))
            throw new Refusal(texts.BagInscriptionClosed());
        // Zero players means no limit. With a limit of 100, the player who finds 99 entries gets
        // in and the next is refused.
        if (bag.Players > 0 && await db.BagEntries.CountAsync(e => e.EditionId == edition.Id) >= bag.Players)
            throw new Refusal(texts.BagFull());
        // The balance is checked for a bag paid per game too, although inscription takes nothing
        // there: the player must be able to afford one game.
        await EnsureMayPay(db, bag, playerId, texts);
        // Entry and fee commit together, so a failed transfer leaves no unpaid entry behind. The
        // caller must not have a transaction open on this context, as EF Core refuses a second
        // one.
        await using var transaction = await db.Database.BeginTransactionAsync();
        db.BagEntries.Add(new BagEntry { EditionId = edition.Id, PlayerId = playerId, InscribedAt = now });
        if (bag.FeeType == BagFeeType.Unique)
            await Ledger.Transfer(db, $"bagfee:{edition.Id}:{playerId}", MovementKind.EntryFee, now,
                LedgerAccounts.Player(playerId, bag.Currency), CompetitionAccounts.BagPool(edition.Id, bag.Currency), bag.FeeHundredths, roomId: bag.Id);
        await db.SaveChangesAsync();
        await transaction.CommitAsync();
    }

    /// <summary>Inscribed, the league running, and for a bag paid per game the fee in the balance.</summary>
    public static async Task EnsureMayPlay(FeltriseDb db, CatalogueGoldBag bag, BagEdition edition, int playerId, DateTimeOffset now, Texts texts)
    {
        if (!await db.BagEntries.AnyAsync(e => e.EditionId == edition.Id && e.PlayerId == playerId))
            throw new Refusal(texts.NotInscribed());
        if (!GoldBagLeague.Running(edition, now))
            throw new Refusal(texts.LeagueNotRunning());
        if (bag.FeeType == BagFeeType.Game)
            await EnsureMayPay(db, bag, playerId, texts);
    }

    /// <summary>The game to play: the one just made when the call is repeated, else a new one with its fee.</summary>
    public async Task<Match> Game(FeltriseDb db, CatalogueGoldBag bag, BagEdition edition, int playerId, Texts texts)
    {
        var now = time.GetUtcNow();
        var recent = now - options.RepeatWindow;
        // A repeat is recognised by an unscored game of the same league made within the repeat
        // window. It is returned before the balance is checked, since the first call's fee may
        // have used up the balance.
        var open = await db.Matches.Include(m => m.Seats)
            .Where(m => m.Competition == CompetitionKind.GoldBag && m.EditionId == edition.Id && m.State == MatchState.Made
                && m.CreatedAt >= recent && m.Seats.Any(s => s.PlayerId == playerId && s.ReportedAt == null))
            .OrderByDescending(m => m.Id).FirstOrDefaultAsync();
        if (open is not null)
            return open;
        await EnsureMayPlay(db, bag, edition, playerId, now, texts);
        // The name is "b" and 16 hexadecimal digits from 8 random bytes. The random numbers are
        // drawn once and stored, so the game can be sent again unchanged.
        var match = new Match
        {
            Name = "b" + Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(8)),
            RoomId = bag.Id,
            Competition = CompetitionKind.GoldBag,
            EditionId = edition.Id,
            State = MatchState.Made,
            CreatedAt = now,
            RandomJson = JsonSerializer.Serialize(GameRandom.Draw()),
        };
        match.Seats.Add(new Seat { PlayerId = playerId, Order = 0 });
        db.Matches.Add(match);
        // Saving now gives the match its database id, which the cause of the fee needs. The
        // caller's transaction keeps this save and the fee together.
        await db.SaveChangesAsync();
        if (bag.FeeType == BagFeeType.Game)
            await Ledger.Transfer(db, $"fee:{match.Id}:{playerId}", MovementKind.EntryFee, now,
                LedgerAccounts.Player(playerId, bag.Currency), CompetitionAccounts.BagPool(edition.Id, bag.Currency), bag.FeeHundredths, match.Id, bag.Id);
        await db.SaveChangesAsync();
        return match;
    }

    /// <summary>Keeps the first score of the match and the player's best of the league while it runs.</summary>
    public static async Task Record(FeltriseDb db, BagEdition edition, Match match, int playerId, Report report, DateTimeOffset now)
    {
        var seat = match.Seats.Single(s => s.PlayerId == playerId);
        // The first report settles the match, so later ones change nothing; a match already
        // refunded is not scored either.
        if (seat.ReportedAt is not null || match.State != MatchState.Made)
            return;
        seat.ReportType = report.Result.ToString();
        seat.ReportScores = report.ScoresText;
        seat.ReportedAt = now;
        // A missing or negative score counts as 0, which still ranks: only an entry whose Best is
        // null is left out of the ranking.
        seat.Score = Math.Max(0, report.ScoreOf(playerId) ?? 0);
        match.StartedAt ??= now;
        match.FirstReportAt = now;
        match.State = MatchState.Settled;
        match.ClosedAt = now;
        // The entry exists because a match is only made for an inscribed player. Best changes only
        // for a strictly higher score: 40 followed by another 40 keeps the first BestAt, which
        // decides ties.
        var entry = await db.BagEntries.SingleAsync(e => e.EditionId == edition.Id && e.PlayerId == playerId);
        // A score that arrives once the league has ended is kept with its match but ranks no more.
        if (edition.PaidAt is null && now < edition.LeagueEnd && (entry.Best is null || seat.Score > entry.Best))
            (entry.Best, entry.BestAt) = (seat.Score, now);
        await db.SaveChangesAsync();
    }

    private static async Task EnsureMayPay(FeltriseDb db, CatalogueGoldBag bag, int playerId, Texts texts)
    {
        // Only cash bags look at the account's permission to play for cash; token bags go straight
        // to the balance.
        if (bag.Currency == Currency.Cash && !PlayerStore.MayPlayForCash(await db.Accounts.SingleAsync(a => a.Id == playerId)))
            throw new Refusal(texts.CashNeedsPlayer, Envelope.AccessRefused);
        // A balance equal to the fee is enough, and a free bag passes with a balance of 0.
        if (await Ledger.Balance(db, LedgerAccounts.Player(playerId, bag.Currency)) < bag.FeeHundredths)
            throw new Refusal(texts.NotEnoughBalance, Envelope.AccessRefused);
    }
}
