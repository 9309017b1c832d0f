using Feltrise.Api.Configs;
using Feltrise.Engine.Device;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Settings;
using Feltrise.Game.Services;
using Feltrise.Game.Wiring;
using Feltrise.Screens.Account;
using Feltrise.Screens.Competitions;
using Feltrise.Shell;
using Feltrise.Shell.Hub;
using Feltrise.Shell.Links;

namespace Feltrise.Game;

/// <summary>The game's wiring: reads its settings, installs the clients of the hosted services, opens the first scene.</summary>
public static class GameApp
{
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

    /// <summary>The records start-up opens; made by the first <see cref="Start"/>.</summary>
    public static StartupRecords? Records { get; private set; }

    /// <summary>
    /// Runs on the frame loop's thread; reads the settings first when the host has not. The interface scene's app
    /// object starts the sound, the quality and the services' listeners itself.
    /// </summary>
    public static void Start()
    {
        if (Resources.LoadAll<GlobalGameConfig>().Count == 0)
            GameResources.Load();
        Application.LinkScheme = DeepLinkHandler.LinkScheme[..^"://".Length];
        ThemeSheets.EnsureInstalled();
        HostedClients.Install();
        if (Records is null)
        {
            HubSections.Install(HubRecords.Main);
            MatchScreens.Install();
            LeagueScreens.Install();
            AccountRecords.Install(HubRecords.Menu);
            Records = new StartupRecords(HubRecords.Main, AccountRecords.Settings.LaunchSettings, AccountRecords.SignIn, AccountRecords.SignUp);
            AccountRecords.InstallSignIn(HubRecords.Main, Records.Eula);
        }
        var records = Records;
        var scenes = GlobalGameConfig.Instance;
        SceneManager.Register(scenes.UI.BuildIndex, "Interface", scene => InterfaceScene.Build(scene, records));
        ScoreScenes.Register();
        LagScene.Register();
        WatchingScene.Register();
        SpectatorScenes.Register();
        EightBallScenes.Register();
        SceneManager.LoadScene(scenes.UI.BuildIndex);
    }
}
