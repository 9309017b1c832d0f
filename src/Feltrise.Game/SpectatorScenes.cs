using Feltrise.Api.Configs;
using Feltrise.Engine.Scenes;
using Feltrise.Match.Games.Spectator;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Scenes;

namespace Feltrise.Game;

/// <summary>The spectator scene, by the build index of the global settings; every way out leads to the list of live matches.</summary>
public static class SpectatorScenes
{
    public static void Register()
    {
        var scene = GlobalGameConfig.Instance.Spectator;
        if (scene.IsSet)
            SceneManager.Register(scene.BuildIndex, "Spectator", built => SpectatorScene.Build(built, OpenPage, Extensions.LoadUIStreamScene));
    }

    private static void OpenPage(string address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var page))
            ShellRecords.WebPage.Present(page, null);
    }
}
