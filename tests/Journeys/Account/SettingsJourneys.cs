/*
 * Changes settings through a device's screens, then checks the outcome where it is kept: the
 * preferences file on disk for language, quality and sound, the server's database for a deleted
 * account. Each test begins a world of its own and disposes it at the end. The steps depend on
 * their order, since a tap needs the screen that the one before it opened.
 */
using System.Text.Json;
using Feltrise.Journeys.Devices;
using Feltrise.Server.Data;
using Microsoft.EntityFrameworkCore;
using Microsoft.Extensions.DependencyInjection;

namespace Feltrise.Journeys.Account;

public sealed class SettingsJourneys
{
    [Fact]
    public async Task Language_sound_and_quality_apply_at_once_and_survive_a_restart()
    {
        await using var world = await World.Begin();
        using (var ana = world.Start())
        {
            ana.TapIcon("Settings");
            ana.Tap("Français");
            // The screen and the launch screen under it speak French at once.
            ana.Sees("Paramètres");
            ana.Tap("Basse");
            ana.Run("tapin Effets du menu | Non");
            ana.Run("key Escape");
            ana.Sees("Jouer en invité");
        }

        // The first device is disposed by now, so French on this launch screen has to come from
        // what was stored.
        using var again = world.Start();
        again.Sees("Jouer en invité");
        var preferences = JsonDocument.Parse(await File.ReadAllTextAsync(
            Directory.GetFiles(world.PathOf("ana"), "preferences.json", SearchOption.AllDirectories).Single(), TestContext.Current.CancellationToken)).RootElement;
        Assert.Equal("fr", preferences.GetProperty("language").GetString());
        Assert.Equal(0, Number(preferences.GetProperty("quality")));
        // Switching off the menu effects leaves -80 in ivSFXs and gvSFXs at 0: the tap must change
        // one without the other.
        Assert.Equal(-80, Number(preferences.GetProperty("ivSFXs")));
        Assert.Equal(0, Number(preferences.GetProperty("gvSFXs")));
    }

    [Fact]
    public async Task A_deleted_account_is_signed_out_its_old_session_is_refused_and_the_launch_screen_follows()
    {
        await using var world = await World.Begin();
        using var ana = world.Start();
        ana.EnterAsGuest();
        ana.TapIcon("Menu");
        ana.Tap("Settings");
        ana.Sees("Graphics quality");
        ana.Wait(1);
        ana.Run("scroll 640 400 -40");
        ana.Wait(1);
        ana.Tap("Delete account");
        ana.Sees("Delete your account?");
        ana.Tap("Delete");
        ana.Sees("Your account has been deleted.");
        ana.Tap("OK");
        ana.Sees("Play as guest");

        await using (var db = await world.Server!.Services.GetRequiredService<IDbContextFactory<FeltriseDb>>().CreateDbContextAsync(TestContext.Current.CancellationToken))
        {
            // Deletion marks the account and keeps its row; SingleAsync would throw if the row
            // were gone.
            var account = await db.Accounts.SingleAsync(TestContext.Current.CancellationToken);
            Assert.NotNull(account.DeletedAt);
            Assert.Empty(await db.RefreshTokens.Where(t => t.AccountId == account.Id && t.RevokedAt == null).ToListAsync(TestContext.Current.CancellationToken));
        }
        // Entering again makes a new guest: nothing of the old account signs in.
        ana.Tap("Play as guest");
        ana.Sees("Terms of use");
        Assert.Equal(2, (await world.Players()).Count);
    }

    /// <summary>
    /// Takes a number stored either as JSON text or as a JSON number, and parses text the same way
    /// whatever the machine's culture.
    /// </summary>
    private static double Number(JsonElement value) =>
        value.ValueKind == JsonValueKind.String ? double.Parse(value.GetString()!, System.Globalization.CultureInfo.InvariantCulture) : value.GetDouble();
}
