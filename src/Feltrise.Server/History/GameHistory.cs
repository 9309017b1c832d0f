using Feltrise.Server.Backend;
using Feltrise.Server.Catalogue;
using Feltrise.Server.Data;
using Feltrise.Server.Players;
using Feltrise.Server.SystemData;
using Microsoft.EntityFrameworkCore;

namespace Feltrise.Server.History;

/// <summary>The player's closed matches, newest first, each with what it made or cost them.</summary>
public static class GameHistory
{
    public static async Task<List<GameRegistryShape>> Page(FeltriseDb db, int playerId, int offset, int limit, Texts texts,
        string origin, CatalogueData catalogue, PlayerViews views)
    {
        var seats = await db.Seats.Include(s => s.Match)
            .Where(s => s.PlayerId == playerId && (s.Match!.State == MatchState.Settled || s.Match.State == MatchState.Refunded))
            .OrderByDescending(s => s.Match!.ClosedAt).ThenByDescending(s => s.MatchId)
            .Skip(offset).Take(limit).ToListAsync();
        return seats.Select(seat =>
        {
            var match = seat.Match!;
            var room = catalogue.Room(match.RoomId);
            var net = match.State == MatchState.Refunded ? 0 : seat.PrizeHundredths - (room?.FeeHundredths ?? 0);
            var name = room?.Name.In(texts.Lang) ?? "";
            return new GameRegistryShape(match.Id, $"{name} · {texts.Outcome(seat.Outcome)}",
                views.Money(room?.Currency ?? Currency.Tokens, net), room is null ? "" : RoomViews.Icon(room, origin), match.ClosedAt ?? match.CreatedAt);
        }).ToList();
    }
}
