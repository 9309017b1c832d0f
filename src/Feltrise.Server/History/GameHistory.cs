/*
 * Lists a player's settled and refunded matches with the net result of each. Page starts from the
 * player's seats, since outcome and prize are stored there, and asks OwnFee for the ledger's
 * figure when the match belongs to a competition.
 */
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
        // Matches closed at the same moment are ordered by id, so that paging neither repeats nor
        // skips one.
        var seats = await db.Seats.Include(s => s.Match)
            .Where(s => s.PlayerId == playerId && (s.Match!.State == MatchState.Settled || s.Match.State == MatchState.Refunded))
            .OrderByDescending(s => s.Match!.ClosedAt).ThenByDescending(s => s.MatchId)
            .Skip(offset).Take(limit).ToListAsync();
        var page = new List<GameRegistryShape>();
        foreach (var seat in seats)
        {
            var match = seat.Match!;
            // Only an ordinary match uses the room's fee: with a fee of 100, a prize of 180 nets
            // 80 and no prize nets -100.
            var room = catalogue.Room(match.RoomId);
            // A gold bag's or tournament's match costs what its own fee took, if any: the inscription is not the match's.
            var net = match.State == MatchState.Refunded ? 0
                : match.Competition != CompetitionKind.None ? -await OwnFee(db, match, playerId)
                : seat.PrizeHundredths - (room?.FeeHundredths ?? 0);
            var titled = catalogue.Titled(match.RoomId);
            var name = titled?.Name.In(texts.Lang) ?? "";
            page.Add(new GameRegistryShape(match.Id, $"{name} · {texts.Outcome(seat.Outcome)}",
                views.Money(titled?.Currency ?? Currency.Tokens, net), titled is { } t ? $"{origin}/icons/{t.Icon}.png" : "", match.ClosedAt ?? match.CreatedAt));
        }
        return page;
    }

    /// <summary>
    /// Returns the fee as a positive amount, which the caller negates, or 0 if the match had no fee
    /// of its own.
    /// </summary>
    private static async Task<long> OwnFee(FeltriseDb db, Match match, int playerId)
    {
        var cause = $"fee:{match.Id}:{playerId}";
        return await db.Postings.Where(p => p.Movement!.Cause == cause && p.Amount > 0).SumAsync(p => p.Amount);
    }
}
