using Feltrise.Engine;
using Feltrise.Engine.Logging;
using Feltrise.Engine.Tasks;
using Feltrise.Protocol.Rooms;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.DependencyInjection;

namespace Feltrise.Services.Rooms;

/// <summary>
/// The client of the room service: one hub connection (WebSockets, MessagePack) at a time. Its state belongs to
/// the thread of the synchronisation context it was made on, the frame loop's: what the service sends is posted
/// there, applied, then reported.
/// </summary>
public sealed partial class RoomClient : IRoomService, IAsyncDisposable
{
    /// <summary>Without a word from the service for this long, the connection is taken as lost.</summary>
    public static readonly TimeSpan ServerSilence = TimeSpan.FromSeconds(10);

    private readonly Uri hub;
    private readonly TimeProvider time;
    private readonly SynchronizationContext main;
    private Link? link;

    public RoomClient(Uri address, TimeProvider? time = null, SynchronizationContext? main = null)
    {
        hub = new Uri(address, RoomPaths.Hub.TrimStart('/'));
        this.time = time ?? TimeProvider.System;
        this.main = main ?? SynchronizationContext.Current ?? FrameLoop.Context;
    }

    public bool IsConnectedAndReady => link is { Ready: true };
    public bool InRoom => CurrentRoom is not null;
    public Room? CurrentRoom { get; private set; }
    public RoomMember LocalPlayer { get; private set; } = new(0, false, true, []);
    public bool IsMasterClient => CurrentRoom is { } room && room.MasterActor == LocalPlayer.Actor;
    public bool OwnsRoomObject => CurrentRoom is { } room && room.OwnerActor == LocalPlayer.Actor;

    public event Action? Connected;
    public event Action<DisconnectCause>? Disconnected;

    public async Task Connect(string appVersion, string? idToken)
    {
        if (link is not null)
            return;
        var current = link = new Link(Build());
        Listen(current);
        // Until the service has answered, whatever holds a test clock holds it for this too.
        using var outside = OutsideWork.Begin();
        Refusal? refusal;
        try
        {
            await current.Connection.StartAsync().ConfigureAwait(false);
            refusal = await current.Sends.Invoke<Refusal?>(RoomPaths.Hello, new HelloRequest(appVersion, idToken)).ConfigureAwait(false);
        }
        catch (Exception failure)
        {
            Log.Warning($"Room service: cannot connect: {failure.Message}");
            await OnMain(() => Ended(current, DisconnectCause.ConnectFailed)).ConfigureAwait(false);
            await current.Connection.DisposeAsync().ConfigureAwait(false);
            return;
        }
        if (refusal is not null)
        {
            Log.Warning($"Room service: hello refused: {refusal.Message}");
            await OnMain(() => Ended(current, refusal.Code == Refusal.InvalidToken ? DisconnectCause.InvalidAuthentication : DisconnectCause.ConnectFailed)).ConfigureAwait(false);
            await current.Connection.DisposeAsync().ConfigureAwait(false);
            return;
        }
        await OnMain(() =>
        {
            if (link != current)
                return;
            current.Ready = true;
            current.Heartbeat = time.CreateTimer(_ => current.Sends.Send(RoomPaths.Ping), null, RoomPaths.PingInterval, RoomPaths.PingInterval);
            Report(Connected);
        }).ConfigureAwait(false);
    }

    public async Task Disconnect()
    {
        if (link is not { } current)
            return;
        current.Closing = true;
        await current.Connection.DisposeAsync().ConfigureAwait(false);
        await OnMain(() => Ended(current, DisconnectCause.ClientLogic)).ConfigureAwait(false);
    }

    public ValueTask DisposeAsync() => new(Disconnect());

    /// <summary>A ping that completes once the service has taken it, and so everything sent before it.</summary>
    internal Task Heartbeat() => link?.Sends.Invoke<object?>(RoomPaths.Ping) ?? Task.CompletedTask;

    private HubConnection Build()
    {
        var connection = new HubConnectionBuilder()
            .WithUrl(hub, options =>
            {
                options.Transports = HttpTransportType.WebSockets;
                options.SkipNegotiation = true;
            })
            .AddMessagePackProtocol()
            .Build();
        connection.ServerTimeout = ServerSilence;
        connection.KeepAliveInterval = RoomPaths.PingInterval;
        return connection;
    }

    /// <summary>The end of a connection, reported once: leaving the room first, then the disconnection.</summary>
    private void Ended(Link current, DisconnectCause cause)
    {
        if (link != current)
            return;
        link = null;
        current.Heartbeat?.Dispose();
        current.Sends.Close();
        if (CurrentRoom is not null)
        {
            LeaveLocally();
            Report(LeftRoom);
        }
        entering?.TrySetResult(false);
        entering = null;
        Log.Info($"Room service: disconnected ({cause})");
        Report(Disconnected, cause);
    }

    private static DisconnectCause CauseOf(Link current, Exception? failure) =>
        current.DroppedFor is { } dropped ? dropped
        : current.Closing ? DisconnectCause.ClientLogic
        : failure switch
        {
            null => DisconnectCause.ServerClosed,
            TimeoutException => DisconnectCause.ClientTimeout,
            _ => DisconnectCause.ConnectionLost,
        };

    private Task OnMain(Action action)
    {
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        main.Post(_ =>
        {
            action();
            done.SetResult();
        }, null);
        return done.Task;
    }

    private void Post(Action action) => main.Post(_ => action(), null);

    private static void Report(Action? handlers) => Report(handlers, h => h());

    private static void Report<T>(Action<T>? handlers, T argument) => Report(handlers, h => h(argument));

    /// <summary>Each listener in turn: one that fails is logged and does not keep the report from the others.</summary>
    private static void Report<THandler>(THandler? handlers, Action<THandler> invoke) where THandler : Delegate
    {
        if (handlers is null)
            return;
        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                invoke((THandler)handler);
            }
            catch (Exception failure)
            {
                Log.Exception(failure, "room service listener");
            }
        }
    }

    /// <summary>One connection and what goes with it.</summary>
    private sealed class Link(HubConnection connection)
    {
        public HubConnection Connection { get; } = connection;
        public OrderedSends Sends { get; } = new(connection);
        public bool Ready { get; set; }
        public ITimer? Heartbeat { get; set; }

        /// <summary>This device is closing it.</summary>
        public bool Closing { get; set; }

        /// <summary>What the service said when it dropped this device, before closing.</summary>
        public DisconnectCause? DroppedFor { get; set; }
    }
}
