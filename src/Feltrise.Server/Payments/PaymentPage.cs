using Feltrise.Server.Backend;
using Feltrise.Server.Catalogue;
using Feltrise.Server.Data;
using Feltrise.Server.Hosting;
using Feltrise.Server.Pages;
using Microsoft.EntityFrameworkCore;

namespace Feltrise.Server.Payments;

/// <summary>
/// The payment page: it says that no real money moves and offers Pay and Cancel. Pay credits the deposit (and its
/// bonus) first, then sends the app its message by redirecting to the app's page scheme. Paying the same page again
/// credits nothing more and answers the same message.
/// </summary>
public static class PaymentPage
{
    public const string Path = "/pay";

    /// <summary>Where a page tells the app the outcome: the scheme the app's web view listens on.</summary>
    public const string AppMessage = "feltrise-page://deposit?status=";

    public static void MapPaymentPage(this IEndpointRouteBuilder app)
    {
        app.MapGet(Path + "/{code}", Show);
        app.MapPost(Path + "/{code}", Answer).DisableAntiforgery();
    }

    private static async Task<IResult> Show(string code, HttpContext http)
    {
        var order = await Find(http, code);
        if (order is null)
            return Unknown(Lang.En);
        var texts = new Texts(LangCodes.Parse(order.Language));
        if (order.State != PaymentState.Pending)
            return Outcome(order);
        var currency = http.RequestServices.GetRequiredService<CatalogueData>().Currency;
        var bonus = order.BonusHundredths > 0
            ? $"<p>{PageLayout.Encode(texts.PaymentBonus)}: <strong>{Amount(order.BonusHundredths, currency)}</strong></p>"
            : "";
        return PageLayout.Html(texts.PaymentTitle, $"""
            <h1>{PageLayout.Encode(texts.PaymentTitle)}</h1>
            <p>{PageLayout.Encode(texts.PaymentNotice)}</p>
            <p>{PageLayout.Encode(texts.PaymentAmount)}: <strong>{Amount(order.DepositHundredths, currency)}</strong></p>
            {bonus}
            <form method="post" action="{Path}/{PageLayout.Encode(code)}">
            <button name="choice" value="pay">{PageLayout.Encode(texts.Pay)}</button> <button name="choice" value="cancel">{PageLayout.Encode(texts.Cancel)}</button>
            </form>
            """);
    }

    private static async Task<IResult> Answer(string code, HttpContext http)
    {
        if (!http.Request.HasFormContentType || !PaymentCodes.LooksValid(code))
            return Unknown(Lang.En);
        var choice = (await http.Request.ReadFormAsync()).TryGetValue("choice", out var value) ? value.ToString() : "";
        var services = http.RequestServices;
        var order = await services.GetRequiredService<WriteGate>().Run(async () =>
        {
            await using var db = await services.GetRequiredService<IDbContextFactory<FeltriseDb>>().CreateDbContextAsync();
            var hash = PaymentCodes.Hash(code);
            var found = await db.PaymentOrders.SingleOrDefaultAsync(o => o.CodeHash == hash);
            if (found is { State: PaymentState.Pending })
            {
                var now = services.GetRequiredService<TimeProvider>().GetUtcNow();
                if (choice == "pay")
                    await Credit(db, found, now);
                else if (choice == "cancel")
                    found.State = PaymentState.Cancelled;
                found.SettledAt = found.State == PaymentState.Pending ? null : now;
                await db.SaveChangesAsync();
            }
            return found;
        });
        if (order is null)
            return Unknown(Lang.En);
        return order.State == PaymentState.Pending ? Results.Redirect($"{Path}/{code}") : Outcome(order);
    }

    /// <summary>The deposit and its bonus, each a movement of its own so that the bonus can be held back.</summary>
    private static async Task Credit(FeltriseDb db, PaymentOrder order, DateTimeOffset now)
    {
        var outside = Wallet.LedgerAccounts.Issuer(Currency.Cash);
        var player = Wallet.LedgerAccounts.Player(order.PlayerId, Currency.Cash);
        await Wallet.Ledger.Transfer(db, $"payment:{order.Id}", MovementKind.Deposit, now, outside, player, order.DepositHundredths);
        await Wallet.Ledger.Transfer(db, $"payment-bonus:{order.Id}", MovementKind.Bonus, now, outside, player, order.BonusHundredths);
        order.State = PaymentState.Paid;
    }

    /// <summary>A settled page tells the app again how it ended.</summary>
    private static IResult Outcome(PaymentOrder order) =>
        Results.Redirect(AppMessage + (order.State == PaymentState.Paid ? "ok" : "cancelled"));

    private static async Task<PaymentOrder?> Find(HttpContext http, string code)
    {
        if (!PaymentCodes.LooksValid(code))
            return null;
        var hash = PaymentCodes.Hash(code);
        await using var db = await http.RequestServices.GetRequiredService<IDbContextFactory<FeltriseDb>>().CreateDbContextAsync();
        return await db.PaymentOrders.AsNoTracking().SingleOrDefaultAsync(o => o.CodeHash == hash);
    }

    private static IResult Unknown(Lang lang)
    {
        var texts = new Texts(lang);
        return PageLayout.Html(texts.PaymentTitle, $"<h1>{PageLayout.Encode(texts.PaymentUnknown)}</h1>", StatusCodes.Status404NotFound);
    }

    private static string Amount(long hundredths, string currency) =>
        PageLayout.Encode(Money.ToAmount(hundredths).ToString("0.00", System.Globalization.CultureInfo.InvariantCulture) + " " + currency);
}
