/*
 * Builds the answers the app gets about a tournament match: the game record to play or watch, the
 * state of the lag, and the result. Game embeds the lag from Decision when a seated player asks,
 * while the lag's own poll calls Decision directly. Game and Verdict both read the match's seats,
 * which the caller must have loaded, and take the players from Seated. Nothing here changes or
 * saves an entity.
 */
using System.Text.Json;
using Feltrise.Server.Backend;
using Feltrise.Server.Catalogue;
using Feltrise.Server.Data;
using Feltrise.Server.Matches;
using Feltrise.Server.Players;
using Feltrise.Server.Schedule;
using Microsoft.EntityFrameworkCore;

namespace Feltrise.Server.Tournaments;

/// <summary>Game records, lag states and verdicts of tournament matches, for the player who asks.</summary>
public sealed class TournamentGames(PlayerViews players)
{
    public async Task<TournamentGameShape> Game(FeltriseDb db, CatalogueTournament cup, Encounter encounter, Match match, int? forPlayerId, string origin)
    {
        var seated = await Seated(db, match);
        // Stays null for a spectator and for a player without a seat; the room flag and the lag
        // below depend on it.
        var mine = forPlayerId is { } id ? match.Seats.SingleOrDefault(s => s.PlayerId == id) : null;
        // In a cup with a lag the flag is true only for the breaker, so it is false for both
        // players until BreakerId is set; without a lag, seat 0 gets it.
        var photon = cup.Kind == RoomKind.Vs
            ? new NetworkRoomShape(match.Name, "", mine is not null && (cup.Lag ? encounter.BreakerId == mine.PlayerId : mine.Order == 0))
            : null;
        var lag = cup.Kind == RoomKind.Vs && cup.Lag && mine is not null ? Decision(encounter, mine.PlayerId) : null;
        return new TournamentGameShape(match.Id, match.Name, "tournaments", cup.Rules, seated.Select(p => players.Player(p, origin)).ToList(), null,
            JsonSerializer.Deserialize<List<float>>(match.RandomJson) ?? [], photon, cup.WireMode, lag);
    }

    /// <summary>The asking player's line comes first, then the rival's.</summary>
    public static DecisionShape Decision(Encounter encounter, int playerId)
    {
        var mineFirst = encounter.FirstId == playerId;
        // A player who timed out has score 0 but no position, and so gets an empty dictionary.
        LagResultShape Line(float? score, float? position) =>
            new(score, position is { } x ? new Dictionary<string, float> { ["position"] = x } : []);
        var first = Line(encounter.FirstLag, encounter.FirstLagPosition);
        var second = Line(encounter.SecondLag, encounter.SecondLagPosition);
        // The app receives the enum's name in lower case, such as "pending", so renaming a Stage
        // member changes the answer.
        var stage = LagReferee.StageOf(encounter).ToString().ToLowerInvariant();
        return new DecisionShape(encounter.LagWinnerId == playerId, stage, LagReferee.ShotSeconds,
            mineFirst ? [first, second] : [second, first], encounter.BreakerId == playerId);
    }

    /// <summary>
    /// The player must hold a seat in the match, or Single throws. State and message are that
    /// player's own, while the competitors follow seat order whoever asks.
    /// </summary>
    public async Task<TournamentMatchShape> Verdict(FeltriseDb db, Match match, Encounter? encounter, int playerId, Texts texts, string origin)
    {
        var seated = await Seated(db, match);
        var mine = match.Seats.Single(s => s.PlayerId == playerId);
        var competitors = match.Seats.OrderBy(s => s.Order).Select(seat =>
        {
            var shape = players.Player(seated.Single(p => p.Id == seat.PlayerId), origin);
            var state = State(seat.Outcome);
            return new CompetitorShape(shape.Id, shape.Username, shape.Country, shape.Photo, shape.FakeStatistics, shape.RealStatistics, [state], state);
        }).ToList();
        var rival = seated.FirstOrDefault(p => p.Id != playerId)?.Nickname ?? "";
        // Only a winner with a later round ahead and a loser get a text; a null encounter leaves
        // the winner's empty.
        var message = mine.Outcome switch
        {
            SeatOutcome.Winner => encounter is not null && !IsLast(db, encounter) ? texts.GoesThrough() : "",
            SeatOutcome.Loser => texts.Eliminated(rival),
            _ => "",
        };
        return new TournamentMatchShape(State(mine.Outcome), message, competitors);
    }

    /// <summary>
    /// A consolation encounter leads nowhere. Otherwise the edition's stored encounters decide:
    /// with rounds 0 to 2 stored, winning round 1 goes through and winning round 2 does not.
    /// </summary>
    private static bool IsLast(FeltriseDb db, Encounter encounter) =>
        encounter.Consolation || !db.Encounters.Any(e => e.EditionId == encounter.EditionId && !e.Consolation && e.Round > encounter.Round);

    private static string State(SeatOutcome outcome) => outcome switch
    {
        SeatOutcome.Winner => "winner",
        SeatOutcome.Loser => "loser",
        SeatOutcome.Incidence => "incidence",
        SeatOutcome.Draw => "draw",
        _ => "pending",
    };

    /// <summary>
    /// The query promises no order, so the players are put back into seat order through the
    /// dictionary; a seat whose player is missing throws.
    /// </summary>
    private static async Task<List<Player>> Seated(FeltriseDb db, Match match)
    {
        var ids = match.Seats.OrderBy(s => s.Order).Select(s => s.PlayerId).ToList();
        var found = await db.Players.Where(p => ids.Contains(p.Id)).ToDictionaryAsync(p => p.Id);
        return ids.Select(id => found[id]).ToList();
    }
}
