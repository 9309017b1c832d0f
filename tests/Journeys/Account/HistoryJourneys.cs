using Feltrise.Harness.Remote;
using Feltrise.Journeys.Devices;
using Feltrise.Server.Catalogue;
using Feltrise.Server.Data;
using Feltrise.Server.Wallet;
using Microsoft.EntityFrameworkCore;
using Microsoft.Extensions.DependencyInjection;

namespace Feltrise.Journeys.Account;

public sealed class HistoryJourneys
{
    /// <summary>More than two pages of the screens' twenty, so that reaching the oldest takes three requests.</summary>
    private const int Entries = 45;

    [Fact]
    public async Task Both_histories_page_through_to_the_oldest_entry()
    {
        await using var world = await World.Begin();
        using var ana = world.Start();
        ana.EnterAsGuest();
        var (oldestMatch, newestMatch) = await Seed(world, (await world.Players()).Single().Id);

        ana.TapIcon("Menu");
        ana.Tap("Money history");
        ana.Sees("Prize: Corner Club");
        ScrollUntil(ana, "Welcome gift");
        // Back from the list, then out of the menu under it.
        ana.Run("key Escape");
        ana.Wait(0.5);
        ana.Run("key Escape");
        ana.Loses("Sign out");

        ana.TapIcon("Menu");
        ana.Tap("Game history");
        ana.Sees($"ID: {newestMatch}");
        Assert.DoesNotContain($"ID: {oldestMatch}", ana.Texts());
        ScrollUntil(ana, $"ID: {oldestMatch}");
    }

    /// <summary>Scrolls the list down, as a person does with the wheel, until <paramref name="text"/> shows.</summary>
    private static void ScrollUntil(RemoteDevice device, string text)
    {
        device.Wait(1);
        for (var turn = 0; turn < 40 && !device.Texts().Contains(text); turn++)
        {
            device.Run("scroll 640 400 -10");
            device.Wait(0.3);
        }
        device.Sees(text);
    }

    /// <summary>Prizes of settled matches in the token room, one a minute apart: a money movement and a game each.</summary>
    private static async Task<(int Oldest, int Newest)> Seed(World world, int playerId)
    {
        var services = world.Server!.Services;
        var room = services.GetRequiredService<CatalogueData>().Rooms.First(r => r.Name.In(Lang.En) == "Corner Club");
        var start = services.GetRequiredService<TimeProvider>().GetUtcNow();
        await using var db = await services.GetRequiredService<IDbContextFactory<FeltriseDb>>().CreateDbContextAsync(TestContext.Current.CancellationToken);
        var ids = new List<int>();
        for (var i = 1; i <= Entries; i++)
        {
            var at = start.AddMinutes(i);
            var match = new Server.Data.Match { Name = $"seed{i}", RoomId = room.Id, State = MatchState.Settled, CreatedAt = at, ClosedAt = at };
            match.Seats.Add(new Seat { PlayerId = playerId, Outcome = SeatOutcome.Winner, PrizeHundredths = 1800 });
            db.Matches.Add(match);
            await db.SaveChangesAsync(TestContext.Current.CancellationToken);
            await Ledger.Transfer(db, $"seed:{i}", MovementKind.Prize, at, LedgerAccounts.Issuer(Currency.Tokens),
                LedgerAccounts.Player(playerId, Currency.Tokens), 1800, match.Id, room.Id);
            await db.SaveChangesAsync(TestContext.Current.CancellationToken);
            ids.Add(match.Id);
        }
        return (ids[0], ids[^1]);
    }
}
