using Feltrise.Protocol.Rooms;
using Feltrise.Server.Hosting;
using Microsoft.AspNetCore.Http.Connections;

namespace Feltrise.Server.RoomService;

public static class RoomRoutes
{
    public static void AddRooms(this IServiceCollection services, ServerOptions options)
    {
        services.AddSingleton<MatchRosters>();
        services.AddSingleton<IRoomRosterSource>(provider => provider.GetRequiredService<MatchRosters>());
        services.AddSingleton<RoomRosters>();
        services.AddSingleton<RoomRegistry>();
        services.AddSignalR().AddHubOptions<RoomHub>(hub =>
        {
            // A frame larger than any table may be is refused by the framework; the registry checks the tables.
            hub.MaximumReceiveMessageSize = options.Rooms.MaxPropertiesBytes + 4096;
            // Devices take ten seconds without a word from the server as a lost connection.
            hub.KeepAliveInterval = TimeSpan.FromSeconds(3);
        });
    }

    public static void MapRooms(this IEndpointRouteBuilder app) =>
        app.MapHub<RoomHub>(RoomPaths.Hub, hub => hub.Transports = HttpTransportType.WebSockets);
}
