using Feltrise.Engine.Scenes;
using Feltrise.Engine.Settings;
using Feltrise.Game.Boot;
using Feltrise.Shell.Audio;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Links;
using Feltrise.Shell.Scenes;

namespace Feltrise.Game.Wiring;

/// <summary>
/// The interface scene: the logo on the background, the cover of scene changes, and the app object, whose start
/// opens the first screen each time the scene is entered.
/// </summary>
public static class InterfaceScene
{
    public static void Build(Scene scene, StartupRecords records)
    {
        scene.Add(BootScreen.Template());
        scene.Add(SceneCover.Template());
        var links = new DeepLinkHandler();
        scene.Add(new SceneObject("App")
        {
            links,
            new App
            {
                launchScreen = records.LaunchScreen,
                mainView = records.Main,
                eulaView = records.Eula,
                messageView = records.Message,
                updateView = records.Update,
                netErrorView = records.StartRetry,
                loadingView = records.Loading,
                notificationController = records.Notifications,
                audioController = Only<AudioController>(),
                qualityController = Only<QualityController>(),
                deepLinkHandler = links,
            },
        });
    }

    /// <summary>The shipped record of a kind the game has one of; a missing one is a broken install.</summary>
    private static T Only<T>() where T : SettingsRecord =>
        Resources.LoadAll<T>().FirstOrDefault() ?? throw new SettingsException(typeof(T).Name, "none was shipped");
}
