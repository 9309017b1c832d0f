using Feltrise.Harness.Remote;

namespace Feltrise.Gallery;

/// <summary>The walks through the app, each from a fresh device, each saving the screens it passes.</summary>
public static class Walks
{
    public static readonly Func<GalleryWorld, Shape, Task>[] All = [Newcomer, ServerDown, OldVersion, RefusedStart];

    /// <summary>A notice as the server sends one, in the walked language.</summary>
    private static readonly Dictionary<string, string> SampleNotice = new()
    {
        ["en"] = "Your tournament match starts in 5 minutes.",
        ["es"] = "Tu partida del torneo empieza en 5 minutos.",
        ["fr"] = "Votre match du tournoi commence dans 5 minutes.",
    };

    /// <summary>
    /// A newcomer: the launch screen and its settings, the terms, the advert, the hub's sections, the code dialog, the
    /// menu, a notice.
    /// </summary>
    private static async Task Newcomer(GalleryWorld world, Shape shape)
    {
        using var device = world.Start(shape);
        device.Sees(world.Text("Launch/Guest"));
        world.Save(device, "launch", shape);
        device.TapIcon("Settings");
        world.Save(device, "launch.settings", shape);
        device.Run("key Escape");
        device.Tap(world.Text("Launch/Guest"));
        device.Sees(world.Text("Eula/Title"));
        world.Save(device, "terms", shape);
        device.Tap(world.Text("Eula/Accept"));
        device.Sees(world.Text("Hub/Tab/Home"));
        world.Save(device, "advert", shape);
        device.TapIcon("Close");
        foreach (var (tab, name) in new[] { ("Hub/Tab/Home", "hub.home"), ("Hub/Tab/Leagues", "hub.leagues"), ("Hub/Tab/Rooms", "hub.rooms") })
        {
            device.Tap(world.Text(tab));
            world.Save(device, name, shape);
        }
        device.Tap(world.Text("Rooms/Button/Code"));
        device.Sees(world.Text("Dialog/Code/Title"));
        world.Save(device, "code", shape);
        device.Run("key Escape");
        device.TapIcon("Menu");
        device.Sees(world.Text("Hub/Menu/Sign Out"));
        world.Save(device, "menu", shape);
        device.Run("key Escape");
        device.WaitForPushes();
        await world.Push(SampleNotice[world.Options.Language]);
        device.Sees(SampleNotice[world.Options.Language]);
        world.Save(device, "notice", shape);
    }

    /// <summary>No server: the retry dialog.</summary>
    private static Task ServerDown(GalleryWorld world, Shape shape)
    {
        using var device = world.Start(shape, GalleryWorld.FreePort());
        device.Sees(world.Text("Dialog/Connection/Title"));
        world.Save(device, "retry", shape);
        return Task.CompletedTask;
    }

    /// <summary>A version below the minimum: the update dialog.</summary>
    private static Task OldVersion(GalleryWorld world, Shape shape)
    {
        using var device = world.Start(shape, options: ["--app-version", "0.0.1"]);
        device.Sees(world.Text("Dialog/Update/Title"));
        world.Save(device, "update", shape);
        return Task.CompletedTask;
    }

    /// <summary>A start the backend refuses (a wrong API key): the message box with the server's message.</summary>
    private static Task RefusedStart(GalleryWorld world, Shape shape)
    {
        var settings = Path.Combine(world.NextProfile, "device", "settings");
        Directory.CreateDirectory(settings);
        File.WriteAllText(Path.Combine(settings, "GlobalGameConfig.json"),
            """{ "_releaseVantorelConfig": { "ApiKey": "not-the-key", "ApiVersion": "v1" } }""");
        using var device = world.Start(shape);
        device.Sees(world.Text("Common/Label/OK"));
        world.Save(device, "message", shape);
        return Task.CompletedTask;
    }
}
