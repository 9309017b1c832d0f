using Feltrise.Api.Configs;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Settings;
using Feltrise.Game.Boot;
using Feltrise.Screens.Competitions.Streams;
using Feltrise.Shell.Audio;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Scenes;

namespace Feltrise.Game.Wiring;

/// <summary>
/// The watching scene, open to anyone: the logo on the background, the cover of scene changes, and its app object,
/// whose start opens the list of live matches each time the scene is entered.
/// </summary>
public static class WatchingScene
{
    public static void Register()
    {
        var scene = GlobalGameConfig.Instance.UIStream;
        if (scene.IsSet)
            SceneManager.Register(scene.BuildIndex, "Watching", Build);
    }

    public static void Build(Scene scene)
    {
        scene.Add(BootScreen.Template());
        scene.Add(SceneCover.Template());
        scene.Add(new SceneObject("StreamApp")
        {
            new StreamApp
            {
                messageView = ShellRecords.Message,
                netErrorView = ShellRecords.NetError,
                loadingView = ShellRecords.Loading,
                audioController = Only<AudioController>(),
                qualityController = Only<QualityController>(),
                onStart = [StreamRecords.StreamList.Present],
            },
        });
    }

    private static T Only<T>() where T : SettingsRecord =>
        Resources.LoadAll<T>().FirstOrDefault() ?? throw new SettingsException(typeof(T).Name, "none was shipped");
}
