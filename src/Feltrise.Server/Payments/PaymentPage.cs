using Feltrise.Server.Backend;
using Feltrise.Server.Catalogue;
using Feltrise.Server.Data;
using Feltrise.Server.Hosting;
using Feltrise.Server.Pages;
using Microsoft.EntityFrameworkCore;

namespace Feltrise.Server.Payments;

/// <summary>
/// The payment page of deposits and championship fees: it says that no real money moves and offers Pay and Cancel.
/// Pay credits the money first, then sends the app its message by redirecting to the app's page scheme. Paying the
/// same page again credits nothing more and answers the same message.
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

    /// <summary>The address of the page of that code.</summary>
    public static string Address(string origin, string code) => $"{origin}{Path}/{code}";

    private static async Task<IResult> Show(string code, HttpContext http)
    {
        if (!PaymentCodes.LooksValid(code))
            return Unknown(Lang.En);
        var services = http.RequestServices;
        var catalogue = services.GetRequiredService<CatalogueData>();
        await using var db = await services.GetRequiredService<IDbContextFactory<FeltriseDb>>().CreateDbContextAsync();
        if (await PaymentBill.Find(db, catalogue, code) is not { } bill)
            return Unknown(Lang.En);
        if (bill.Settled)
            return Outcome(bill.Paid);
        var texts = new Texts(bill.Language);
        var subject = bill.Subject is { } name
            ? $"<p>{PageLayout.Encode(texts.PaymentChampionship)}: <strong>{PageLayout.Encode(name)}</strong></p>"
            : "";
        var bonus = bill.BonusHundredths > 0
            ? $"<p>{PageLayout.Encode(texts.PaymentBonus)}: <strong>{Amount(bill.BonusHundredths, catalogue.Currency)}</strong></p>"
            : "";
        return PageLayout.Html(texts.PaymentTitle, $"""
            <h1>{PageLayout.Encode(texts.PaymentTitle)}</h1>
            <p>{PageLayout.Encode(texts.PaymentNotice)}</p>
            {subject}
            <p>{PageLayout.Encode(texts.PaymentAmount)}: <strong>{Amount(bill.AmountHundredths, catalogue.Currency)}</strong></p>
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
        var outcome = await services.GetRequiredService<WriteGate>().Run(async () =>
        {
            await using var db = await services.GetRequiredService<IDbContextFactory<FeltriseDb>>().CreateDbContextAsync();
            var now = services.GetRequiredService<TimeProvider>().GetUtcNow();
            return await PaymentBill.Settle(db, services.GetRequiredService<CatalogueData>(), code, choice, now);
        });
        if (outcome is not { } ended)
            return Unknown(Lang.En);
        return ended.Settled ? Outcome(ended.Paid) : Results.Redirect($"{Path}/{code}");
    }

    /// <summary>The deposit and its bonus, each a movement of its own so that the bonus can be held back.</summary>
    internal static async Task Credit(FeltriseDb db, PaymentOrder order, DateTimeOffset now)
    {
        var outside = Wallet.LedgerAccounts.Issuer(Currency.Cash);
        var player = Wallet.LedgerAccounts.Player(order.PlayerId, Currency.Cash);
        await Wallet.Ledger.Transfer(db, $"payment:{order.Id}", MovementKind.Deposit, now, outside, player, order.DepositHundredths);
        await Wallet.Ledger.Transfer(db, $"payment-bonus:{order.Id}", MovementKind.Bonus, now, outside, player, order.BonusHundredths);
        order.State = PaymentState.Paid;
    }

    /// <summary>A settled page tells the app again how it ended.</summary>
    private static IResult Outcome(bool paid) => Results.Redirect(AppMessage + (paid ? "ok" : "cancelled"));

    private static IResult Unknown(Lang lang)
    {
        var texts = new Texts(lang);
        return PageLayout.Html(texts.PaymentTitle, $"<h1>{PageLayout.Encode(texts.PaymentUnknown)}</h1>", StatusCodes.Status404NotFound);
    }

    private static string Amount(long hundredths, string currency) =>
        PageLayout.Encode(Money.ToAmount(hundredths).ToString("0.00", System.Globalization.CultureInfo.InvariantCulture) + " " + currency);
}
