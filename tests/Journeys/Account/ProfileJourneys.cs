using Feltrise.Harness.Remote;
using Feltrise.Journeys.Devices;
using SkiaSharp;

namespace Feltrise.Journeys.Account;

public sealed class ProfileJourneys
{
    [Fact]
    public async Task Nickname_country_and_avatar_change_in_the_header_and_the_menu_and_refusals_change_nothing()
    {
        await using var world = await World.Begin();
        using var ben = world.Start("ben");
        ben.EnterAsGuest();
        using var ana = world.Start("ana");
        ana.EnterAsGuest();
        var taken = (await world.Players()).Single(p => p.Nickname != Nickname(ana)).Nickname;

        ana.TapIcon("Menu");
        ana.Tap("Profile");
        ana.Sees("Token matches");
        ana.Fill("Nickname", "CueQueen9");
        ana.Tap("Save");
        Acknowledge(ana, "Profile updated.");

        ana.Tap(ana.Texts().Contains("Choose your country") ? "Choose your country" : "Spain");
        ana.Tap("France");
        Acknowledge(ana, "Profile updated.");

        var picture = world.PathOf("me.png");
        await File.WriteAllBytesAsync(picture, Png(900, 600), TestContext.Current.CancellationToken);
        ana.Tap("Change picture");
        ana.Drop(picture);
        // The picture shows in the picker once it is read.
        ana.Loses("No picture yet");
        ana.Tap("Confirm");
        Acknowledge(ana, "Profile updated.");

        // A nickname of another player's, in other letters' case, is refused; so is a file that holds no picture.
        ana.Fill("Nickname", taken.ToUpperInvariant());
        ana.Tap("Save");
        Acknowledge(ana, "Another player already uses that nickname.");
        var notes = world.PathOf("notes.png");
        await File.WriteAllTextAsync(notes, "not a picture", TestContext.Current.CancellationToken);
        ana.Tap("Change picture");
        ana.Drop(notes);
        Acknowledge(ana, "Failed to load picture.");
        ana.Run("key Escape");

        ana.Run("key Escape");
        ana.Loses("Token matches");
        // The header and the menu both show the new name.
        Assert.Equal(2, ana.Texts().Count(text => text == "CueQueen9"));
        var player = (await world.Players()).Single(p => p.Nickname == "CueQueen9");
        Assert.Equal(250, player.CountryId);
        var avatar = Assert.Single(Directory.GetFiles(world.PathOf("server", "uploads", "avatars")));
        Assert.StartsWith($"{player.Id}-", Path.GetFileName(avatar));
        using var stored = SKBitmap.Decode(avatar);
        // The picker sends the picture at 512 on its longer side.
        Assert.Equal((512, 341), (stored.Width, stored.Height));
    }

    /// <summary>Reads the message and closes it, and waits for it to go before going on, as a person does.</summary>
    private static void Acknowledge(RemoteDevice device, string message)
    {
        device.Sees(message);
        device.Tap("OK");
        device.Loses(message);
    }

    private static string Nickname(RemoteDevice device) =>
        device.Texts().First(text => text.StartsWith("Player", StringComparison.Ordinal));

    private static byte[] Png(int width, int height)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(SKColors.SteelBlue);
        return bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray();
    }
}
