using Feltrise.Api.Configs;
using Feltrise.Engine.Scenes;
using Feltrise.Match.Games.Eightball;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Scenes;

namespace Feltrise.Game;

/// <summary>
/// The scenes of the 8-ball matches, by the build indices of the global settings: the versus and the
/// versus-tournament scenes both play the match between two devices. Each waits on the start countdown, hands its
/// result to the result screen and goes back to the lobby when no rival came.
/// </summary>
public static class EightBallScenes
{
    public static void Register()
    {
        var scenes = GlobalGameConfig.Instance;
        Register(scenes.Versus, "Versus");
        Register(scenes.VersusTournament, "VersusTournament");
    }

    private static void Register(SceneReference scene, string name)
    {
        if (scene.IsSet)
            SceneManager.Register(scene.BuildIndex, name, built => EightBallScene.Build(built, MatchRecords.Countdown, MatchRecords.MatchResult,
                OpenPage, Extensions.LoadUIScene, EightBallScene.ServiceRoom));
    }

    private static void OpenPage(string address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var page))
            ShellRecords.WebPage.Present(page, null);
    }
}
