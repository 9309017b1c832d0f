using System.Globalization;
using Feltrise.Server.Backend;
using Feltrise.Server.Catalogue;
using Feltrise.Server.Data;
using Feltrise.Server.Players;
using Microsoft.EntityFrameworkCore;

namespace Feltrise.Server.Wallet;

/// <summary>
/// "/withdrawal": takes an amount of whole hundredths out of the cash balance, within the limits. The check and the
/// movement run under the write gate, so two withdrawals at once can never take more than there is.
/// </summary>
public static class WithdrawalRoutes
{
    public static void MapWithdrawals(this IEndpointRouteBuilder api) => api.MapBackend("/withdrawal", Withdraw);

    private static async Task<Envelope> Withdraw(BackendRequest request)
    {
        var form = request.Form;
        var amount = Hundredths(form.Text("quantity", 32)) ?? throw form.Malformed("quantity");
        return await request.Write(async db =>
        {
            var account = await db.Accounts.SingleAsync(a => a.Id == request.AccountId);
            if (!PlayerStore.MayPlayForCash(account))
                throw new Refusal(request.Texts.MoneyNeedsPlayer);
            var player = await request.Player(db);
            if (!await db.BillingRecords.AnyAsync(b => b.PlayerId == player.Id))
                throw new Refusal(request.Texts.NeedsBillingData);
            var limits = await WalletPolicy.For(db, player.Id);
            var currency = request.Get<CatalogueData>().Currency;
            if (amount < WalletPolicy.MinWithdrawalHundredths)
                throw new Refusal(request.Texts.BelowMinimum(Shown(WalletPolicy.MinWithdrawalHundredths, currency)));
            if (amount > limits.Available)
                throw new Refusal(request.Texts.AboveAvailable(Shown(limits.Available, currency)));
            await Ledger.Transfer(db, $"withdrawal:{Guid.NewGuid():N}", MovementKind.Withdrawal, request.Time.GetUtcNow(),
                LedgerAccounts.Player(player.Id, Currency.Cash), LedgerAccounts.Payouts(Currency.Cash), amount);
            await db.SaveChangesAsync();
            return Envelope.Ok(await request.Get<PlayerViews>().User(db, player, request.Origin));
        });
    }

    /// <summary>
    /// The amount in hundredths: a point or a comma before at most two decimals. No sign, no exponent, no NaN or
    /// infinity, and nothing finer than a hundredth: money moves in whole hundredths only.
    /// </summary>
    public static long? Hundredths(string text)
    {
        var normal = text.Trim().Replace(',', '.');
        if (normal.Length == 0 || normal.Count(c => c == '.') > 1 || !normal.All(c => char.IsAsciiDigit(c) || c == '.'))
            return null;
        var point = normal.IndexOf('.');
        if (point >= 0 && normal.Length - point - 1 > 2)
            return null;
        if (!decimal.TryParse(normal, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var value) || value > 1_000_000_000m)
            return null;
        return Money.ToHundredths(value);
    }

    private static string Shown(long hundredths, string currency) =>
        Money.ToAmount(hundredths).ToString("0.00", CultureInfo.InvariantCulture) + " " + currency;
}
