using Feltrise.Match.Models;
using Feltrise.Match.Network;
using Feltrise.Services.Rooms;
using Newtonsoft.Json;

namespace Feltrise.Journeys.Matches;

/// <summary>
/// One player's device in the match's room, reduced to what the match streams: the room seated by its host, the
/// start, and each shot's table, message and turn snapshot, as the 8-ball mode sends them.
/// </summary>
public sealed class CupRoom(Uri server, CupPlayer player) : IAsyncDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(20);
    // Nothing pumps a frame loop in the test's process: the client's reports run on the thread pool.
    private readonly RoomClient rooms = new(server, main: new SynchronizationContext());

    public async Task Enter(string version, string room, bool host)
    {
        await rooms.Connect(version, player.IdToken).WaitAsync(Limit);
        rooms.SetRole(Roles.Player);
        var entered = await (host ? rooms.CreateRoom(room, new RoomOptions(4, TimeSpan.FromSeconds(1))) : rooms.JoinRoom(room)).WaitAsync(Limit);
        if (!entered)
            throw new InvalidOperationException($"{player.Nickname} could not enter {room}");
    }

    /// <summary>The host seats both players and says the match is ready, in one write.</summary>
    public void Seat(CupPlayer host, CupPlayer client) => rooms.SetRoomProperties(new RoomTable
    {
        [RoomNetworkExtensions.HostKey] = host.Record.ToString(Formatting.None),
        [RoomNetworkExtensions.ClientKey] = client.Record.ToString(Formatting.None),
        [RoomNetworkExtensions.StateKey] = (int)GameState.Ready,
    });

    /// <summary>The host starts the match on every member, as when the other player has come.</summary>
    public void Start()
    {
        rooms.CallAll(RoomNetwork.StartGameCall);
        rooms.SetState(GameState.Running);
    }

    /// <summary>One shot: the balls on their way, the shot's message, and the snapshot that ends the turn.</summary>
    public void Shoot(string term, EightBallSnapshot after)
    {
        foreach (var step in Enumerable.Range(1, 5))
            rooms.RaiseEvent(Synchronizer.SyncTableEvent, new Hashtable
            {
                ["BallsPositions"] = after.BallsPositions.Select(p => p * (step / 5f)).ToArray(),
                ["BallsPocketed"] = new bool[after.BallsPocketed.Length],
            }.ToRoomTable());
        rooms.RaiseEvent(Synchronizer.SyncMessageEvent, new MessageModel { Priority = 1, Term = term }.ToHashtable().ToRoomTable());
        rooms.RaiseEvent(Synchronizer.SyncEndTurnEvent, after.ToHashtable().ToRoomTable());
    }

    public ValueTask DisposeAsync() => rooms.DisposeAsync();
}
