using System.Net;
using System.Threading.Channels;
using Feltrise.Protocol.Rooms;
using Feltrise.Services.Rooms;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Feltrise.Bench;

/// <summary>
/// The yardstick for the room service: a hub on the same transport and protocol that only forwards a table to the
/// others of a group, with no sign-in, no checks and no limits.
/// </summary>
public sealed class BareRelayHub : Hub
{
    public Task Join(string group) => Groups.AddToGroupAsync(Context.ConnectionId, group);

    public Task Relay(string group, byte[] table) => Clients.OthersInGroup(group).SendAsync("Relayed", table);
}

/// <summary>The bare hub on a free loopback port.</summary>
public sealed class BareRelay : IAsyncDisposable
{
    private readonly WebApplication app;

    private BareRelay(WebApplication app, Uri address)
    {
        this.app = app;
        Address = address;
    }

    public Uri Address { get; }

    public static async Task<BareRelay> Start()
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.UseKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, 0));
        builder.Services.AddSignalR().AddMessagePackProtocol();
        var app = builder.Build();
        app.MapHub<BareRelayHub>("/bare", hub => hub.Transports = HttpTransportType.WebSockets);
        await app.StartAsync();
        var address = app.Services.GetRequiredService<Microsoft.AspNetCore.Hosting.Server.IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        return new BareRelay(app, new Uri(new Uri(address), "bare"));
    }

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync();
        await app.DisposeAsync();
    }
}

/// <summary>
/// Two players on the bare hub. The tables are encoded and decoded as the room client does, sends leave one at a
/// time in order, and what arrives is handed to the device's loop: only the room service itself is left out.
/// </summary>
public sealed class BarePair(int room, DeviceLoop loop, Uri address) : RelayPairBase(loop)
{
    private readonly HubConnection sender = Connection(address);
    private readonly HubConnection receiver = Connection(address);
    private readonly Channel<byte[]> line = Channel.CreateUnbounded<byte[]>(new UnboundedChannelOptions { SingleReader = true });
    private Task? pump;

    private string Group => $"bare-{room}";

    public override async Task Meet()
    {
        receiver.On<byte[]>("Relayed", table => Loop.Post(() => Heard(RoomTableCodec.Decode<RoomTable>(table))));
        await sender.StartAsync();
        await receiver.StartAsync();
        await sender.InvokeAsync("Join", Group);
        await receiver.InvokeAsync("Join", Group);
        pump = Task.Run(async () =>
        {
            await foreach (var table in line.Reader.ReadAllAsync())
                await sender.SendAsync("Relay", Group, table);
        });
    }

    public override void Send() => line.Writer.TryWrite(RoomTableCodec.Encode(RelayLoad.Step(Sent++)));

    public override async Task Leave()
    {
        line.Writer.TryComplete();
        if (pump is not null)
            await pump;
        await sender.DisposeAsync();
        await receiver.DisposeAsync();
    }

    private static HubConnection Connection(Uri address) => new HubConnectionBuilder()
        .WithUrl(address, options =>
        {
            options.Transports = HttpTransportType.WebSockets;
            options.SkipNegotiation = true;
        })
        .AddMessagePackProtocol()
        .Build();
}
