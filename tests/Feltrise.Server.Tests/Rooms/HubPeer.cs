using System.Threading.Channels;
using Feltrise.Protocol.Rooms;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.DependencyInjection;

namespace Feltrise.Server.Tests.RoomService;

/// <summary>
/// A device that speaks the room hub's wire directly, so a test can also make it misbehave. What the server sends
/// it is kept in arrival order.
/// </summary>
public sealed class HubPeer : IAsyncDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(15);

    private readonly Channel<Received> inbox = Channel.CreateUnbounded<Received>();
    private readonly System.Collections.Concurrent.ConcurrentDictionary<string, int> seen = new();
    private readonly TaskCompletionSource closed = new(TaskCreationOptions.RunContinuationsAsynchronously);

    private HubPeer(HubConnection hub)
    {
        Hub = hub;
        foreach (var (method, types) in new (string, Type[])[]
        {
            (RoomPaths.Joined, [typeof(RoomSnapshot)]),
            (RoomPaths.Left, [typeof(LeaveCause)]),
            (RoomPaths.MemberEntered, [typeof(MemberShape)]),
            (RoomPaths.MemberLeft, [typeof(int), typeof(int), typeof(int)]),
            (RoomPaths.EventReceived, [typeof(int), typeof(byte), typeof(byte[])]),
            (RoomPaths.Called, [typeof(int), typeof(string)]),
            (RoomPaths.RoomPropertiesChanged, [typeof(int), typeof(byte[])]),
            (RoomPaths.PlayerPropertiesChanged, [typeof(int), typeof(byte[])]),
            (RoomPaths.OwnerChanged, [typeof(int)]),
        })
            hub.On(method, types, (arguments, _) => Arrive(method, arguments), method);
        hub.Closed += _ =>
        {
            closed.TrySetResult();
            return Task.CompletedTask;
        };
    }

    public HubConnection Hub { get; }

    /// <summary>Completes when the server has closed the connection.</summary>
    public Task Closed => closed.Task;

    public RoomSnapshot? Joined { get; private set; }
    public int Actor => Joined?.You ?? 0;

    /// <summary>Connected and greeted: ready to enter rooms.</summary>
    public static async Task<HubPeer> Connect(ServerWorld world, string? idToken = null, string appVersion = "1.0")
    {
        var peer = await Open(world);
        Assert.Null(await peer.Hello(appVersion, idToken));
        return peer;
    }

    /// <summary>Connected, before the hello.</summary>
    public static async Task<HubPeer> Open(ServerWorld world)
    {
        var hub = new HubConnectionBuilder()
            .WithUrl(new Uri(world.Server.Address, RoomPaths.Hub.TrimStart('/')), options =>
            {
                options.Transports = HttpTransportType.WebSockets;
                options.SkipNegotiation = true;
            })
            .AddMessagePackProtocol()
            .Build();
        var peer = new HubPeer(hub);
        await hub.StartAsync();
        return peer;
    }

    public Task<Refusal?> Hello(string appVersion, string? idToken) => Hub.InvokeAsync<Refusal?>(RoomPaths.Hello, new HelloRequest(appVersion, idToken));

    /// <summary>Enters, and on success waits for the room as the server shows it.</summary>
    public async Task<Refusal?> Enter(string room, EnterMode mode = EnterMode.JoinOrCreate, bool spectator = false, int maxMembers = 4,
        Dictionary<string, object?>? properties = null, int emptyRoomTtlMs = 0)
    {
        var refusal = await Hub.InvokeAsync<Refusal?>(RoomPaths.Enter,
            new EnterRequest(room, mode, spectator, RoomTableCodec.Encode(properties ?? []), maxMembers, emptyRoomTtlMs));
        if (refusal is null)
            Joined = (RoomSnapshot)(await Next(RoomPaths.Joined))[0]!;
        return refusal;
    }

    public static byte[] Encode(Dictionary<string, object?> table) => RoomTableCodec.Encode(table);

    public static Dictionary<string, object?> Decode(byte[] table) => RoomTableCodec.Decode<Dictionary<string, object?>>(table);

    public Task Send(string method, params object?[] arguments) => Hub.SendCoreAsync(method, arguments);

    public Task Event(byte code, Dictionary<string, object?> table) => Send(RoomPaths.RaiseEvent, code, RoomTableCodec.Encode(table));

    /// <summary>A ping that completes once the server has taken it, and everything this peer sent before it.</summary>
    public Task RoundTrip() => Hub.InvokeAsync<object?>(RoomPaths.Ping);

    /// <summary>The arguments of the next message, which must be of <paramref name="method"/>.</summary>
    public async Task<object?[]> Next(string method)
    {
        var (got, arguments) = await NextAny();
        Assert.True(got == method, $"Expected {method}, got {got}.");
        return arguments;
    }

    public async Task<(string Method, object?[] Arguments)> NextAny()
    {
        var received = await inbox.Reader.ReadAsync().AsTask().WaitAsync(Patience);
        return (received.Method, received.Arguments);
    }

    /// <summary>The next event's code and table.</summary>
    public async Task<(int Sender, byte Code, Dictionary<string, object?> Table)> NextEvent()
    {
        var arguments = await Next(RoomPaths.EventReceived);
        return ((int)arguments[0]!, (byte)arguments[1]!, RoomTableCodec.Decode<Dictionary<string, object?>>((byte[])arguments[2]!));
    }

    /// <summary>How many messages of <paramref name="method"/> have arrived, read or not.</summary>
    public int Seen(string method) => seen.GetValueOrDefault(method);

    /// <summary>Nothing has arrived that was not read.</summary>
    public void HasNothingMore()
    {
        if (inbox.Reader.TryRead(out var extra))
            Assert.Fail($"Unexpected {extra.Method}.");
    }

    public async Task WaitClosed() => await Closed.WaitAsync(Patience);

    /// <summary>
    /// After the server has said why this peer left: the peer does not close the connection, as a device would,
    /// so the server closes it once its grace is over.
    /// </summary>
    public async Task ClosedByServerAfterGrace(ServerWorld world)
    {
        world.Time.Advance(world.Options.Rooms.GoodbyeGrace);
        await WaitClosed();
    }

    public ValueTask DisposeAsync() => Hub.DisposeAsync();

    private Task Arrive(string method, object?[] arguments)
    {
        inbox.Writer.TryWrite(new Received(method, arguments));
        seen.AddOrUpdate(method, 1, (_, count) => count + 1);
        return Task.CompletedTask;
    }

    private sealed record Received(string Method, object?[] Arguments);
}
