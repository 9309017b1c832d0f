using Feltrise.Server.Auth;
using Feltrise.Server.Hosting;
using Feltrise.Server.RoomService;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Feltrise.Bench;

/// <summary>A local server of the bench's own, in a folder that goes with it, whose room service knows the bench's rooms.</summary>
public sealed class BenchRoomService : IAsyncDisposable
{
    private readonly string folder;
    private readonly LocalServer server;

    private BenchRoomService(string folder, LocalServer server)
    {
        this.folder = folder;
        this.server = server;
    }

    public static async Task<BenchRoomService> Start()
    {
        var folder = Directory.CreateTempSubdirectory("feltrise-bench-rooms-").FullName;
        var server = await LocalServer.Start(new ServerOptions { Port = 0, DataFolder = folder }, l => l.ClearProviders());
        server.Services.GetRequiredService<RoomRosters>().Add(new BenchRooms(RelayLoad.Rooms));
        return new BenchRoomService(folder, server);
    }

    /// <summary>A pair for every room, spread over the loops.</summary>
    public RoomServicePair[] Pairs(IReadOnlyList<DeviceLoop> loops)
    {
        var tokens = server.Services.GetRequiredService<IdTokens>();
        return [.. Enumerable.Range(0, RelayLoad.Rooms).Select(room => new RoomServicePair(room, loops[room % loops.Count], server.Address, tokens))];
    }

    public async ValueTask DisposeAsync()
    {
        await server.DisposeAsync();
        Directory.Delete(folder, recursive: true);
    }
}
