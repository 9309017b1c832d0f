using Feltrise.Api.Configs;
using Feltrise.Engine.Scenes;
using Feltrise.Shell.Scenes;

namespace Feltrise.Screens.Tests;

/// <summary>
/// The game's scenes as empty stand-ins under their own names, each with the scene cover, and the interface scene
/// loaded: a screen's change of scene shows in the active scene's name.
/// </summary>
public static class SceneStage
{
    private static readonly string[] Names = ["UI", "Score", "ScoreMultiplayer", "GoldBag", "ScoreTournament", "Versus", "VersusTournament", "Lagging", "UIStream", "Spectator"];

    public static void Enter()
    {
        var config = GlobalGameConfig.Instance;
        var references = new[] { config.UI, config.Score, config.ScoreMultiplayer, config.GoldBag, config.ScoreTournament, config.Versus, config.VersusTournament, config.Lagging, config.UIStream, config.Spectator };
        for (var i = 0; i < Names.Length; i++)
        {
            references[i].BuildIndex = 20 + i;
            SceneManager.Register(20 + i, Names[i], scene => scene.Add(SceneCover.Template()));
        }
        SceneManager.LoadScene(20);
    }

    public static string Current => SceneManager.ActiveScene.Name;
}
