/*
 * Draws an edition's bracket from its stored encounters, round by round, with the third-place
 * match kept apart. Bracket loads encounters, players and seats in one query each, and the shapes
 * are then built from memory. Encounter turns the outcome into the app's words, and Game adds the
 * scores from the match's seats.
 */
using Feltrise.Server.Backend;
using Feltrise.Server.Data;
using Feltrise.Server.Players;
using Feltrise.Server.Schedule;
using Microsoft.EntityFrameworkCore;

namespace Feltrise.Server.Tournaments;

/// <summary>
/// The bracket as the app draws it. An undecided encounter of two is "any"; one still waiting for a player is
/// "pending"; a walkover lists only the player who went on, and a bye marks itself.
/// </summary>
public sealed class BracketViews(PlayerViews players)
{
    public async Task<BracketShape> Bracket(FeltriseDb db, TournamentEdition edition, Texts texts, string origin)
    {
        var encounters = await db.Encounters.Where(e => e.EditionId == edition.Id).OrderBy(e => e.Round).ThenBy(e => e.Slot).ToListAsync();
        // OfType drops the null places, so only real player ids reach the query.
        var ids = encounters.SelectMany(e => new[] { e.FirstId, e.SecondId }).OfType<int>().Distinct().ToList();
        var found = await db.Players.Where(p => ids.Contains(p.Id)).ToDictionaryAsync(p => p.Id);
        var matchIds = encounters.Select(e => e.MatchId).OfType<int>().ToList();
        var seats = await db.Seats.Where(s => matchIds.Contains(s.MatchId)).ToListAsync();
        // The -1 makes an edition without encounters count zero rounds, where Max alone would
        // throw.
        var rounds = encounters.Where(e => !e.Consolation).Select(e => e.Round).DefaultIfEmpty(-1).Max() + 1;
        RoundShape Round(List<Encounter> list, int round, bool consolation) =>
            new(texts.Round(rounds - 1 - round, consolation), list.Count, list.Select(e => Encounter(e, found, seats, origin)).ToList());
        var main = Enumerable.Range(0, rounds).Select(r => Round(encounters.Where(e => !e.Consolation && e.Round == r).ToList(), r, false)).ToList();
        var third = encounters.Where(e => e.Consolation).ToList();
        // Passing the last round gives a distance of 0, but the consolation flag decides the
        // title. Without a third-place match the field is null.
        return new BracketShape(third.Count == 0 ? null : Round(third, rounds - 1, true), main);
    }

    private EncounterShape Encounter(Encounter e, Dictionary<int, Player> found, List<Seat> seats, string origin)
    {
        PlayerShape Shape(int id) => players.Player(found[id], origin);
        var present = new[] { e.FirstId, e.SecondId }.OfType<int>().ToList();
        switch (e.Outcome)
        {
            case EncounterOutcome.Bye:
                return new EncounterShape("local", 1, present.Select(Shape).ToList(), []);
            // The winner is the only player listed, so the side is "local" even if they hold the
            // second place.
            case EncounterOutcome.Forfeit:
                return new EncounterShape("local", 0, e.WinnerId is { } w ? [Shape(w)] : [], []);
            case EncounterOutcome.Incidence:
                // A game is added only when two players met; its scores may still be missing.
                return new EncounterShape("incidence", 0, present.Select(Shape).ToList(), present.Count == 2 ? [Game(e, seats, "incidence")] : []);
            case EncounterOutcome.Played:
                // "local" stands for FirstId and "away" for SecondId, the order in which the
                // players are listed.
                var side = e.WinnerId == e.FirstId ? "local" : "away";
                return new EncounterShape(side, 0, present.Select(Shape).ToList(), [Game(e, seats, side)]);
            default:
                return new EncounterShape(present.Count == 2 ? "any" : "pending", 0, present.Select(Shape).ToList(), []);
        }
    }

    private static SingleMatchShape Game(Encounter e, List<Seat> seats, string winner)
    {
        // Null when the encounter has no match or the player no seat in it, so a missing score is
        // not shown as 0.
        float? Score(int? id) => seats.FirstOrDefault(s => s.MatchId == e.MatchId && s.PlayerId == id)?.Score;
        return new SingleMatchShape(winner, Score(e.FirstId), Score(e.SecondId));
    }
}
