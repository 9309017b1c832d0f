/*
 * Looks up a tournament match by its room name and turns its seats into the set of player ids
 * allowed to play.
 */
using Feltrise.Server.Data;
using Feltrise.Server.RoomService;
using Microsoft.EntityFrameworkCore;

namespace Feltrise.Server.Tournaments;

/// <summary>The rooms of tournament matches: their two players enter as players, and anyone may watch.</summary>
public sealed class TournamentRosters(IDbContextFactory<FeltriseDb> databases) : IRoomRosterSource
{
    public async Task<RoomRoster?> Find(string roomName, CancellationToken cancellation)
    {
        await using var db = await databases.CreateDbContextAsync(cancellation);
        // A match of another competition is not found even under the right name, and the answer is
        // then null.
        var match = await db.Matches.AsNoTracking().Include(m => m.Seats)
            .FirstOrDefaultAsync(m => m.Name == roomName && m.Competition == CompetitionKind.Tournament, cancellation);
        return match is null ? null : new RoomRoster(match.Seats.Select(s => s.PlayerId).ToHashSet(), Watchable: true);
    }
}
