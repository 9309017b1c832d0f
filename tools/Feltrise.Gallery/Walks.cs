using Feltrise.Harness.Remote;

namespace Feltrise.Gallery;

/// <summary>The walks through the app, each from a fresh device, each saving the screens it passes.</summary>
public static partial class Walks
{
    public static readonly Func<GalleryWorld, Shape, Task>[] All = [Newcomer, Menu, Watching, WatchWalk.Run, LagWalk.Run, SignIn, Account, TimeAttack, ServerDown, OldVersion, RefusedStart, Wallet, .. CompetitionWalks.All];

    /// <summary>The local server's free practice room, by its name in each language.</summary>
    private static readonly Dictionary<string, string> FreeRoom = new()
    {
        ["en"] = "Free time attack",
        ["es"] = "Contrarreloj libre",
        ["fr"] = "Contre-la-montre libre",
    };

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

    /// <summary>What the menu opens: the histories, the settings and the maker's pages.</summary>
    private static Task Menu(GalleryWorld world, Shape shape)
    {
        using var device = EnterHub(world, shape);
        foreach (var (term, name, page) in new[]
        {
            ("Hub/Menu/Economic History", "history.money", false),
            ("Hub/Menu/Game History", "history.games", false),
            ("Hub/Menu/Settings", "settings", false),
            ("Hub/Menu/Contact Us", "page.contact", true),
            ("Hub/Menu/FAQs", "page.faq", true),
            ("Hub/Menu/Terms", "page.terms", true),
        })
        {
            device.TapIcon("Menu");
            device.Tap(world.Text(term));
            world.Save(device, name, shape, settle: 2);
            // A page leaves only by its own close; the other screens by the back key. Then the menu goes too.
            if (page)
                device.TapIcon("Close");
            else
                device.Run("key Escape");
            device.Wait(0.5);
            if (device.Texts().Contains(world.Text("Hub/Menu/Sign Out")))
                device.Run("key Escape");
            device.Loses(world.Text("Hub/Menu/Sign Out"));
        }
        return Task.CompletedTask;
    }

    /// <summary>The ways to an account from the launch screen: sign-in with a refusal, sign-up and its mail.</summary>
    private static Task SignIn(GalleryWorld world, Shape shape)
    {
        using var device = world.Start(shape);
        device.Tap(world.Text("Launch/SignIn"));
        device.Sees(world.Text("SignIn/Forgot"));
        world.Save(device, "signin", shape);
        device.Fill(world.Text("SignIn/Email/Placeholder"), "nobody@example.test");
        device.Fill(world.Text("SignIn/Password/Placeholder"), "not-my-pass");
        device.Run("key Enter");
        device.Sees(world.Text("Error/Wrong Password"));
        world.Save(device, "signin.refused", shape);
        device.Tap(world.Text("Common/Label/OK"));
        device.Loses(world.Text("Error/Wrong Password"));
        device.Wait(2);
        device.Tap(world.Text("SignIn/To Sign Up"));
        device.Sees(world.Text("SignUp/Have Account"));
        device.Fill(world.Text("SignIn/Email/Placeholder"), $"gallery{shape.Name}@example.test");
        device.Fill(world.Text("SignUp/Password/Hint"), "green-cloth");
        device.Fill(world.Text("SignUp/Repeat"), "green-cloth");
        world.Save(device, "signup", shape);
        device.Tap(world.Text("SignUp/Button"));
        device.Sees(world.Text("SignUp/Label/Success"));
        world.Save(device, "signup.sent", shape);
        return Task.CompletedTask;
    }

    /// <summary>A guest's own screens: the profile, its picture picker, and the linking screen that cash leads to.</summary>
    private static Task Account(GalleryWorld world, Shape shape)
    {
        using var device = EnterHub(world, shape);
        device.TapIcon("Menu");
        device.Tap(world.Text("Hub/Menu/Profile"));
        device.Sees(world.Text("Profile/Referral"));
        world.Save(device, "profile", shape);
        device.Tap(world.Text("Profile/Change Picture"));
        device.Sees(world.Text("Picker/Picture/Empty"));
        world.Save(device, "profile.picture", shape);
        device.Run("key Escape");
        device.Fill(world.Text("Profile/Nickname"), "no");
        world.Save(device, "profile.invalid", shape);
        device.Run("key Escape");
        device.Wait(0.5);
        device.Tap(world.Text("Hub/Menu/Withdrawal"));
        device.Sees(world.Text("Link/Title"));
        world.Save(device, "link", shape);
        return Task.CompletedTask;
    }

    /// <summary>
    /// A round of the free practice room: matchmaking, the countdown, the table, a shot, the match's menu, its help
    /// and its leave question, the result.
    /// </summary>
    private static Task TimeAttack(GalleryWorld world, Shape shape)
    {
        using var device = EnterHub(world, shape);
        device.ScrollTo(FreeRoom[world.Options.Language]);
        device.Run($"tapin {FreeRoom[world.Options.Language]} | {world.Text("Room/Button/Play")}");
        device.Sees(world.Text("Matchmaking/Title"));
        world.Save(device, "matchmaking", shape, settle: 0.2);
        device.Run("waitexact 3");
        world.Save(device, "match.countdown", shape, settle: 0.3);
        // The countdowns run out; then the table is the player's.
        world.Save(device, "match", shape, settle: 8);
        device.Run("shoot");
        world.Save(device, "match.shot", shape, settle: 3);
        device.TapIcon("Menu");
        world.Save(device, "match.menu", shape);
        device.Tap(world.Text("In Game/Menu/Help"));
        world.Save(device, "match.help", shape);
        device.TapIcon("Close");
        device.Loses(world.Text("In Game/Menu/Help"));
        device.TapIcon("Menu");
        device.Tap(world.Text("In Game/Menu/Leave"));
        device.Sees(world.Text("In Game/Leave/Title"));
        world.Save(device, "match.leave", shape);
        device.Tap(world.Text("In Game/Leave/Stay"));
        // The round runs out on the device's own clock, which runs as fast as the device can draw.
        device.Wait(120);
        device.Sees(world.Text("Result/Button/Back"));
        world.Save(device, "result", shape, settle: 2);
        return Task.CompletedTask;
    }

    /// <summary>
    /// The live matches, open to anyone: from the launch screen with nobody signed in, and back; then from the hub's
    /// menu. The gallery's server plays no tournament now, so the list shows its empty state.
    /// </summary>
    private static Task Watching(GalleryWorld world, Shape shape)
    {
        using (var visitor = world.Start(shape))
        {
            visitor.Tap(world.Text("Launch/Watch"));
            visitor.Sees(world.Text("Streams/Empty"));
            world.Save(visitor, "watch.list", shape);
            visitor.TapIcon("Back");
            visitor.Sees(world.Text("Launch/Guest"));
        }
        using var device = EnterHub(world, shape);
        device.TapIcon("Menu");
        device.Sees(world.Text("Hub/Menu/Watch"));
        world.Save(device, "menu.watch", shape);
        device.Tap(world.Text("Hub/Menu/Watch"));
        device.Sees(world.Text("Streams/Title"));
        device.TapIcon("Back");
        device.Sees(world.Text("Hub/Tab/Home"));
        return Task.CompletedTask;
    }

    /// <summary>A newcomer in the hub, the advert closed.</summary>
    public static RemoteDevice EnterHub(GalleryWorld world, Shape shape)
    {
        var device = world.Start(shape);
        device.Tap(world.Text("Launch/Guest"));
        device.Tap(world.Text("Eula/Accept"));
        device.Sees(world.Text("Hub/Tab/Home"));
        device.TapIcon("Close");
        device.Wait(0.5);
        return device;
    }

    /// <summary>From the table on screen: a shot through the real controls, then the menu's leave, to the result.</summary>
    public static void ShootAndLeave(GalleryWorld world, RemoteDevice device)
    {
        device.Run("waitshot");
        device.Run("shoot");
        device.Run("waitshot");
        device.TapIcon("Menu");
        device.Tap(world.Text("In Game/Menu/Leave"));
        device.Tap(world.Text("In Game/Leave/Confirm"));
        device.Sees(world.Text("Result/Button/Back"));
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
