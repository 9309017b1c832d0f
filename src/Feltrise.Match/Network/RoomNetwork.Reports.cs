/*
 * Handles the room service's events for this device, from connecting to the end of the match.
 * Listen attaches or detaches the handlers as one set. Once connected, the device tries to enter a
 * room; a refused creation or join waits and tries again, while the device that creates the room
 * publishes the two seats and starts a countdown. A player's arrival cancels that countdown and
 * calls the start on the members, which reaches the mode through OnCalled. Departures and
 * disconnects are raised as events for the mode. The countdown and the retry waits are tied to
 * Lifetime, so they end with this component.
 */
using Feltrise.Api.Configs;
using Feltrise.Api.Models;
using Feltrise.Engine;
using Feltrise.Engine.Logging;
using Feltrise.Engine.Tasks;
using Feltrise.Match.Games;
using Feltrise.Match.Models;
using Feltrise.Services.Rooms;
using Quillon.Utilities;
using Keywords = Feltrise.Api.Configs.Constants.Keywords;

namespace Feltrise.Match.Network;

/// <summary>What the room service reports, each on the frame loop, turned into the room's next step or a mode's event.</summary>
public sealed partial class RoomNetwork
{
    /// <summary>Milliseconds between a refused join and the next try.</summary>
    public const int JoinRetryMilliseconds = 5000;

    /// <summary>
    /// Milliseconds between a refused creation and the next try. Trying again at once would hammer the service for
    /// as long as the name stays taken (a room that outlives its creator for a moment) until it drops this device
    /// for sending too much.
    /// </summary>
    public const int CreateRetryMilliseconds = 1000;

    /// <summary>
    /// Both branches must name the same handlers: one missing from the second would keep this
    /// object reachable from the service and still reacting after it stopped listening. Calling it
    /// twice with true would run each handler twice per report.
    /// </summary>
    private void Listen(IRoomService rooms, bool on)
    {
        if (on)
        {
            rooms.Connected += OnConnectedToMaster;
            rooms.Disconnected += OnDisconnected;
            rooms.JoinedRoom += OnJoinedRoom;
            rooms.CreateRoomFailed += OnCreateRoomFailed;
            rooms.JoinRoomFailed += OnJoinRoomFailed;
            rooms.LeftRoom += OnLeftRoom;
            rooms.MemberEntered += OnPlayerEnteredRoom;
            rooms.MemberLeft += OnPlayerLeftRoom;
            rooms.Called += OnCalled;
        }
        else
        {
            rooms.Connected -= OnConnectedToMaster;
            rooms.Disconnected -= OnDisconnected;
            rooms.JoinedRoom -= OnJoinedRoom;
            rooms.CreateRoomFailed -= OnCreateRoomFailed;
            rooms.JoinRoomFailed -= OnJoinRoomFailed;
            rooms.LeftRoom -= OnLeftRoom;
            rooms.MemberEntered -= OnPlayerEnteredRoom;
            rooms.MemberLeft -= OnPlayerLeftRoom;
            rooms.Called -= OnCalled;
        }
    }

    private void OnConnectedToMaster()
    {
        // The local service is one place: it has no regions to choose from.
        Log.Info("This client is now connected to Master Server in region [local]");
        if (!DevelopMode)
        {
            TryRoomConnection();
            return;
        }
        Log.Info($"Development Mode, join or create room named {DevelopRoomName}");
        Rooms.JoinOrCreateRoom(DevelopRoomName, Options, _Role == Roles.Spectator ? RoomRole.Spectator : RoomRole.Player)
            .Forget("entering the develop room");
    }

    /// <summary>
    /// The creator comes through here too, with created true. The actor number is kept in a field
    /// so that OnLeftRoom can still log it after the room is gone.
    /// </summary>
    private void OnJoinedRoom(bool created)
    {
        localActor = Rooms.LocalPlayer.Actor;
        if (created)
            OnCreatedRoom();
    }

    private void OnCreatedRoom()
    {
        Log.Info($"Host created room with name [{Rooms.CurrentRoom?.Name}]");
        // Without a game in the session two placeholders fill the seats. With a game, a seat is
        // null when the local player or the rival is absent from its list, and then no properties
        // are published.
        var (host, client) = Session.Instance[Keywords.Game] is IGame game ? Seats(game) : (Placeholder(0, "Host"), Placeholder(1, "Client"));
        if (host is not null && client is not null)
            Rooms.SetInitProperties(host, client);
        // An earlier countdown is cancelled first, so that it can't give up on the room just
        // created.
        fallBack?.Cancel();
        fallBack = CancellationTokenSource.CreateLinkedTokenSource(Lifetime);
        FallBackAfter(LobbyTtl, fallBack.Token).Forget("waiting for the other player");
    }

    /// <summary>"host" is the signed-in player when this device hosts, "client" the rival; the other way round otherwise.</summary>
    private static (IPlayer? Host, IPlayer? Client) Seats(IGame game)
    {
        // Until the return, "client" holds the local player and "host" the rival, whatever their
        // real roles. The return swaps them when this device hosts; a game that isn't an online
        // one counts as not hosting.
        var players = game.Players ?? [];
        var client = players.FirstOrDefault(p => p.IsLocalPlayer());
        var host = players.FirstOrDefault(p => !p.IsLocalPlayer());
        return game is IOnlineGame { NetworkRoom.Host: true } ? (client, host) : (host, client);
    }

    private static PlayerModel Placeholder(int id, string nickname) => new()
    {
        Id = id,
        Nickname = nickname,
        Country = ICountry.Unknown,
        Avatar = "",
        TokenStatistics = new StatisticsModel { Wins = 0, Matches = 0, Level = ILevel.AllowedLevels.FirstOrDefault() },
        CashStatistics = new StatisticsModel { Wins = 0, Matches = 0, Level = ILevel.AllowedLevels.FirstOrDefault() },
    };

    private async Task FallBackAfter(int seconds, CancellationToken token)
    {
        // Cancellation isn't swallowed here, unlike in the retries: it leaves the method at this
        // wait, so the fallback doesn't run once a player has come.
        await Wait.Seconds(seconds, token);
        TimeoutFallBack();
    }

    private void OnCreateRoomFailed(RoomRefusal refusal) => RetryCreate(refusal).Forget("retrying the creation");

    private async Task RetryCreate(RoomRefusal refusal)
    {
        Log.Error($"Room creation failed: {refusal.Code} {refusal.Message}");
        // A cancelled wait returns normally, so Lifetime is checked afterwards to keep a destroyed
        // component from connecting again.
        await Wait.Delay(TimeSpan.FromMilliseconds(CreateRetryMilliseconds), Lifetime).IgnoreCancellation();
        if (!Lifetime.IsCancellationRequested)
            Connect();
    }

    private void OnJoinRoomFailed(RoomRefusal refusal) => RetryJoin(refusal).Forget("retrying the join");

    private async Task RetryJoin(RoomRefusal refusal)
    {
        Log.Error($"Join room failed: {refusal.Code} {refusal.Message}");
        await Wait.Delay(TimeSpan.FromMilliseconds(JoinRetryMilliseconds), Lifetime).IgnoreCancellation();
        if (Lifetime.IsCancellationRequested)
            return;
        // A lost connection is restored first, whatever the time spent. Otherwise the age since
        // createdAt decides: with a _LobbyTtl of 12 and checks at ages 5, 10 and 15, the first two
        // try again and the third gives up.
        if (!Rooms.IsConnectedAndReady)
        {
            Log.Warning("This player is not connected to master server, restarting connection process...");
            Connect();
        }
        else if (Clock.Time - createdAt < _LobbyTtl)
            TryRoomConnection();
        else
            TimeoutFallBack();
    }

    private void OnPlayerEnteredRoom(RoomMember member)
    {
        var role = member.GetRole();
        Log.Warning($"New player entered room: {member.Actor} with role {role} is now connected to room");
        // A spectator's arrival doesn't start the match, and a spectating device doesn't start it
        // for others.
        if (role != Roles.Player || _Role == Roles.Spectator)
            return;
        // Only a device that created a room has a countdown, hence the null check. It is stopped
        // before the start call so that it can't expire during the match.
        fallBack?.Cancel();
        Rooms.CallAll(StartGameCall);
        Rooms.SetState(GameState.Running);
    }

    private void OnPlayerLeftRoom(RoomMember member)
    {
        Log.Warning($"Player left room: {member.Actor} is now disconnected from room");
        // A spectator who leaves is only logged; the match goes on.
        if (member.GetRole() == Roles.Player)
            Raise(PlayerLeftRoom, member);
    }

    private void OnLeftRoom()
    {
        Log.Warning($"Player left room: {localActor} is now disconnected from room");
        Raise(PlayerLeftRoom, Rooms.LocalPlayer);
    }

    private void OnDisconnected(DisconnectCause cause)
    {
        Log.Error($"Disconnected: {cause}");
        // The two logic causes, a disconnect decided by either side, raise nothing. A cause not
        // named here counts as this device's own loss of connection.
        switch (cause)
        {
            case DisconnectCause.ServerTimeout or DisconnectCause.ServerClosed:
                Raise(ServerTimeout, cause);
                break;
            case DisconnectCause.ServerLogic or DisconnectCause.ClientLogic:
                break;
            default:
                Raise(ClientTimeout, cause);
                break;
        }
    }

    /// <summary>The mode on this object runs the call, on every member, the caller too.</summary>
    private void OnCalled(string method, RoomMember caller)
    {
        // Calls by any other name are ignored.
        if (method != StartGameCall)
            return;
        if (SceneObject.GetComponent<GameBehaviour>() is { } mode)
            mode.StartGame();
        else
            Log.Warning($"\"{StartGameCall}\" came from {caller.Actor}, but no mode is here to run it");
    }
}
