using Feltrise.Harness.Remote;
using Feltrise.Journeys.Devices;
using Feltrise.Server.Catalogue;
using Feltrise.Server.Data;
using Feltrise.Server.Wallet;
using Microsoft.EntityFrameworkCore;
using SkiaSharp;

namespace Feltrise.Journeys.Wallet;

/// <summary>
/// A player with a verified e-mail on a windowless device of its own against the real server: a top-up and a bonus
/// paid on their pages, the billing data saved with a photo dropped on the window, and withdrawals below, at and above the
/// limits, typed in English and in Spanish. The server's ledger has the last word.
/// </summary>
public sealed class WalletJourneys : IAsyncLifetime
{
    private World world = null!;

    public async ValueTask InitializeAsync() => world = await World.Begin();

    public ValueTask DisposeAsync() => world.DisposeAsync();

    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    public async Task A_top_up_is_paid_then_billing_data_with_a_photo_lets_withdrawals_within_the_limits_through(string language)
    {
        var t = Words[language];
        var playerId = await VerifiedPlayer(language);
        using var ana = world.Start("ana", "--lang", language);
        ana.Sees(t.Home);
        ana.TapIcon("Close");

        // A top-up of 20 paid on its page; the cash is shown in the server's currency.
        ana.Tap(t.Shop);
        ana.Run($"tapin {t.LargeTopUp} | {t.Pay}");
        ana.Sees(t.NoRealMoney);
        ana.Tap(t.Pay);
        ana.Loses(t.NoRealMoney);
        // And the welcome bonus: 10 paid, 2 more given and held back from withdrawal.
        ana.Tap(t.Bonuses);
        ana.Run($"tapin {t.WelcomeBonus} | {t.Pay}");
        ana.Sees(t.NoRealMoney);
        ana.Tap(t.Pay);
        ana.Loses(t.NoRealMoney);

        // No withdrawal before the billing data; the data needs the card's photo, dropped on the window.
        ana.TapIcon("Menu");
        ana.Tap(t.Withdraw);
        ana.Sees(t.Cash(32));
        ana.Sees(t.Cash(30));
        ana.TypeInto(t.Amount, "10");
        ana.Tap(t.Send);
        ana.Sees(t.NoBillingData);
        ana.Tap(t.Ok);
        ana.Tap(t.BillingData);
        ana.TypeInto(t.Name, "Ana");
        ana.TypeInto(t.Surname, "Pérez");
        ana.Run($"tapin {t.Country} | {t.Choose}");
        ana.ScrollTo(t.Spain);
        ana.Tap(t.Spain);
        ana.Run($"tapin {t.Birthdate} | {t.Choose}");
        ana.Tap(t.Confirm);
        // The oldest year the picker offers: an adult.
        ana.Sees("1926");
        ana.TypeInto(t.Nic, "12345678Z");
        ana.TypeInto(t.Iban, "ES91 2100 0418 4502 0005 1332");
        ana.TypeInto(t.Address, "Calle Mayor 1, Madrid");
        ana.Tap(t.AddPhoto);
        ana.Drop(CardPhoto());
        ana.Tap(t.Confirm);
        ana.Sees("card.jpg");
        // Saved by its button, or by Enter in a field once the form is right.
        if (language == "en")
        {
            ana.TypeInto(t.Address, "Calle Mayor 1, Madrid");
            ana.Run("key Enter");
        }
        else
        {
            ana.ScrollTo(t.Save);
            ana.Tap(t.Save);
        }
        ana.Sees(t.Saved);
        ana.Tap(t.Ok);
        ana.TapIcon("Back");

        // Below the minimum, at it, at all that is left, and above it: only the two within the limits are sent.
        foreach (var (typed, told) in new[] { (t.Amount95, t.BelowMinimum), ("10", t.Sent), ("20", t.Sent), ("1", t.BelowMinimum) })
        {
            ana.TypeInto(t.Amount, typed);
            ana.Tap(t.Send);
            ana.Sees(told);
            ana.Tap(t.Ok);
        }
        ana.TypeInto(t.Amount, "10");
        ana.Tap(t.Send);
        ana.Sees(t.NotEnough);
        ana.Tap(t.Ok);

        var (balances, _) = await world.Ledger();
        // What stays is the bonus, which is never paid out.
        Assert.Equal(200, balances[LedgerAccounts.Player(playerId, Currency.Cash)]);
        await world.Change(async db =>
        {
            var withdrawals = await db.Movements.AsNoTracking().CountAsync(m => m.Kind == MovementKind.Withdrawal);
            Assert.Equal(2, withdrawals);
        });
    }

    [Fact]
    public async Task A_guest_who_taps_pay_or_withdraw_is_offered_to_link_an_account_and_nothing_is_registered()
    {
        using var ana = world.Start("ana");
        ana.Tap("Play as guest");
        ana.Tap("Accept");
        ana.Sees("Home");
        ana.TapIcon("Close");
        ana.Tap("Shop");
        ana.Run("tapin Large top-up | Pay");
        ana.Sees("Link an account");
        ana.TapIcon("Back");
        ana.Loses("Link an account");
        ana.TapIcon("Menu");
        ana.Tap("Withdraw");
        ana.Sees("Link an account");
        Assert.DoesNotContain("Withdraw cash", ana.Texts());

        await world.Change(async db => Assert.False(await db.PaymentOrders.AnyAsync()));
    }

    /// <summary>A first start as a guest, then the account's e-mail marked verified on the server, as its mail's link does.</summary>
    private async Task<int> VerifiedPlayer(string language)
    {
        using (var first = world.Start("ana", "--lang", language))
        {
            first.Tap(Words[language].Guest);
            first.Tap(Words[language].Accept);
            first.Sees(Words[language].Home);
        }
        var player = Assert.Single(await world.Players());
        await world.Change(async db =>
        {
            var account = await db.Accounts.SingleAsync(a => a.Id == player.Id);
            (account.Email, account.EmailVerified, account.IsAnonymous) = ("ana@example.test", true, false);
        });
        return player.Id;
    }

    private string CardPhoto()
    {
        var path = world.PathOf("card.jpg");
        using var bitmap = new SKBitmap(320, 200);
        bitmap.Erase(new SKColor(0x30, 0x70, 0xB0));
        using var data = bitmap.Encode(SKEncodedImageFormat.Jpeg, 90);
        File.WriteAllBytes(path, data.ToArray());
        return path;
    }

    private sealed record Screen(string Guest, string Accept, string Home, string Shop, string LargeTopUp, string Bonuses, string WelcomeBonus, string Pay, string NoRealMoney,
        string Withdraw, string Amount, string Send, string Ok, string NoBillingData, string BillingData, string Name, string Surname,
        string Country, string Choose, string Spain, string Birthdate, string Nic, string Iban, string Address, string AddPhoto, string Confirm, string Save, string Saved, string Amount95,
        string BelowMinimum, string Sent, string NotEnough, Func<int, string> Cash);

    private static readonly Dictionary<string, Screen> Words = new()
    {
        ["en"] = new("Play as guest", "Accept", "Home", "Shop", "Large top-up", "Bonuses", "Welcome bonus", "Pay", "No real money moves", "Withdraw", "Amount",
            "Withdraw", "OK", "Add your billing data before you withdraw.", "Billing data", "Name", "Surname", "Country", "Choose", "Spain",
            "Date of birth", "Identity card number",
            "Bank account (IBAN)", "Postal address", "Add a photo", "Confirm", "Save", "Billing data saved.", "9.5",
            "The amount is below the minimum withdrawal. 10€", "Your withdrawal request has been sent.", "You don't have enough balance.",
            amount => $"{amount}.00€"),
        ["es"] = new("Jugar como invitado", "Aceptar", "Inicio", "Tienda", "Recarga grande", "Bonos", "Bono de bienvenida", "Pagar", "No se mueve dinero real", "Retirar",
            "Cantidad", "Retirar", "Aceptar", "Añade tus datos de facturación antes de retirar.", "Datos de facturación", "Nombre",
            "Apellidos", "País", "Elegir", "España", "Fecha de nacimiento", "Documento de identidad", "Cuenta bancaria (IBAN)", "Dirección postal", "Añadir foto", "Confirmar", "Guardar",
            "Datos de facturación guardados.", "9,5", "La cantidad no llega a la retirada mínima. 10€", "Tu solicitud de retirada se ha enviado.",
            "No tienes saldo suficiente.", amount => $"{amount},00€"),
    };
}
