using Feltrise.Server.Catalogue;
using Feltrise.Server.Data;
using Microsoft.EntityFrameworkCore;

namespace Feltrise.Server.RoomService;

/// <summary>
/// The rooms of one-against-one matches: their name is the match's, and their players are the two seated in it, as
/// the game record told them. These matches are not for watching.
/// </summary>
public sealed class MatchRosters(IDbContextFactory<FeltriseDb> databases, CatalogueData catalogue) : IRoomRosterSource
{
    public async Task<RoomRoster?> Find(string roomName, CancellationToken cancellation)
    {
        await using var db = await databases.CreateDbContextAsync(cancellation);
        var match = await db.Matches.AsNoTracking().Include(m => m.Seats).FirstOrDefaultAsync(m => m.Name == roomName, cancellation);
        if (match is null || catalogue.Room(match.RoomId)?.Kind != RoomKind.Vs)
            return null;
        return new RoomRoster(match.Seats.Select(s => s.PlayerId).ToHashSet(), Watchable: false);
    }
}
