using Feltrise.Server.Catalogue;
using Feltrise.Server.Data;
using Feltrise.Server.Tournaments;
using Microsoft.EntityFrameworkCore;

namespace Feltrise.Server.Payments;

/// <summary>
/// What one payment page asks for: a deposit of the shop (with its bonus) or the fee of a championship place.
/// Both are found by the hash of the code in the page's address; <paramref name="Subject"/> names a championship.
/// </summary>
public sealed record PaymentBill(Lang Language, string? Subject, long AmountHundredths, long BonusHundredths, bool Settled, bool Paid)
{
    public static async Task<PaymentBill?> Find(FeltriseDb db, CatalogueData catalogue, string code)
    {
        var hash = PaymentCodes.Hash(code);
        if (await db.PaymentOrders.AsNoTracking().SingleOrDefaultAsync(o => o.CodeHash == hash) is { } order)
            return new(LangCodes.Parse(order.Language), null, order.DepositHundredths, order.BonusHundredths,
                order.State != PaymentState.Pending, order.State == PaymentState.Paid);
        if (await TournamentInscriptions.ByPayCode(db, code) is not { } entry)
            return null;
        var edition = await db.TournamentEditions.AsNoTracking().SingleAsync(e => e.Id == entry.EditionId);
        var language = LangCodes.Parse((await db.Players.AsNoTracking().SingleAsync(p => p.Id == entry.PlayerId)).Language);
        var cup = catalogue.Tournament(edition.TemplateId);
        return new(language, cup?.Name.In(language) ?? "", cup?.FeeHundredths ?? 0, 0, entry.Paid, entry.Paid);
    }

    /// <summary>
    /// Pay or cancel the page of that code, once: a settled page stays as it ended. Answers whether it is settled
    /// and paid, or none for an unknown code.
    /// </summary>
    public static async Task<(bool Settled, bool Paid)?> Settle(FeltriseDb db, CatalogueData catalogue, string code, string choice, DateTimeOffset now)
    {
        var hash = PaymentCodes.Hash(code);
        if (await db.PaymentOrders.SingleOrDefaultAsync(o => o.CodeHash == hash) is { } order)
        {
            if (order.State == PaymentState.Pending && choice is "pay" or "cancel")
            {
                if (choice == "pay")
                    await PaymentPage.Credit(db, order, now);
                else
                    order.State = PaymentState.Cancelled;
                order.SettledAt = now;
                await db.SaveChangesAsync();
            }
            return (order.State != PaymentState.Pending, order.State == PaymentState.Paid);
        }
        if (await TournamentInscriptions.ByPayCode(db, code) is not { } entry)
            return null;
        if (choice == "pay")
            return (true, await TournamentInscriptions.Paid(db, catalogue, entry, now));
        if (choice == "cancel")
            await TournamentInscriptions.Cancelled(db, entry);
        return (choice == "cancel" || entry.Paid, entry.Paid);
    }
}
