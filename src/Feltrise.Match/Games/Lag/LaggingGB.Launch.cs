using Feltrise.Api.Configs;
using Feltrise.Api.Controllers;
using Feltrise.Api.Models;
using Feltrise.Engine.Logging;
using Feltrise.Engine.Tasks;
using Feltrise.Shell.Requests;
using Quillon.Http;
using Quillon.Utilities;
using Keywords = Feltrise.Api.Configs.Constants.Keywords;
using Scenes = Feltrise.Shell.Scenes.Extensions;

namespace Feltrise.Match.Games.Lag;

// The way out: into the match, host first, or back to the interface after a failure.
public sealed partial class LaggingGB
{
    /// <summary>The pause before the match scene, so the decision can be read.</summary>
    public static readonly TimeSpan LaunchDelay = TimeSpan.FromMilliseconds(2000);

    private RequestRunner? failures;

    /// <summary>Stores the game host first and loads its match; failures here are only logged.</summary>
    public async Task LaunchGame(IOnlineTournamentGame? game)
    {
        try
        {
            if (game is null)
                throw new InvalidOperationException("Malformed game data.");
            Session.Instance[Keywords.Game] = game;
            var user = Session.Instance[Keywords.User] as IUser
                ?? throw new InvalidOperationException(ScriptLocalizations.Error.Failure + "\nUser not found in session");
            var own = user.Player?.Nickname;
            var players = game.Players ?? [];
            if (game.NetworkRoom?.Host == true)
                players.MoveToFront(player => player.Nickname == own);
            else
                players.MoveToFront(player => player.Nickname != own);
            await Wait.Delay(LaunchDelay, _cancellationToken);
            await Scenes.LoadGameScene(game.TournamentType);
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception failure)
        {
            Log.Exception(failure, "launching the match after the lag");
        }
    }

    // The screens' rules, except that a 401 signs nobody out and every message leads back to the interface.
    private RequestRunner Failures => failures ??= new RequestRunner(_cancellationToken,
        RequestPolicy.Standard.AfterEveryError(LeaveTrial) with { On401 = SignOutFlow.Stay })
    {
        NetError = netErrorView,
        Message = messageView,
    };

    public void HandleException(WebRequestException failure, Action retry) => Failures.HandleException(failure, retry);

    public void HandleException(Exception failure) => Failures.HandleException(failure);

    private static void LeaveTrial() => Scenes.LoadUIScene().Forget(nameof(LaggingGB));
}
