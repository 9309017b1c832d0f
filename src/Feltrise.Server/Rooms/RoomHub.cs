/*
 * Forwards each client call to the shared registry with the caller's peer, which connecting
 * creates and disconnecting retires. SignalR makes a new hub object per call, so the peer lives in
 * the connection's items.
 */
using Feltrise.Protocol.Rooms;
using Microsoft.AspNetCore.SignalR;

namespace Feltrise.Server.RoomService;

/// <summary>The room service's one hub; the registry does the work. Method names are those of <see cref="RoomPaths"/>.</summary>
public sealed class RoomHub(RoomRegistry rooms) : Hub
{
    private RoomPeer Peer => (RoomPeer)Context.Items[typeof(RoomPeer)]!;

    public override Task OnConnectedAsync()
    {
        // Stored before client calls are dispatched, because the other methods read it through
        // Peer.
        Context.Items[typeof(RoomPeer)] = rooms.Connected(Context);
        return Task.CompletedTask;
    }

    public override Task OnDisconnectedAsync(Exception? exception)
    {
        rooms.Disconnected(Peer);
        return Task.CompletedTask;
    }

    public Refusal? Hello(HelloRequest? request) => rooms.Hello(Peer, request);

    /// <summary>
    /// Refused until Hello has succeeded, since the room key includes the app version.
    /// </summary>
    public Task<Refusal?> Enter(EnterRequest? request) => rooms.Enter(Peer, request);

    public void Leave() => rooms.Leave(Peer);

    public void RaiseEvent(byte code, byte[]? table) => rooms.RaiseEvent(Peer, code, table);

    public void Call(string? method) => rooms.Call(Peer, method);

    public void SetRoomProperties(byte[]? table) => rooms.SetRoomProperties(Peer, table);

    public void SetPlayerProperties(byte[]? table) => rooms.SetPlayerProperties(Peer, table);

    public void RequestOwnership() => rooms.RequestOwnership(Peer);

    public void TransferOwnership(int actor) => rooms.TransferOwnership(Peer, actor);

    /// <summary>
    /// Renews LastHeard so the sweep spares a quiet peer, but spends a rate token too.
    /// </summary>
    public void Ping() => rooms.Ping(Peer);
}
