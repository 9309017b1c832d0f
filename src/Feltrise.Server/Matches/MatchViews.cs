/*
 * Turns a stored match into the shapes sent to one asking player. Both public methods look up the
 * room, load the seated players through the same helper and then find the asker's own seat, so the
 * asker must sit in the match. The game record lists players in seat order, while the verdict
 * lists them by final rank.
 */
using System.Text.Json;
using Feltrise.Server.Catalogue;
using Feltrise.Server.Data;
using Feltrise.Server.Players;
using Microsoft.EntityFrameworkCore;

namespace Feltrise.Server.Matches;

/// <summary>Game records and verdicts as the app reads them.</summary>
public sealed class MatchViews(CatalogueData catalogue, PlayerViews players)
{
    public async Task<GameShape> Game(FeltriseDb db, Match match, int forPlayerId, string origin)
    {
        var room = catalogue.Room(match.RoomId)!;
        var seated = await Seated(db, match);
        var mine = match.Seats.Single(s => s.PlayerId == forPlayerId);
        // The answer depends on who asks: the player in seat order 0 is told to host the network
        // room and the other is told to join it.
        var photon = room.Kind == RoomKind.Vs ? new NetworkRoomShape(match.Name, "", mine.Order == 0) : null;
        return new GameShape(match.Id, match.Name, room.GameMode, room.Rules,
            seated.Select(s => players.Player(s.Player, origin)).ToList(), null,
            JsonSerializer.Deserialize<List<float>>(match.RandomJson) ?? [], photon);
    }

    public async Task<RoomMatchShape> Verdict(FeltriseDb db, Match match, int forPlayerId, string origin)
    {
        var room = catalogue.Room(match.RoomId)!;
        var seated = await Seated(db, match);
        // Equal ranks fall back to seat order, so drawn players still get distinct positions, such
        // as 1 and 2.
        var ranked = seated.OrderByDescending(s => Rank(s.Seat)).ThenBy(s => s.Seat.Order).ToList();
        var mine = match.Seats.Single(s => s.PlayerId == forPlayerId);
        var list = ranked.Select((s, index) =>
        {
            var shape = players.Player(s.Player, origin);
            // Halves round away from zero, so 2.5 shows as 3 where the default rounding would give
            // 2. A seat without a score stays null.
            return new ParticipantShape(shape.Id, shape.Username, shape.Country, shape.Photo, shape.FakeStatistics, shape.RealStatistics,
                index + 1, players.Money(room.Currency, s.Seat.PrizeHundredths), s.Seat.Score is { } score ? (int)MathF.Round(score, MidpointRounding.AwayFromZero) : null);
        }).ToList();
        return new RoomMatchShape(mine.Outcome.ToString().ToLowerInvariant(), list);
    }

    /// <summary>
    /// Outcome outranks score, and a seat with neither a win, a draw nor a score sorts last.
    /// </summary>
    private static float Rank(Seat seat) => seat.Outcome switch
    {
        SeatOutcome.Winner => float.MaxValue,
        SeatOutcome.Draw => float.MaxValue / 2,
        _ => seat.Score ?? float.MinValue,
    };

    private static async Task<List<(Seat Seat, Player Player)>> Seated(FeltriseDb db, Match match)
    {
        var ids = match.Seats.Select(s => s.PlayerId).ToList();
        var found = await db.Players.Where(p => ids.Contains(p.Id)).ToDictionaryAsync(p => p.Id);
        // A seat whose player row is missing gets a placeholder, so the list keeps one entry per
        // seat.
        return match.Seats.OrderBy(s => s.Order)
            .Select(s => (s, found.GetValueOrDefault(s.PlayerId) ?? new Player { Id = s.PlayerId, Nickname = "—" })).ToList();
    }
}
