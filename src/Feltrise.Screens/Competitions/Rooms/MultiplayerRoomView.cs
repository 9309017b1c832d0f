using Feltrise.Api.Configs;
using Feltrise.Api.Controllers;
using Feltrise.Api.Models;
using Feltrise.Engine.Tasks;
using Quillon.Utilities;

namespace Feltrise.Screens.Competitions.Rooms;

/// <summary>
/// The row of a score room for many players. After access it waits for its game under the busy overlay, asking
/// the backend once a second, and goes straight into the game scene: there is no matchmaking screen.
/// </summary>
public sealed class MultiplayerRoomView : RoomView
{
    /// <summary>The backend has no game for the player yet: ask again.</summary>
    public const int NoRivalYetCode = 11;

    /// <summary>What the backend is told on every poll.</summary>
    public const int PollTimes = 10;

    public static readonly TimeSpan PollInterval = TimeSpan.FromSeconds(1);

    public override void RequestAccess() => MultiplayerAccess().Forget("asking for a multiplayer room");

    private Task MultiplayerAccess() => requests.Run(async token =>
    {
        if (await Access(token) is not { } granted)
            return;
        var game = await MatchmakingProcess(granted, token);
        LaunchGame(game).Forget("launching a multiplayer game");
    });

    /// <summary>Polls until the backend has a game; any refusal but "not yet" ends the wait with its message.</summary>
    private static async Task<IGame?> MatchmakingProcess(IRoom room, CancellationToken token)
    {
        while (true)
        {
            var reply = await LobbyController.RoomMatchmaking(room.Id, PollTimes, token);
            if (reply.IsSuccess)
                return reply.Data?.ToObject<IGame>();
            if (reply.ErrorCode != NoRivalYetCode)
                reply.EnsureSuccess();
            // Frame time; the entry's going away ends the next poll instead.
            await Wait.Delay(PollInterval);
        }
    }

    /// <summary>Keeps the game for the game scene, the signed-in player first, and loads the scene of its kind.</summary>
    private static async Task LaunchGame(IGame? game)
    {
        if (game is null)
            throw new InvalidOperationException("Malformed game data.");
        var session = Session.Instance;
        session[Constants.Keywords.Game] = game;
        if (session[Constants.Keywords.User] is not IUser user)
            throw new InvalidOperationException(ScriptLocalizations.Error.Failure + "\nUser not found in session");
        game.Players?.MoveToFront(player => player.Nickname == user.Player?.Nickname);
        await Shell.Scenes.Extensions.LoadGameScene(game.Type);
    }
}
