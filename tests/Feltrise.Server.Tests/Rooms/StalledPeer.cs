using System.Buffers;
using System.Net.WebSockets;
using Feltrise.Protocol.Rooms;
using Microsoft.AspNetCore.SignalR.Protocol;

namespace Feltrise.Server.Tests.RoomService;

/// <summary>
/// A device on a bare WebSocket that enters a room and then stops reading, as one whose network has stalled:
/// what the server sends it piles up in the sockets and then in its outbox.
/// </summary>
public sealed class StalledPeer : IAsyncDisposable
{
    private static readonly MessagePackHubProtocol Protocol = new();
    private readonly ClientWebSocket socket = new();

    public static async Task<StalledPeer> Enter(ServerWorld world, string room)
    {
        var peer = new StalledPeer();
        var address = new UriBuilder(new Uri(world.Server.Address, RoomPaths.Hub.TrimStart('/'))) { Scheme = "ws" }.Uri;
        await peer.socket.ConnectAsync(address, CancellationToken.None);
        var handshake = new ArrayBufferWriter<byte>();
        HandshakeProtocol.WriteRequestMessage(new HandshakeRequestMessage("messagepack", 1), handshake);
        await peer.socket.SendAsync(handshake.WrittenMemory, WebSocketMessageType.Binary, true, CancellationToken.None);
        await peer.socket.ReceiveAsync(new byte[1024], CancellationToken.None);
        await peer.Invoke(RoomPaths.Hello, new HelloRequest("1.0", null));
        await peer.Invoke(RoomPaths.Enter, new EnterRequest(room, EnterMode.Join, false, RoomTableCodec.Encode(new Dictionary<string, object?>()), 4, 0));
        return peer;
    }

    private async Task Invoke(string method, object argument)
    {
        var frame = new ArrayBufferWriter<byte>();
        Protocol.WriteMessage(new InvocationMessage(method, [argument]), frame);
        await socket.SendAsync(frame.WrittenMemory, WebSocketMessageType.Binary, true, CancellationToken.None);
    }

    public ValueTask DisposeAsync()
    {
        socket.Abort();
        socket.Dispose();
        return ValueTask.CompletedTask;
    }
}
