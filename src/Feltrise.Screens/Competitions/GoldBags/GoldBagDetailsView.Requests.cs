using Feltrise.Api.Configs;
using Feltrise.Api.Controllers;
using Feltrise.Api.Models;
using Feltrise.Engine.Tasks;
using Feltrise.Shell.Requests;
using Newtonsoft.Json.Linq;
using Quillon.Utilities;
using Extensions = Feltrise.Shell.Scenes.Extensions;

namespace Feltrise.Screens.Competitions.GoldBags;

// Inscription and play. The inscription merges the backend's answer into the live gold bag, whose notices move the
// lines on; play asks for access, then for the game, keeps it for the match scene and loads that scene.
public sealed partial class GoldBagDetailsView
{
    private Task GoldBagInscribe() => requests.Run(async token =>
    {
        if (model is not { } bag)
            return;
        var reply = await LobbyController.GoldBagInscribe(bag.Id, token).EnsureSuccess(token);
        reply.Data?.Populate(bag);
        requests.Tell(ScriptLocalizations.Room.Label.Inscription_Success, then: () =>
        {
            SetState();
            if (bag.IsInProgress())
                GoldBagAccess().Forget("entering a gold bag");
        });
    });

    private Task GoldBagAccess() => requests.Run(async token =>
    {
        if (model is not { } bag)
            return;
        var instance = bag.Instance ?? throw new InvalidOperationException("The gold bag has no instance.");
        await LobbyController.GoldBagAccess(bag.Id, instance, token).EnsureSuccess(token);
        await MatchmakingProcess(bag, token);
    });

    /// <summary>One call, no polling: the backend has the game at once.</summary>
    private static async Task MatchmakingProcess(IGoldBag bag, CancellationToken token)
    {
        var reply = await LobbyController.GoldBagMatchmaking(bag.Id, token).EnsureSuccess(token);
        var game = (reply.Data as JObject)?.ToObject<GameModel>() ?? throw new InvalidOperationException("Malformed game data.");
        Session.Instance[Constants.Keywords.Game] = game;
        if (Session.Instance[Constants.Keywords.User] is not IUser user)
            throw new InvalidOperationException(ScriptLocalizations.Error.Failure + "\nUser not found in session");
        var own = user.Player?.Nickname;
        game.Players?.MoveToFront(player => player.Nickname == own);
        Extensions.LoadGameScene(game.Type).Forget("loading a gold bag's match");
    }
}
