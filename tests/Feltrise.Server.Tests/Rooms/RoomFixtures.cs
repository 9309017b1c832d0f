using Feltrise.Server.RoomService;
using MatchRooms = Feltrise.Server.Tests.Matches.Rooms;

namespace Feltrise.Server.Tests.RoomService;

/// <summary>Matches whose rooms the tests enter.</summary>
public static class RoomFixtures
{
    /// <summary>Two guests paired in an 8-ball room: the host, the guest and the name of their room.</summary>
    public static async Task<(Device Host, Device Guest, string Room)> EightBallMatch(this ServerWorld world)
    {
        var (host, guest) = (await world.Guest(), await world.Guest());
        var (game, _) = await MatchRooms.Pair(host, guest);
        return (host, guest, game.GetProperty("photon").GetProperty("name").GetString()!);
    }

    /// <summary>A match that may be watched, as a tournament's would be.</summary>
    public static void AddWatchableMatch(this ServerWorld world, string room, params Device[] players) =>
        world.Get<RoomRosters>().Add(new FixedRoster(room, new RoomRoster(players.Select(p => p.PlayerId).ToHashSet(), Watchable: true)));

    private sealed class FixedRoster(string room, RoomRoster roster) : IRoomRosterSource
    {
        public Task<RoomRoster?> Find(string roomName, CancellationToken cancellation) => Task.FromResult(roomName == room ? roster : null);
    }
}
