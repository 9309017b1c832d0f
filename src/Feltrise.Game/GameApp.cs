using Feltrise.Engine.Scenes;
using Feltrise.Game.Boot;
using Feltrise.Shell;
using Feltrise.Shell.Audio;

namespace Feltrise.Game;

/// <summary>The game's wiring: registers its scenes by build index and opens the first one.</summary>
public static class GameApp
{
    /// <summary>The feltrise:// link the game was started with, kept until the screens that follow links exist.</summary>
    public static Uri? LaunchLink { get; set; }

    public static void Start()
    {
        GameResources.Load();
        GameAudio.Start();
        ThemeSheets.EnsureInstalled();
        SceneManager.Register(GameScenes.Interface, "Interface", scene => scene.Add(BootScreen.Template()));
        SceneManager.LoadScene(GameScenes.Interface);
    }
}
