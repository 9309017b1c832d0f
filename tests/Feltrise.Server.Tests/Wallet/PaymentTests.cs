/*
 * Checks the payment page for deposits and championship fees against a real server. A test asks
 * for a page, presses its buttons through WalletSteps.Press and then looks at the redirect, the
 * player's cash and the ledger. The first button pressed settles a deposit, and later presses
 * repeat its answer without moving money. LedgerSum must be 0 afterwards, since each credit needs
 * its counterpart.
 */
using System.Globalization;
using Feltrise.Server.Catalogue;
using Microsoft.EntityFrameworkCore;

namespace Feltrise.Server.Tests.Wallet;

public sealed class PaymentTests : IAsyncLifetime
{
    /// <summary>
    /// An offer of 5.00 € of type "purchase". The number counts only together with the type: the
    /// same 1 asked for as "bonus" does not exist.
    /// </summary>
    private const int SmallTopUp = 1;
    /// <summary>
    /// An offer of type "bonus" that credits 12, of which 2 are bonus.
    /// </summary>
    private const int WelcomeBonus = 11;
    /// <summary>
    /// The template that the wanted tournament edition must belong to; ChampionshipPage searches by
    /// it.
    /// </summary>
    private const int NationalChampionship = 704;
    /// <summary>
    /// Filled by InitializeAsync before the test runs. xUnit makes a new instance for each test, so
    /// no two tests share a server or a balance.
    /// </summary>
    private ServerWorld world = null!;

    public async ValueTask InitializeAsync() => world = await ServerWorld.Begin();

    public async ValueTask DisposeAsync() => await world.DisposeAsync();

    /// <summary>
    /// Presses pay twice and then cancel. All three answer ok, and the cash is 5 and not 10, so
    /// neither a repeated nor a late press changes a settled deposit.
    /// </summary>
    [Fact]
    public async Task The_page_says_no_real_money_moves_and_paying_it_twice_credits_once()
    {
        var ana = await world.VerifiedPlayer("ana@example.test");
        var page = await ana.Deposit(SmallTopUp);
        var shown = await world.Http.GetStringAsync(page);
        Assert.Contains("No real money moves", shown);
        Assert.Contains("5.00 €", shown);

        Assert.Equal("feltrise-page://deposit?status=ok", await WalletSteps.Press(world, page, "pay"));
        Assert.Equal("feltrise-page://deposit?status=ok", await WalletSteps.Press(world, page, "pay"));
        Assert.Equal("feltrise-page://deposit?status=ok", await WalletSteps.Press(world, page, "cancel"));
        Assert.Equal(5, await ana.Cash());
        Assert.Equal(0, await world.LedgerSum());
    }

    /// <summary>
    /// The cancelled page is pressed again with pay and stays cancelled. The balance that follows
    /// therefore comes from the bonus offer alone.
    /// </summary>
    [Fact]
    public async Task A_bonus_is_credited_but_held_back_and_a_cancelled_page_credits_nothing()
    {
        var ana = await world.VerifiedPlayer("ana@example.test");
        var cancelled = await ana.Deposit(SmallTopUp);
        Assert.Equal("feltrise-page://deposit?status=cancelled", await WalletSteps.Press(world, cancelled, "cancel"));
        Assert.Equal("feltrise-page://deposit?status=cancelled", await WalletSteps.Press(world, cancelled, "pay"));

        await WalletSteps.Press(world, await ana.Deposit(WelcomeBonus, "bonus"), "pay");
        var user = (await ana.Call("/refresh-data", ("uuid", "x"))).Data.GetProperty("user_data");
        // The whole 12 shows as balance, but it splits into 10 that can be withdrawn and 2 held
        // back as bonus.
        Assert.Equal(12, user.GetProperty("real_balance").GetDouble());
        Assert.Equal(2, user.GetProperty("withdrawal_balance").GetProperty("bonus").GetDouble());
        Assert.Equal(10, user.GetProperty("withdrawal_balance").GetProperty("withdrawal").GetDouble());
    }

    [Fact]
    public async Task Guests_unknown_offers_and_made_up_pages_are_refused()
    {
        var guest = await world.Guest();
        // The offer itself is valid, so the refusal is due to the guest's missing verification.
        var refused = await guest.Call("/deposit", ("uuid", "d"), ("id", "1"), ("type", "purchase"));
        Assert.False(refused.IsSuccess);
        Assert.Equal("Verify your e-mail to use cash.", refused.Message);

        var ana = await world.VerifiedPlayer("ana@example.test");
        Assert.Equal("That offer does not exist.", (await ana.Call("/deposit", ("uuid", "d"), ("id", "1"), ("type", "bonus"))).Message);
        // The type is matched by exact case: "Purchase" is a malformed request with status 400,
        // not an offer that could not be found.
        Assert.Equal(400, (int)(await ana.Call("/deposit", ("uuid", "d"), ("id", "1"), ("type", "Purchase"))).Status);
        var madeUp = await world.Http.GetAsync("/pay/" + new string('A', 43));
        Assert.Equal(404, (int)madeUp.StatusCode);
    }

    /// <summary>
    /// The fee is 2.00 €, and no deposit is made beforehand. The page must bring the money in and
    /// take the fee in one go, and only once however often it is pressed.
    /// </summary>
    [Fact]
    public async Task A_championship_fee_is_paid_on_the_same_page_as_a_deposit_and_a_page_paid_twice_takes_one_fee()
    {
        var ana = await world.VerifiedPlayer("ana@example.test");
        var (edition, page) = await ChampionshipPage(ana);
        Assert.StartsWith("/pay/", page);
        var shown = await world.Http.GetStringAsync(page);
        Assert.Contains("National championship", shown);
        Assert.Contains("2.00 €", shown);

        Assert.Equal("feltrise-page://deposit?status=ok", await WalletSteps.Press(world, page, "pay"));
        Assert.Equal("feltrise-page://deposit?status=ok", await WalletSteps.Press(world, page, "pay"));
        Assert.Equal("feltrise-page://deposit?status=ok", await WalletSteps.Press(world, page, "cancel"));

        await using var after = await world.Db();
        // SingleAsync throws if the edition has no entry or more than one, so this also shows that
        // the second press did not inscribe the player again.
        var entry = await after.TournamentEntries.AsNoTracking().SingleAsync(e => e.EditionId == edition);
        Assert.True(entry.Paid);
        var fees = await after.Postings.AsNoTracking().Where(p => p.Account == Server.Wallet.LedgerAccounts.Player(entry.PlayerId, Currency.Cash)).ToListAsync();
        // Amounts are in hundredths: 200 come in from the page and 200 go out as the fee, which
        // leaves cash at 0. A fee taken twice would show as further postings.
        Assert.Equal([200, -200], fees.Select(p => p.Amount));
        Assert.Equal(0, await ana.Cash());
        Assert.Equal(0, await world.LedgerSum());
    }

    /// <summary>
    /// Unlike a cancelled deposit, whose page goes on answering "cancelled", this page is gone
    /// afterwards and answers 404, and the entry is removed with it.
    /// </summary>
    [Fact]
    public async Task A_championship_page_cancelled_gives_the_place_up_and_then_is_unknown()
    {
        var ana = await world.VerifiedPlayer("ana@example.test");
        var (edition, page) = await ChampionshipPage(ana);

        Assert.Equal("feltrise-page://deposit?status=cancelled", await WalletSteps.Press(world, page, "cancel"));
        Assert.Equal(404, (int)(await world.Http.GetAsync(page)).StatusCode);
        await using var db = await world.Db();
        Assert.False(await db.TournamentEntries.AnyAsync(e => e.EditionId == edition));
        Assert.Equal(0, await world.LedgerSum());
    }

    /// <summary>The championship form sent for the run taking inscriptions; answers the run and its payment page.</summary>
    private async Task<(int Edition, string Page)> ChampionshipPage(Device player)
    {
        await player.Call("/refresh-data", ("uuid", "x"));
        int edition;
        // InscriptionOpen is ordinary C# that the database cannot run, so the editions are loaded
        // first and filtered in memory. It is asked with the world's clock, not the real time.
        await using (var db = await world.Db())
            edition = (await db.TournamentEditions.AsNoTracking().ToListAsync())
                .First(e => e.TemplateId == NationalChampionship && Tournaments.TournamentEditions.InscriptionOpen(e, world.Time.GetUtcNow())).Id;
        // The field names are the form's own labels and must be sent exactly so. AssertSuccess
        // stops here if the form is refused, before pay_url is read.
        var reply = (await player.Call("/inscribe-player-tournament", ("tournament", edition.ToString(CultureInfo.InvariantCulture)),
            ("Nombre", "Ana"), ("Apellidos", "Pérez"), ("Documento acreditativo", "12345678Z"), ("Nacionalidad", "724"),
            ("Fecha de nacimiento", "01/02/1990"))).AssertSuccess();
        // Reduces the absolute address to path and query, so that it can be used with a client
        // that already points at the world's server.
        return (edition, new Uri(reply.Data.GetProperty("pay_url").GetString()!).PathAndQuery);
    }
}
