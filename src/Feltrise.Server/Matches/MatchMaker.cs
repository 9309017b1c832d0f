/*
 * Turns repeated polls into matches. Poll first repeats a recent answer, otherwise opens, pairs or
 * joins according to the room, and records the outcome in the player's queue entry. An entry
 * without a MatchId is waiting; when another player's poll makes the match, it fills in the
 * MatchId, and the waiting player learns of it on their next poll. Open creates the match and Seat
 * adds a player and moves the fee into escrow. Saves happen along the way, so the caller must
 * supply the transaction.
 */
using System.Security.Cryptography;
using System.Text.Json;
using Feltrise.Server.Backend;
using Feltrise.Server.Catalogue;
using Feltrise.Server.Data;
using Feltrise.Server.Hosting;
using Feltrise.Server.Wallet;
using Microsoft.EntityFrameworkCore;

namespace Feltrise.Server.Matches;

/// <summary>
/// Places a polling player in a match. Fees are taken when the match is made, in the same transaction, so leaving
/// the queue costs nothing. Callers hold the write gate.
/// </summary>
public sealed class MatchMaker(TimeProvider time, ServerOptions options)
{
    /// <summary>The score-room counter at which a player starts the round alone, without waiting for a rival.</summary>
    public const int StartAloneTimes = 10;

    /// <summary>The match the player is now in, or null while they wait.</summary>
    public async Task<Match?> Poll(FeltriseDb db, Player player, CatalogueRoom room, int times, Texts texts)
    {
        var now = time.GetUtcNow();
        var entry = await db.Queue.FirstOrDefaultAsync(q => q.PlayerId == player.Id);
        if (entry is { MatchId: { } made } && entry.RoomId == room.Id)
        {
            var match = await db.Matches.Include(m => m.Seats).SingleAsync(m => m.Id == made);
            // Both states must be inside the window. With the default 30 seconds, a match made at
            // 12:00:00 is repeated at 12:00:30 but not at 12:00:31, when the player is matched
            // afresh.
            if (match.State is MatchState.Filling or MatchState.Made && now - match.CreatedAt <= options.RepeatWindow)
                return match;
        }
        // An entry for another room or an earlier match is replaced, so the wait starts over. A
        // waiting entry for this room is kept, and with it JoinedAt, the player's place in line.
        if (entry is not null && (entry.RoomId != room.Id || entry.MatchId is not null))
        {
            db.Queue.Remove(entry);
            entry = null;
        }
        // Comes after the repeated answer, because the fee for that match has already left the
        // balance.
        if (await Ledger.Balance(db, LedgerAccounts.Player(player.Id, room.Currency)) < room.FeeHundredths)
        {
            if (entry is not null)
                db.Queue.Remove(entry);
            await db.SaveChangesAsync();
            throw new Refusal(texts.NotEnoughBalance, Envelope.AccessRefused);
        }
        var joined = room.Players == 1 ? await Open(db, room, [player.Id], now)
            : room.Kind == RoomKind.Vs ? await PairWithWaiting(db, room, player.Id, now)
            : await JoinScoreRoom(db, room, player.Id, times, now);
        // Written for waiting players as well: LastPollAt is what keeps them visible to a rival's
        // poll.
        entry ??= db.Queue.Add(new QueueEntry { PlayerId = player.Id, RoomId = room.Id, JoinedAt = now }).Entity;
        entry.Times = times;
        entry.LastPollAt = now;
        entry.MatchId = joined?.Id;
        await db.SaveChangesAsync();
        return joined;
    }

    private async Task<Match?> PairWithWaiting(FeltriseDb db, CatalogueRoom room, int playerId, DateTimeOffset now)
    {
        foreach (var rival in await Waiting(db, room, playerId, now))
        {
            // Opening the match charges both players, so a rival who can no longer pay is dropped
            // and the next in line is tried. Poll has already checked the polling player.
            if (await Ledger.Balance(db, LedgerAccounts.Player(rival.PlayerId, room.Currency)) < room.FeeHundredths)
            {
                db.Queue.Remove(rival);
                continue;
            }
            var match = await Open(db, room, [rival.PlayerId, playerId], now);
            rival.MatchId = match.Id;
            return match;
        }
        return null;
    }

    /// <summary>Joins a room that is filling; else starts one alone at the counter's threshold or with a waiting player.</summary>
    private async Task<Match?> JoinScoreRoom(FeltriseDb db, CatalogueRoom room, int playerId, int times, DateTimeOffset now)
    {
        // Matches that already seat this player are passed over, so playing again leads to another
        // round and not to a second seat. Seats are loaded because Seat and the check below count
        // them.
        var filling = await db.Matches.Include(m => m.Seats)
            .Where(m => m.RoomId == room.Id && m.State == MatchState.Filling && !m.Seats.Any(s => s.PlayerId == playerId))
            .OrderBy(m => m.Id).FirstOrDefaultAsync();
        if (filling is not null)
        {
            await Seat(db, filling, room, playerId, now);
            // The count includes the seat just added: in a room for five, the fifth player turns
            // Filling into Made.
            if (filling.Seats.Count >= room.Players)
                filling.State = MatchState.Made;
            return filling;
        }
        // The new match has one seat and stays Filling, so later pollers can join it.
        if (times >= StartAloneTimes)
            return await Open(db, room, [playerId], now);
        var rival = (await Waiting(db, room, playerId, now)).FirstOrDefault();
        if (rival is null || await Ledger.Balance(db, LedgerAccounts.Player(rival.PlayerId, room.Currency)) < room.FeeHundredths)
            return null;
        var match = await Open(db, room, [rival.PlayerId, playerId], now);
        rival.MatchId = match.Id;
        return match;
    }

    private async Task<List<QueueEntry>> Waiting(FeltriseDb db, CatalogueRoom room, int playerId, DateTimeOffset now)
    {
        // With the default lapse of 10 seconds, a poll at 12:00:30 sees players who last polled at
        // 12:00:20 or later. The longest waiting comes first.
        var fresh = now - options.QueueLapse;
        return await db.Queue.Where(q => q.RoomId == room.Id && q.PlayerId != playerId && q.MatchId == null && q.LastPollAt >= fresh)
            .OrderBy(q => q.JoinedAt).ThenBy(q => q.Id).ToListAsync();
    }

    /// <summary>A new match with its seats and their fees; the first seat hosts.</summary>
    private async Task<Match> Open(FeltriseDb db, CatalogueRoom room, IReadOnlyList<int> playerIds, DateTimeOffset now)
    {
        var random = options.DrawGameNumbers();
        var match = new Match
        {
            Name = "m" + Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(8)),
            RoomId = room.Id,
            State = playerIds.Count >= room.Players ? MatchState.Made : MatchState.Filling,
            CreatedAt = now,
            RandomJson = JsonSerializer.Serialize(random),
        };
        db.Matches.Add(match);
        // Saved before seating because the database assigns match.Id, which the fee key and the
        // escrow account are built from.
        await db.SaveChangesAsync();
        foreach (var id in playerIds)
            await Seat(db, match, room, id, now);
        return match;
    }

    private static async Task Seat(FeltriseDb db, Match match, CatalogueRoom room, int playerId, DateTimeOffset now)
    {
        // The count is read before the seat is added, so orders run 0, 1, 2 and the first player
        // listed hosts.
        match.Seats.Add(new Seat { PlayerId = playerId, Order = match.Seats.Count });
        // The key names one fee per match and player, such as "fee:12:7" for player 7 in match 12.
        await Ledger.Transfer(db, $"fee:{match.Id}:{playerId}", MovementKind.EntryFee, now,
            LedgerAccounts.Player(playerId, room.Currency), LedgerAccounts.Escrow(match.Id, room.Currency), room.FeeHundredths, match.Id, room.Id);
    }
}
