/*
 * Checks the posted form against the catalogue, then stores a PaymentOrder under the hash of a
 * fresh code and answers the page address that carries the code itself. No money moves here:
 * PaymentPage.Credit makes the transfers once the payer chooses Pay. Form errors and refusals
 * leave as exceptions, before an order is added.
 */
using Feltrise.Server.Backend;
using Feltrise.Server.Catalogue;
using Feltrise.Server.Data;
using Feltrise.Server.Players;
using Microsoft.EntityFrameworkCore;

namespace Feltrise.Server.Payments;

/// <summary>"/deposit": registers a deposit for one offer and answers the address of its payment page.</summary>
public static class DepositRoutes
{
    public static void MapDeposits(this IEndpointRouteBuilder api) => api.MapBackend("/deposit", Deposit);

    public static async Task<Envelope> Deposit(BackendRequest request)
    {
        var form = request.Form;
        form.TextOrEmpty("uuid");
        var id = form.Int("id");
        var kind = form.Text("type", 16) switch
        {
            "purchase" => PaymentKind.Purchase,
            "bonus" => PaymentKind.Bonus,
            _ => throw form.Malformed("type"),
        };
        var catalogue = request.Get<CatalogueData>();
        // The type picks the list first, so an id is matched only among bonuses or only among
        // offers.
        var offer = (kind == PaymentKind.Bonus ? catalogue.Bonuses : catalogue.Offers).FirstOrDefault(o => o.Id == id)
            ?? throw new Refusal(request.Texts.OfferNotFound);
        // The plain code goes only into the answered address; PaymentBill later hashes the code it
        // is given to find the order.
        var code = PaymentCodes.New();
        // The amounts are copied into the order, so the page charges what the catalogue held at
        // this moment.
        await request.Write(async db =>
        {
            var account = await db.Accounts.SingleAsync(a => a.Id == request.AccountId);
            if (!PlayerStore.MayPlayForCash(account))
                throw new Refusal(request.Texts.MoneyNeedsPlayer);
            var player = await request.Player(db);
            db.PaymentOrders.Add(new PaymentOrder
            {
                CodeHash = PaymentCodes.Hash(code),
                PlayerId = player.Id,
                Kind = kind,
                OfferId = offer.Id,
                DepositHundredths = Money.ToHundredths(offer.Deposit),
                BonusHundredths = kind == PaymentKind.Bonus ? Money.ToHundredths(offer.Amount ?? 0) : 0,
                Language = request.Texts.Lang.Code(),
                CreatedAt = request.Time.GetUtcNow(),
            });
            return await db.SaveChangesAsync();
        });
        return Envelope.Ok(new { PayUrl = PaymentPage.Address(request.Origin, code) });
    }
}
