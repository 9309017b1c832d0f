/*
 * Puts a device's start through four failures: no server, a version too low, an HTTP 500 and a
 * refused API key. Each test checks what the screen offers and, where it matters, whether the app
 * has quit. World.Prepare leaves the server down until StartServer, while World.Begin has it
 * running. Devices keep their files in the world's folder, which the tests read or change once a
 * device is disposed.
 */
using Feltrise.Harness.Remote;
using Feltrise.Journeys.Devices;

namespace Feltrise.Journeys.Startup;

/// <summary>How a start that fails ends: the retry dialog, the update dialog, or a message whose button quits or signs out.</summary>
public sealed class StartFailureJourneys
{
    [Fact]
    public async Task With_the_server_down_the_start_offers_a_retry_that_goes_on_once_the_server_is_up()
    {
        await using var world = World.Prepare();
        using var ana = world.Start();
        ana.Sees("No connection");
        Assert.DoesNotContain("Play as guest", ana.Texts());

        await world.StartServer();
        // The dialog has stayed open meanwhile, so the same device goes on without a second start.
        ana.Tap("Try again");
        ana.Tap("Play as guest");
        ana.Sees("Terms of use");
    }

    [Fact]
    public async Task A_version_below_the_minimum_leaves_only_the_update_dialog_whose_button_opens_the_store_each_time()
    {
        await using var world = await World.Begin();
        using (var ana = world.Start("ana", "--app-version", "0.9.9"))
        {
            ana.Sees("Update required");
            ana.Tap("Get the update");
            ana.Tap("Get the update");
            // Two taps give two equal entries, which also shows that the first left the dialog
            // usable.
            Assert.Equal([$"http://127.0.0.1:{world.Port}/download/", $"http://127.0.0.1:{world.Port}/download/"], ana.Opened());
            ana.Sees("Update required");
            Assert.DoesNotContain("Play as guest", ana.Texts());
            Assert.False(ana.HasQuit);
        }
        // The refused start stores no minimum version; the accepted one below does.
        Assert.DoesNotContain("min_app_version", File.ReadAllText(world.PathOf("ana", "device", "preferences.json")));

        using (var ben = world.Start("ben", "--app-version", "1.0.0"))
            ben.Sees("Play as guest");
        Assert.Contains("\"min_app_version\": \"1.0.0\"", File.ReadAllText(world.PathOf("ben", "device", "preferences.json")));
    }

    [Fact]
    public async Task An_HTTP_500_at_the_start_shows_the_error_text_and_its_button_quits()
    {
        await using var world = World.Prepare();
        using var broken = new BrokenServer();
        // Started by port and not through world.Start, so that the device talks to the broken
        // server; the world only lends its folder.
        using var ana = RemoteDevice.Start(world.PathOf("ana"), broken.Port);
        ana.Sees("HTTP/1.1 500 Internal Server Error");
        Assert.DoesNotContain(ana.Texts(), text => text.Contains("<html>"));
        Assert.False(ana.HasQuit);

        ana.Tap("OK");
        Assert.True(ana.HasQuit);
    }

    [Fact]
    public async Task A_refusal_of_the_start_shows_the_servers_message_and_its_button_signs_out_to_the_launch_screen()
    {
        await using var world = await World.Begin();
        using (var ana = world.Start())
        {
            ana.Tap("Play as guest");
            ana.Tap("Accept");
            ana.TapIcon("Close");
            ana.ScrollTo("Corner Club");
        }
        // The same device, now with an API key that the backend refuses: every call is a 401.
        var settings = world.PathOf("ana", "device", "settings");
        Directory.CreateDirectory(settings);
        File.WriteAllText(Path.Combine(settings, "GlobalGameConfig.json"),
            """{ "_releaseVantorelConfig": { "ApiKey": "not-the-key", "ApiVersion": "v1" } }""");
        using (var ana = world.Start())
        {
            ana.Sees("Wrong API key.");
            ana.Tap("OK");
            ana.Sees("Play as guest");
            Assert.False(ana.HasQuit);
        }
        // Left in place, the file would have the next start refused as well, and the terms would
        // not show.
        File.Delete(Path.Combine(settings, "GlobalGameConfig.json"));

        // Signed out: entering again makes a new guest.
        using var again = world.Start();
        again.Tap("Play as guest");
        again.Sees("Terms of use");
        // Had the first guest been kept, the count would still be one.
        Assert.Equal(2, (await world.Players()).Count);
    }
}
