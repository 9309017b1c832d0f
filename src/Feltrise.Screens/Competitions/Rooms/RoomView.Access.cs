using Feltrise.Api.Controllers;
using Feltrise.Api.Models;

namespace Feltrise.Screens.Competitions.Rooms;

// Room access: the backend says whether the player may enter; matchmaking follows, or the shop when the player
// lacks the means.
public partial class RoomView
{
    protected Task RoomAccess() => requests.Run(async token =>
    {
        if (await Access(token) is { } granted)
            matchmakingView.Present(granted);
    });

    /// <summary>
    /// The access call with its refusal: a refused cash room, or any room refused with <see cref="AccessRefusedCode"/>,
    /// tells the backend's message and opens the shop on OK; other refusals fail with the message. Null when refused
    /// or when the entry went away meanwhile.
    /// </summary>
    protected async Task<IRoom?> Access(CancellationToken token)
    {
        if (room is not { } asked)
            return null;
        var reply = await LobbyController.RoomAccess(asked.Id, token);
        token.ThrowIfCancellationRequested();
        if (!reply.IsSuccess && (reply.ErrorCode == AccessRefusedCode || asked.Fee?.Type == CurrencyType.cash))
        {
            requests.Tell(reply.Message ?? "", then: OpenShop);
            return null;
        }
        reply.EnsureSuccess();
        return asked;
    }

    private void OpenShop() => mainView.NavTo(shopView);
}
