/*
 * Checks the way money leaves the wallet: how amounts and birth dates are read, which billing data
 * is accepted, and what limits a withdrawal must keep. The two parsers are tested directly, the
 * rest over HTTP against a fresh server for each test. A withdrawal test first pays a deposit on
 * its page and saves billing data, because a withdrawal without such data is refused.
 */
using Feltrise.Server.Billing;
using Feltrise.Server.Wallet;

namespace Feltrise.Server.Tests.Wallet;

public sealed class WithdrawalTests : IAsyncLifetime
{
    /// <summary>
    /// A "purchase" offer worth 20.00 €, from which the limits and remainders below are worked out.
    /// </summary>
    private const int LargeTopUp = 2;
    private ServerWorld world = null!;

    public async ValueTask InitializeAsync() => world = await ServerWorld.Begin();

    public async ValueTask DisposeAsync() => await world.DisposeAsync();

    /// <summary>
    /// Point and comma both mark decimals, and one decimal counts as tenths: "10.5" gives 1050. A
    /// third decimal is refused and not rounded, and so are signs, exponents and grouped thousands;
    /// null stands for refused.
    /// </summary>
    [Theory]
    [InlineData("10", 1000L)]
    [InlineData("10.5", 1050L)]
    [InlineData("10,05", 1005L)]
    [InlineData("0.01", 1L)]
    [InlineData("10.005", null)]
    [InlineData("-10", null)]
    [InlineData("1e3", null)]
    [InlineData("NaN", null)]
    [InlineData("Infinity", null)]
    [InlineData("1.000,50", null)]
    [InlineData("", null)]
    public void Amounts_are_whole_hundredths_or_refused(string text, long? hundredths) =>
        Assert.Equal(hundredths, WithdrawalRoutes.Hundredths(text));

    /// <summary>
    /// The deposit is 20.00 €. One hundredth below the minimum and one above the balance are
    /// refused, then two withdrawals of 10.00 € empty the account exactly.
    /// </summary>
    [Fact]
    public async Task Withdrawals_need_billing_data_and_stay_within_the_limits()
    {
        var ana = await world.VerifiedPlayer("ana@example.test");
        await WalletSteps.Press(world, await ana.Deposit(LargeTopUp), "pay");
        Assert.Equal("Save your billing data first.", (await ana.Withdraw("10.00")).Message);
        (await ana.SaveBilling(world.Http)).AssertSuccess();

        Assert.Equal("The smallest withdrawal is 10.00 €.", (await ana.Withdraw("9.99")).Message);
        Assert.Equal("You can withdraw 20.00 € at most.", (await ana.Withdraw("20.01")).Message);
        var paid = (await ana.Withdraw("10.00")).AssertSuccess();
        Assert.Equal(10, paid.Data.GetProperty("real_balance").GetDouble());
        (await ana.Withdraw("10,00")).AssertSuccess();
        Assert.Equal(0, await ana.Cash());
        // Text that is no amount gets status 400, whereas the limits above are recognised by their
        // messages.
        Assert.Equal(400, (int)(await ana.Withdraw("NaN")).Status);
        Assert.Equal(0, await world.LedgerSum());
    }

    /// <summary>
    /// Six requests for 15.00 € race for 20.00 €. Only one fits, which leaves 5; if the balance
    /// were read and reduced in separate steps, several could pass on the same 20.
    /// </summary>
    [Fact]
    public async Task Two_withdrawals_at_once_never_overdraw()
    {
        var ana = await world.VerifiedPlayer("ana@example.test");
        await WalletSteps.Press(world, await ana.Deposit(LargeTopUp), "pay");
        (await ana.SaveBilling(world.Http)).AssertSuccess();

        var replies = await Task.WhenAll(Enumerable.Range(0, 6).Select(_ => ana.Withdraw("15.00")));

        Assert.Single(replies, r => r.IsSuccess);
        Assert.Equal(5, await ana.Cash());
    }

    /// <summary>
    /// Measured on ServerWorld.Start, 29 December 2026: born on 29/12/2008 is 18 that very day,
    /// born one day later is still 17. A day that does not exist and a date that starts with the
    /// year give null.
    /// </summary>
    [Theory]
    [InlineData("29/12/2008", true)]
    [InlineData("30/12/2008", false)]
    [InlineData("29.12.2008", true)]
    [InlineData("29-12-2008", true)]
    [InlineData("31/02/1990", null)]
    [InlineData("1990-02-01", null)]
    public void Adulthood_is_by_the_full_date(string text, bool? adult)
    {
        var birth = BirthDates.Parse(text);
        // A date that could not be parsed stays null here, so it is told apart from a person who
        // is too young.
        Assert.Equal(adult, birth is { } date ? BirthDates.Age(date, ServerWorld.Start.UtcDateTime.Date) >= BillingRoutes.MinimumAge : null);
    }

    /// <summary>
    /// Goes through the refusals first, each with one thing wrong, and then saves valid data and
    /// looks at the stored photo.
    /// </summary>
    [Fact]
    public async Task Billing_data_is_refused_under_18_and_without_a_picture_and_its_photo_is_never_served()
    {
        var ana = await world.VerifiedPlayer("ana@example.test");
        Assert.Equal("You must be 18 or older.", (await ana.SaveBilling(world.Http, birthdate: "30/12/2008")).Message);
        Assert.Equal("The document photo is not a valid picture.", (await ana.SaveBilling(world.Http, photo: "not a picture"u8.ToArray())).Message);
        // One byte over the limit and filled with zeros, so it is no picture either. The answer
        // "too large" shows that the size is judged before the content.
        var tooLarge = new byte[world.Options.MaxPictureBytes + 1];
        Assert.Equal("The document photo is too large.", (await ana.SaveBilling(world.Http, photo: tooLarge)).Message);
        var guest = await world.Guest();
        Assert.Equal("Verify your e-mail to use cash.", (await guest.SaveBilling(world.Http)).Message);

        // Exactly 18 on the world's clock, the youngest that is accepted.
        var saved = (await ana.SaveBilling(world.Http, birthdate: "29/12/2008")).AssertSuccess();
        Assert.Equal("2008-12-29T00:00:00", saved.Data.GetProperty("birthdate").GetString());
        Assert.Equal("Pérez", saved.Data.GetProperty("last_name").GetString());
        var stored = Directory.GetFiles(IdentityPhoto.Folder(Path.Combine(world.Folder, "uploads")));
        var file = Path.GetFileName(Assert.Single(stored));
        // The stored name is 32 hex digits and not the name sent with the upload.
        Assert.Matches("^[0-9a-f]{32}\\.jpg$", file);
        Assert.Equal(404, (int)(await world.Http.GetAsync("/uploads/identity/" + file)).StatusCode);

        // A new photo replaces the old file.
        (await ana.SaveBilling(world.Http)).AssertSuccess();
        // Single shows that the old file is gone, and the different name that the new photo was
        // not written over it.
        Assert.NotEqual(file, Path.GetFileName(Assert.Single(Directory.GetFiles(IdentityPhoto.Folder(Path.Combine(world.Folder, "uploads"))))));
    }
}
