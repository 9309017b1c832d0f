using Feltrise.Api.Configs;
using Feltrise.Engine.Scenes;
using Feltrise.Match.Games.Lag;

namespace Feltrise.Game;

/// <summary>The scene of the lag for break, by the build index of the global settings; it loads the encounter's match itself.</summary>
public static class LagScene
{
    public static void Register()
    {
        var scene = GlobalGameConfig.Instance.Lagging;
        if (scene.IsSet)
            SceneManager.Register(scene.BuildIndex, "Lagging", built => LaggingScene.Build(built));
    }
}
