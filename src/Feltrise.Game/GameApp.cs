using Feltrise.Api.Configs;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Settings;
using Feltrise.Game.Boot;
using Feltrise.Game.Services;
using Feltrise.Screens.Account;
using Feltrise.Screens.Competitions;
using Feltrise.Shell;
using Feltrise.Shell.Audio;
using Feltrise.Shell.Hub;

namespace Feltrise.Game;

/// <summary>The game's wiring: reads its settings, installs the clients of the hosted services, opens the first scene.</summary>
public static class GameApp
{
    /// <summary>The feltrise:// link the game was started with, kept until the screens that follow links exist.</summary>
    public static Uri? LaunchLink { get; set; }

    /// <summary>
    /// Reads the settings and texts, before the window opens, so the host knows where the backend is. A port from
    /// the command line replaces the configured loopback port. A broken settings file throws
    /// <see cref="SettingsException"/>.
    /// </summary>
    public static void Prepare(int? port = null)
    {
        GameResources.Load();
        if (port is { } chosen)
            ServiceAddresses.UsePort(chosen);
    }

    /// <summary>Runs on the frame loop's thread; reads the settings first when the host has not.</summary>
    public static void Start()
    {
        if (Resources.LoadAll<GlobalGameConfig>().Count == 0)
            GameResources.Load();
        GameAudio.Start();
        ThemeSheets.EnsureInstalled();
        HostedClients.Install();
        HubSections.Install(HubRecords.Main);
        MatchScreens.Install();
        AccountRecords.Install(HubRecords.Menu);
        SceneManager.Register(GameScenes.Interface, "Interface", scene => scene.Add(BootScreen.Template()));
        ScoreScenes.Register();
        SceneManager.LoadScene(GameScenes.Interface);
    }
}
