using Feltrise.Api.Configs;
using Feltrise.Api.Models;
using Feltrise.Engine.Tasks;
using Quillon.Utilities;
using Extensions = Feltrise.Shell.Scenes.Extensions;

namespace Feltrise.Screens.Competitions.Matchmaking;

// Into the match: the game is kept for the match scene with its players in the order the scene expects, both cards
// show for a moment, and the scene of the game's kind loads. A launch runs on its own once the polls have ended,
// so its failure is only logged, and the screen stays as it is until the player leaves it.
public sealed partial class MatchmakingView
{
    /// <summary>How long both players show before the change of scene.</summary>
    public static readonly TimeSpan ShowBoth = TimeSpan.FromMilliseconds(2000);

    /// <summary>Rooms other than versus: the signed-in player first on every device.</summary>
    private async Task LaunchGame(IGame? game)
    {
        var own = Keep(game);
        game!.Players?.MoveToFront(player => player.Nickname == own);
        SetAway(game.Type == GameType.score ? game.Players?.ElementAtOrDefault(1) : null);
        await Wait.Delay(ShowBoth);
        await Extensions.LoadGameScene(game.Type);
    }

    /// <summary>Versus rooms: the host first on both devices, so that the guest's list starts with its rival.</summary>
    private async Task LaunchGame(IOnlineGame? game)
    {
        var own = Keep(game);
        var players = game!.Players ?? [];
        if (game.NetworkRoom?.Host == true)
        {
            players.MoveToFront(player => player.Nickname == own);
            SetAway(players.ElementAtOrDefault(1));
        }
        else
        {
            players.MoveToFront(player => player.Nickname != own);
            SetAway(players.ElementAtOrDefault(0));
        }
        await Wait.Delay(ShowBoth);
        await Extensions.LoadGameScene(game.Type);
    }

    /// <summary>Score tournaments: the signed-in player first, then the scene of the tournament's kind.</summary>
    private async Task LaunchGame(ITournamentGame? game)
    {
        var own = Keep(game);
        var players = game!.Players ?? [];
        players.MoveToFront(player => player.Nickname == own);
        if (players.ElementAtOrDefault(0) is { } first)
            SetLocal(first);
        SetAway(players.ElementAtOrDefault(1));
        await Wait.Delay(ShowBoth);
        await Extensions.LoadGameScene(game.TournamentType);
    }

    /// <summary>
    /// Versus tournaments: the host first, except that the lag for break wants the signed-in player first on both
    /// devices. The change of scene starts at once, alongside the moment both cards show.
    /// </summary>
    private async Task LaunchGame(IOnlineTournamentGame? game)
    {
        var own = Keep(game);
        var players = game!.Players ?? [];
        var ownFirst = game.NetworkRoom?.Host == true || game.DecissionGame is not null;
        if (ownFirst)
            players.MoveToFront(player => player.Nickname == own);
        else
            players.MoveToFront(player => player.Nickname != own);
        if (players.FirstOrDefault(player => player.Nickname == own) is { } local)
            SetLocal(local);
        SetAway(players.FirstOrDefault(player => player.Nickname != own));
        var load = game.DecissionGame is not null ? Extensions.LoadLaggingScene() : Extensions.LoadGameScene(game.TournamentType);
        await Wait.Delay(ShowBoth);
        await load;
    }

    /// <summary>Keeps the game for the match scene and names the signed-in player; a game is kept before that check.</summary>
    private static string? Keep(IGame? game)
    {
        if (game is null)
            throw new InvalidOperationException("Malformed game data.");
        Session.Instance[Constants.Keywords.Game] = game;
        if (Session.Instance[Constants.Keywords.User] is not IUser user)
            throw new InvalidOperationException(ScriptLocalizations.Error.Failure + "\nUser not found in session");
        return user.Player?.Nickname;
    }
}
