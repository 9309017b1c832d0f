namespace Feltrise.Server.RoomService;

/// <summary>Who a room belongs to: the players who may enter it as players, and whether anyone may watch.</summary>
public sealed record RoomRoster(IReadOnlySet<int> Players, bool Watchable);

/// <summary>A feature whose matches are played in rooms: it names the players of a room that it knows.</summary>
public interface IRoomRosterSource
{
    /// <summary>The roster of the room, or null when this feature has no match of that name.</summary>
    Task<RoomRoster?> Find(string roomName, CancellationToken cancellation);
}

/// <summary>Asks every feature with matches, in turn. A room that none of them knows cannot be entered.</summary>
public sealed class RoomRosters(IEnumerable<IRoomRosterSource> registered)
{
    private readonly List<IRoomRosterSource> sources = [.. registered];

    /// <summary>A feature that plays in rooms and starts after the server (or a test's own) adds itself here.</summary>
    public void Add(IRoomRosterSource source)
    {
        lock (sources)
            sources.Add(source);
    }

    public async Task<RoomRoster?> Find(string roomName, CancellationToken cancellation)
    {
        IRoomRosterSource[] asked;
        lock (sources)
            asked = [.. sources];
        foreach (var source in asked)
            if (await source.Find(roomName, cancellation) is { } roster)
                return roster;
        return null;
    }
}
