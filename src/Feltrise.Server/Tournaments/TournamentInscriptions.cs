using System.Security.Cryptography;
using System.Text;
using Feltrise.Server.Backend;
using Feltrise.Server.Catalogue;
using Feltrise.Server.Data;
using Feltrise.Server.Payments;
using Feltrise.Server.Players;
using Feltrise.Server.Schedule;
using Feltrise.Server.Wallet;
using Microsoft.EntityFrameworkCore;

namespace Feltrise.Server.Tournaments;

/// <summary>
/// Places in a tournament: by fee from the balance, by access code, or for a championship by the player's details
/// and a payment page. A repeated inscription takes nothing. Callers hold the write gate.
/// </summary>
public static class TournamentInscriptions
{
    public static async Task Inscribe(FeltriseDb db, CatalogueTournament cup, TournamentEdition edition, int playerId, string? code,
        DateTimeOffset now, Texts texts)
    {
        if (await db.TournamentEntries.AnyAsync(e => e.EditionId == edition.Id && e.PlayerId == playerId && e.Paid))
            return;
        await EnsureOpen(db, cup, edition, now, texts);
        if (cup.Championship != ChampionshipLevel.None)
            throw new Refusal(texts.ChampionshipNeedsForm());
        if (cup.RequiresCode && !CodeMatches(cup, code))
            throw new Refusal(texts.WrongCode());
        await EnsureMayPay(db, cup, playerId, texts);
        await using var transaction = await db.Database.BeginTransactionAsync();
        db.TournamentEntries.Add(new TournamentEntry { EditionId = edition.Id, PlayerId = playerId, InscribedAt = now, Paid = true });
        await TakeFee(db, cup, edition, playerId, now);
        await db.SaveChangesAsync();
        await transaction.CommitAsync();
    }

    /// <summary>A pending championship place; the code returned opens its payment page, which alone completes it.</summary>
    public static async Task<string> Championship(FeltriseDb db, CatalogueTournament cup, TournamentEdition edition, int playerId,
        ChampionshipForm form, DateTimeOffset now, Texts texts)
    {
        await EnsureOpen(db, cup, edition, now, texts);
        if (!form.IsAdult(DateOnly.FromDateTime(now.UtcDateTime)))
            throw new Refusal(texts.UnderAge());
        if (cup.Currency == Currency.Cash && !PlayerStore.MayPlayForCash(await db.Accounts.SingleAsync(a => a.Id == playerId)))
            throw new Refusal(texts.CashNeedsPlayer, Envelope.AccessRefused);
        var entry = await db.TournamentEntries.FirstOrDefaultAsync(e => e.EditionId == edition.Id && e.PlayerId == playerId);
        if (entry is { Paid: true })
            throw new Refusal(texts.AlreadyInscribed());
        entry ??= db.TournamentEntries.Add(new TournamentEntry { EditionId = edition.Id, PlayerId = playerId, InscribedAt = now }).Entity;
        (entry.Name, entry.Surname, entry.Nic, entry.CountryId, entry.Birthdate) = (form.Name, form.Surname, form.Nic, form.CountryId, form.Birthdate);
        var code = PaymentCodes.New();
        entry.PayCodeHash = PaymentCodes.Hash(code);
        await db.SaveChangesAsync();
        return code;
    }

    /// <summary>The entry that a payment page's code opens, paid or still waiting; none for an unknown code.</summary>
    public static Task<TournamentEntry?> ByPayCode(FeltriseDb db, string code)
    {
        var hash = PaymentCodes.Hash(code);
        return db.TournamentEntries.FirstOrDefaultAsync(e => e.PayCodeHash == hash);
    }

    /// <summary>
    /// The payment page's Pay: the money arrives from the card, then the fee is taken; once only. The code stays
    /// on the paid entry, so that its page paid again says so and credits nothing more.
    /// </summary>
    public static async Task<bool> Paid(FeltriseDb db, CatalogueData catalogue, TournamentEntry entry, DateTimeOffset now)
    {
        if (entry.Paid)
            return true;
        var edition = await db.TournamentEditions.SingleAsync(e => e.Id == entry.EditionId);
        if (!TournamentEditions.InscriptionOpen(edition, now) || catalogue.Tournament(edition.TemplateId) is not { } cup)
            return false;
        await using var transaction = await db.Database.BeginTransactionAsync();
        await Ledger.Transfer(db, $"cupdeposit:{entry.Id}", MovementKind.Deposit, now, LedgerAccounts.Issuer(cup.Currency),
            LedgerAccounts.Player(entry.PlayerId, cup.Currency), cup.FeeHundredths, roomId: cup.Id);
        await TakeFee(db, cup, edition, entry.PlayerId, now);
        (entry.Paid, entry.InscribedAt) = (true, now);
        await db.SaveChangesAsync();
        await transaction.CommitAsync();
        return true;
    }

    /// <summary>The payment page's Cancel: the pending place goes; a paid one stays.</summary>
    public static async Task Cancelled(FeltriseDb db, TournamentEntry entry)
    {
        if (entry.Paid)
            return;
        db.TournamentEntries.Remove(entry);
        await db.SaveChangesAsync();
    }

    /// <summary>The open run of the tournament whose code this is.</summary>
    public static CatalogueTournament? ForCode(CatalogueData catalogue, string code) =>
        catalogue.Cups.FirstOrDefault(c => c.RequiresCode && CodeMatches(c, code));

    private static bool CodeMatches(CatalogueTournament cup, string? code) =>
        code is not null && CryptographicOperations.FixedTimeEquals(
            Encoding.UTF8.GetBytes(code.Trim().ToUpperInvariant()), Encoding.UTF8.GetBytes(cup.Code!.ToUpperInvariant()));

    private static async Task EnsureOpen(FeltriseDb db, CatalogueTournament cup, TournamentEdition edition, DateTimeOffset now, Texts texts)
    {
        if (!TournamentEditions.InscriptionOpen(edition, now))
            throw new Refusal(texts.TournamentInscriptionClosed());
        if (await db.TournamentEntries.CountAsync(e => e.EditionId == edition.Id && e.Paid) >= cup.Players)
            throw new Refusal(texts.TournamentFull());
    }

    private static async Task EnsureMayPay(FeltriseDb db, CatalogueTournament cup, int playerId, Texts texts)
    {
        if (cup.Currency == Currency.Cash && !PlayerStore.MayPlayForCash(await db.Accounts.SingleAsync(a => a.Id == playerId)))
            throw new Refusal(texts.CashNeedsPlayer, Envelope.AccessRefused);
        if (await Ledger.Balance(db, LedgerAccounts.Player(playerId, cup.Currency)) < cup.FeeHundredths)
            throw new Refusal(texts.NotEnoughBalance, Envelope.AccessRefused);
    }

    private static Task<bool> TakeFee(FeltriseDb db, CatalogueTournament cup, TournamentEdition edition, int playerId, DateTimeOffset now) =>
        Ledger.Transfer(db, TournamentPrizes.FeeCause(edition.Id, playerId), MovementKind.EntryFee, now, LedgerAccounts.Player(playerId, cup.Currency),
            CompetitionAccounts.TournamentPool(edition.Id, cup.Currency), cup.FeeHundredths, roomId: cup.Id);

}
