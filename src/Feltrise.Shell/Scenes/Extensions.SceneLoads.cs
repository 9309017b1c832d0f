using Feltrise.Api.Configs;
using Feltrise.Api.Models;
using Feltrise.Engine.Logging;
using Feltrise.Engine.Scenes;
using Feltrise.Shell.Views;

namespace Feltrise.Shell.Scenes;

/// <summary>
/// The changes of scene: each covers the window, tells every presented screen to go, and loads its scene alone by
/// the build index the global settings give. The cover lifts by itself once the new scene is in.
/// </summary>
public static partial class Extensions
{
    private static GlobalGameConfig Scenes => GlobalGameConfig.Instance;

    public static Task LoadUIScene() => Load(Scenes.UI);

    public static Task LoadUIStreamScene() => Load(Scenes.UIStream);

    public static Task LoadLaggingScene() => Load(Scenes.Lagging);

    public static Task LoadSpectatorScene() => Load(Scenes.Spectator);

    /// <summary>The game scene of a kind of match; a tournament, or an unknown kind, goes back to the interface.</summary>
    public static Task LoadGameScene(GameType gameType) => Load(gameType switch
    {
        GameType.vs => Scenes.Versus,
        GameType.score => Scenes.Score,
        GameType.score_multiplayer => Scenes.ScoreMultiplayer,
        GameType.bag => Scenes.GoldBag,
        _ => Scenes.UI,
    });

    public static Task LoadGameScene(TournamentType tournamentType) => Load(tournamentType switch
    {
        TournamentType.vs => Scenes.VersusTournament,
        TournamentType.score => Scenes.ScoreTournament,
        _ => Scenes.UI,
    });

    private static async Task Load(SceneReference scene)
    {
        if (SceneLoadEffect.Instance is { IsLive: true } cover)
            await cover.ShowAync();
        else
            Log.Error("No scene overlay is in place: the first scene must hold one. Changing scene uncovered.");
        ViewManager.Dispose();
        await SceneManager.LoadSceneAsync(scene.BuildIndex);
    }
}
