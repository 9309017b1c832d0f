using Feltrise.Api.Controllers;
using Feltrise.Api.Models;
using static Feltrise.Api.Controllers.LobbyController;

namespace Feltrise.Backend.Journeys;

/// <summary>The lobby's steps as the app takes them: enter a room, look for a match, send the result, read the balance.</summary>
public static class LobbySteps
{
    /// <summary>Error code of "/player-wants-play": no rival yet, ask again.</summary>
    public const int NoRivalYet = 11;

    /// <summary>The app asks again every second or so while it looks for a match.</summary>
    public static readonly TimeSpan PollInterval = TimeSpan.FromSeconds(1);

    private const int MostPolls = 12;

    public static IApiResponse Access(this BackendWorld world, AppDevice device, IRoom room) =>
        world.On(device, () => RoomAccess(room.Id, CancellationToken.None));

    /// <summary>One poll for a match, with the attempt number that the app counts.</summary>
    public static IApiResponse Poll(this BackendWorld world, AppDevice device, IRoom room, int attempt) =>
        world.On(device, () => RoomMatchmaking(room.Id, attempt, CancellationToken.None));

    /// <summary>Polls, a second apart, until the reply stops being "no rival yet"; the game it then answers.</summary>
    public static T PollUntilMatched<T>(this BackendWorld world, AppDevice device, IRoom room, int firstAttempt = 1) where T : IGame
    {
        for (var attempt = firstAttempt; attempt < firstAttempt + MostPolls; attempt++)
        {
            var reply = world.Poll(device, room, attempt);
            if (reply.ErrorCode != NoRivalYet)
                return reply.EnsureSuccess().DataAs<T>();
            world.Time.Advance(PollInterval);
        }
        throw new InvalidOperationException($"{device.Name} found no match in {room.Name} after {MostPolls} polls.");
    }

    /// <summary>
    /// Two players meet in an 8-ball room: the first enters and waits, the second enters and finds the match, the
    /// first's next poll finds it too. The first hosts.
    /// </summary>
    public static (IOnlineGame Host, IOnlineGame Guest) Pair(this BackendWorld world, AppDevice first, AppDevice second, string roomName)
    {
        var room = first.Room(roomName);
        world.Access(first, room).EnsureSuccess();
        var waiting = world.Poll(first, room, 1);
        if (waiting.ErrorCode != NoRivalYet)
            throw new InvalidOperationException($"{first.Name} met a rival nobody sent: {waiting.Message}");
        world.Access(second, room).EnsureSuccess();
        var guest = world.PollUntilMatched<IOnlineGame>(second, room);
        var host = world.PollUntilMatched<IOnlineGame>(first, room, firstAttempt: 2);
        return (host, guest);
    }

    /// <summary>The result that the match hands the result screen, scores by player id in the order given.</summary>
    public static IMatchResult Result(IGame game, ResultType type, params (AppDevice Player, float Score)[] scores) =>
        new MatchResultModel
        {
            Id = game.Id,
            Name = game.Name,
            GameType = game.Type,
            ResultType = type,
            Scores = scores.ToDictionary(s => s.Player.PlayerId, s => s.Score),
        };

    /// <summary>Starts the device's score post; its verdict is read with <see cref="Verdict"/>.</summary>
    public static Task<IApiResponse> Report(this BackendWorld world, AppDevice device, IMatchResult result) =>
        world.Send(device, () => RoomSendScore(result, CancellationToken.None));

    public static MatchStateType Verdict(this IApiResponse reply) => reply.EnsureSuccess().DataAs<IRoomMatch>().State;

    /// <summary>The token balance after the refresh that the app makes when the player comes back to the lobby.</summary>
    public static float Tokens(this BackendWorld world, AppDevice device)
    {
        world.Refresh(device);
        return device.User.TokenBalance;
    }
}
