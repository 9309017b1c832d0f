using Feltrise.Harness.Remote;
using Feltrise.Journeys.Devices;
using Feltrise.Server.Catalogue;
using Feltrise.Server.Data;
using Feltrise.Server.Schedule;
using Feltrise.Server.Wallet;
using Microsoft.EntityFrameworkCore;
using static Feltrise.Journeys.Competitions.CompetitionSteps;

namespace Feltrise.Journeys.Wallet;

/// <summary>
/// The national championship, which is played for cash: a verified player opens its details, fills the form that
/// it asks for through the screen and pays its fee on the payment page. The form left, or a page cancelled or
/// closed, inscribes nobody and says nothing; a send that finds the server out of reach goes again on retry. The
/// server's entries and ledger have the last word.
/// </summary>
public sealed class ChampionshipJourneys : IAsyncLifetime
{
    private const int National = 704;
    private const long FeeHundredths = 200;
    private const int Spain = 724;

    private World world = null!;

    public async ValueTask InitializeAsync() => world = await World.Begin();

    public ValueTask DisposeAsync() => world.DisposeAsync();

    /// <summary>On a wide window, where the form's fields go two to a row, and on a tall one, one to a row.</summary>
    [Theory]
    [InlineData("1280x720")]
    [InlineData("540x960")]
    public async Task A_player_fills_the_championship_form_pays_the_fee_and_is_in_with_the_fee_taken_once(string size)
    {
        var playerId = await VerifiedPlayer();
        await ClearOfTheStart();
        using var ana = world.Start("ana", "--size", size);
        OpenChampionship(ana);
        ana.Tap("Sign up");
        ana.Sees("Championship sign-up");
        Assert.False(ana.IsEnabled("Go to payment"));

        // Each field first with a slip, then put right: only what the fields hold at the send reaches the server.
        ana.TypeInto("Name", "Anna");
        ana.TypeInto("Name", "Ana");
        ana.TypeInto("Surname", "Perez");
        ana.TypeInto("Surname", "Pérez");
        ana.TypeInto("Identity document", "1234");
        ana.TypeInto("Identity document", "12345678Z");
        ana.Tap("Choose a country");
        ana.ScrollTo("France");
        ana.Tap("France");
        ana.Loses("Choose a country");
        ana.Tap("France");
        ana.ScrollTo("Spain");
        ana.Tap("Spain");
        Assert.False(ana.IsEnabled("Go to payment"));

        // A birth date of last year is refused on the spot; the oldest year the picker offers is an adult's.
        ana.Tap("Choose a date");
        PickYear(ana, from: "1926", lines: -300);
        ana.Sees("You must be at least 18 years old.");
        Assert.False(ana.IsEnabled("Go to payment"));
        ana.TapIcon("Calendar");
        PickYear(ana, from: (DateTime.UtcNow.Year - 1).ToString(System.Globalization.CultureInfo.InvariantCulture), lines: 300);
        ana.Loses("You must be at least 18 years old.");
        Assert.True(ana.IsEnabled("Go to payment"));

        // An emptied field closes the form again until it is filled.
        ana.TypeInto("Name", "A");
        ana.Run("key Backspace");
        Assert.False(ana.IsEnabled("Go to payment"));
        ana.TypeInto("Name", "Ana");
        ana.Tap("Go to payment");

        ana.Sees("No real money moves");
        ana.Sees("National championship");
        Assert.DoesNotContain("Championship sign-up", ana.Texts());
        ana.Tap("Pay");
        ana.Sees("You're in!");
        ana.Tap("OK");
        // The run starts within ten minutes, so the check for a due match opens its waiting room over the details.
        ana.Sees("Waiting room");
        ana.Run("key Escape");
        ana.Loses("Waiting room");
        ana.Sees("You're in. Keep the app open");
        Assert.DoesNotContain("Sign up", ana.Texts());

        var entry = await world.Read(db => db.TournamentEntries.AsNoTracking().SingleAsync(e => e.PlayerId == playerId));
        Assert.True(entry.Paid);
        Assert.Equal(("Ana", "Pérez", "12345678Z", Spain, 1926), (entry.Name, entry.Surname, entry.Nic, entry.CountryId, entry.Birthdate?.Year));
        Assert.Equal(1, await world.Read(db => db.Movements.CountAsync(m => m.Kind == MovementKind.EntryFee && m.RoomId == National)));
        var (balances, _) = await world.Ledger();
        Assert.Equal(FeeHundredths, balances[CompetitionAccounts.TournamentPool(entry.EditionId, Currency.Cash)]);
        // The card paid the fee in and the fee went out: the player's cash is as it was.
        Assert.Equal(0, balances.GetValueOrDefault(LedgerAccounts.Player(playerId, Currency.Cash)));
        Assert.Equal(0, balances.Values.Sum());
    }

    [Fact]
    public async Task A_form_or_payment_page_left_ends_quietly_and_inscribes_nobody()
    {
        var playerId = await VerifiedPlayer();
        await StoreBilling(playerId);
        await ClearOfTheStart();
        using var ana = world.Start("ana");
        OpenChampionship(ana);

        // The form's own way out, then Escape: back on the details, nothing sent.
        ana.Tap("Sign up");
        ana.Sees("Championship sign-up");
        ana.TapIcon("Close");
        ana.Loses("Championship sign-up");
        ana.Tap("Sign up");
        ana.Sees("Championship sign-up");
        ana.Wait(0.5);
        ana.Run("key Escape");
        ana.Loses("Championship sign-up");
        ana.Sees("National championship");
        Assert.False(await world.Read(db => db.TournamentEntries.AnyAsync(e => e.PlayerId == playerId)));

        // The billing data fills the form, and its validators have judged it: it can go at once.
        ana.Tap("Sign up");
        ana.Sees("Championship sign-up");
        Assert.True(ana.IsEnabled("Go to payment"));
        // Enter in a field sends it as the button does.
        ana.TypeInto("Identity document", "12345678Z");
        ana.Run("key Enter");
        ana.Sees("No real money moves");
        ana.Tap("Cancel");
        ana.Loses("No real money moves");
        ana.Wait(1);
        Assert.DoesNotContain("You're in!", ana.Texts());
        ana.Sees("Sign up");

        // The page's own close button: not paid either.
        ana.Tap("Sign up");
        ana.Tap("Go to payment");
        ana.Sees("No real money moves");
        ana.TapIcon("Close");
        ana.Loses("No real money moves");
        ana.Wait(1);
        Assert.DoesNotContain("You're in!", ana.Texts());
        Assert.DoesNotContain("Waiting room", ana.Texts());
        ana.Sees("Sign up");
        Assert.DoesNotContain("You're in. Keep the app open", string.Join("\n", ana.Texts()));

        // The closed page leaves the place pending, unpaid, with the billing data that the form sent.
        var pending = await world.Read(db => db.TournamentEntries.AsNoTracking().SingleAsync(e => e.PlayerId == playerId));
        Assert.False(pending.Paid);
        Assert.Equal(("Ana", "Pérez", "12345678Z", Spain, new DateOnly(1990, 4, 2)), (pending.Name, pending.Surname, pending.Nic, pending.CountryId, pending.Birthdate));
        Assert.False(await world.Read(db => db.Movements.AnyAsync(m => m.RoomId == National)));
    }

    [Fact]
    public async Task A_form_sent_while_the_server_is_out_of_reach_goes_again_on_retry_and_the_page_then_paid_takes_the_fee_once()
    {
        var playerId = await VerifiedPlayer();
        await StoreBilling(playerId);
        await ClearOfTheStart();
        await using var link = new CuttableLink(world.Port);
        using var ana = world.Start("ana", link);
        OpenChampionship(ana);
        ana.Tap("Sign up");
        ana.Sees("Championship sign-up");

        link.Cut();
        ana.Tap("Go to payment");
        ana.Sees("Try again");
        Assert.False(await world.Read(db => db.TournamentEntries.AnyAsync(e => e.PlayerId == playerId)));
        link.Restore();
        // The retry sends the same form again, with no form to fill: a new inscription and a new page.
        ana.Tap("Try again");
        ana.Sees("No real money moves");
        ana.Tap("Pay");
        ana.Sees("You're in!");
        ana.Tap("OK");

        var entry = await world.Read(db => db.TournamentEntries.AsNoTracking().SingleAsync(e => e.PlayerId == playerId));
        Assert.True(entry.Paid);
        Assert.Equal(1, await world.Read(db => db.Movements.CountAsync(m => m.Kind == MovementKind.EntryFee && m.RoomId == National)));
    }

    /// <summary>
    /// A run starts every ten minutes of real time and takes no inscription after its start: one that starts within
    /// three minutes is let start, so that the journey signs up for the next with time to spare.
    /// </summary>
    private async Task ClearOfTheStart()
    {
        var next = await world.Read(db => db.TournamentEditions.Where(e => e.TemplateId == National && e.State == TournamentState.Created)
            .OrderBy(e => e.Start).FirstAsync());
        var left = next.Start - world.Time.GetUtcNow();
        if (left < TimeSpan.FromMinutes(3))
            await world.Pass(left + TimeSpan.FromSeconds(1));
    }

    /// <summary>Opens the year column of the date picker, turns it from one end to the other, and confirms.</summary>
    private static void PickYear(RemoteDevice device, string from, float lines)
    {
        device.Sees("Confirm");
        device.Wait(1);
        device.Run($"scrollover {from} | {lines.ToString(System.Globalization.CultureInfo.InvariantCulture)}");
        device.Wait(1);
        device.Tap("Confirm");
        device.Loses("Confirm");
    }

    private static void OpenChampionship(RemoteDevice device)
    {
        device.Sees("Home");
        device.TapIcon("Close");
        device.Wait(0.5);
        OpenDetails(device, "National championship");
    }

    /// <summary>A first start as a guest, then the account's e-mail marked verified on the server, as its mail's link does.</summary>
    private async Task<int> VerifiedPlayer()
    {
        using (var first = world.Start("ana"))
        {
            first.Tap("Play as guest");
            first.Tap("Accept");
            first.Sees("Home");
        }
        var player = Assert.Single(await world.Players());
        await world.Change(async db =>
        {
            var account = await db.Accounts.SingleAsync(a => a.Id == player.Id);
            (account.Email, account.EmailVerified, account.IsAnonymous) = ("ana@example.test", true, false);
        });
        return player.Id;
    }

    /// <summary>Billing data saved earlier, as the billing screen stores it.</summary>
    private Task StoreBilling(int playerId) => world.Change(db =>
    {
        db.BillingRecords.Add(new BillingRecord
        {
            PlayerId = playerId,
            Name = "Ana",
            Surname = "Pérez",
            CountryId = Spain,
            Birthdate = new DateTime(1990, 4, 2, 0, 0, 0, DateTimeKind.Utc),
            IdCard = "12345678Z",
            UpdatedAt = world.Time.GetUtcNow(),
        });
        return Task.CompletedTask;
    });
}
