using Feltrise.Api.Configs;
using Feltrise.Engine.Scenes;
using Feltrise.Match.Games.TimeAttack;
using Feltrise.Shell.Controllers;

namespace Feltrise.Game;

/// <summary>
/// The scenes of the solo rounds, by the build indices of the global settings: the score, multiplayer score,
/// gold-bag and score-tournament scenes all play a time-attack round. Each waits on the start countdown, hands its
/// result to the result screen and opens the match's pages in the app's web page screen.
/// </summary>
public static class ScoreScenes
{
    public static void Register()
    {
        var scenes = GlobalGameConfig.Instance;
        Register(scenes.Score, "Score");
        Register(scenes.ScoreMultiplayer, "ScoreMultiplayer");
        Register(scenes.GoldBag, "GoldBag");
        Register(scenes.ScoreTournament, "ScoreTournament");
    }

    private static void Register(SceneReference scene, string name)
    {
        if (scene.IsSet)
            SceneManager.Register(scene.BuildIndex, name, built => TimeAttackScene.Build(built, MatchRecords.Countdown, MatchRecords.MatchResult, OpenPage));
    }

    private static void OpenPage(string address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var page))
            ShellRecords.WebPage.Present(page, null);
    }
}
