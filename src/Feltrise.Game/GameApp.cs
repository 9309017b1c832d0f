using Feltrise.Engine.Scenes;
using Feltrise.Game.Boot;

namespace Feltrise.Game;

/// <summary>The game's wiring: registers its scenes by build index and opens the first one.</summary>
public static class GameApp
{
    public static void Start()
    {
        SceneManager.Register(GameScenes.Interface, "Interface", scene => scene.Add(BootScreen.Template()));
        SceneManager.LoadScene(GameScenes.Interface);
    }
}
