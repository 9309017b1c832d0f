/*
 * Answers a client's calls around a match: checking entry to a room, polling for a match, storing
 * a log and reporting a score. Handlers parse their form fields first and then touch the database
 * inside request.Read or request.Write; a broken rule is thrown as a Refusal. Polls and reports
 * also open a transaction, because MatchMaker and ScoreReports change several rows that must stand
 * or fall together.
 */
using Feltrise.Server.Backend;
using Feltrise.Server.Catalogue;
using Feltrise.Server.Data;
using Feltrise.Server.Hosting;
using Feltrise.Server.Matches;
using Feltrise.Server.Players;
using Feltrise.Server.Wallet;
using Microsoft.EntityFrameworkCore;

namespace Feltrise.Server.Lobby;

public static class LobbyRoutes
{
    public const int MaxLogLength = 64 * 1024;

    public static void MapLobby(this IEndpointRouteBuilder api)
    {
        api.MapBackend("/player-access-room", AccessRoom);
        api.MapBackend("/player-wants-play", WantsPlay);
        api.MapBackend("/add-match-log", AddMatchLog);
        api.MapBackend("/player-sends-score", SendsScore);
    }

    /// <summary>
    /// Only asks whether the player could enter: no seat or fee is taken here. The fee is charged
    /// by the poll that makes the match.
    /// </summary>
    private static async Task<Envelope> AccessRoom(BackendRequest request)
    {
        var room = Room(request, request.Form.Int("id", 1));
        return await request.Read(async db =>
        {
            var player = await request.Player(db);
            await EnsureMayEnter(db, request, player, room);
            return Envelope.Ok();
        });
    }

    /// <summary>Code 11 while the player waits; the game record once a match is made.</summary>
    private static async Task<Envelope> WantsPlay(BackendRequest request)
    {
        var room = Room(request, request.Form.Int("id", 1));
        var times = request.Form.Int("times", 0, 1_000_000);
        return await request.Write(async db =>
        {
            var player = await request.Player(db);
            // The balance is checked by the poll itself: a repeated poll after the fee was taken still gets its game.
            await EnsureMayEnter(db, request, player, room, checkBalance: false);
            // Poll saves more than once (the match, then seats, fees and the queue entry). An
            // exception before the commit rolls all of it back, so no match is left with a fee
            // missing.
            await using var transaction = await db.Database.BeginTransactionAsync();
            var match = await request.Get<MatchMaker>().Poll(db, player, room, times, request.Texts);
            await transaction.CommitAsync();
            // A score room that is still filling counts as a match too, so its player gets the
            // game before the other seats are taken.
            return match is null
                ? Envelope.Refused(request.Texts.NoMatchYet, Envelope.NoMatchYet)
                : Envelope.Ok(await request.Get<MatchViews>().Game(db, match, player.Id, request.Origin));
        });
    }

    private static async Task<Envelope> AddMatchLog(BackendRequest request)
    {
        var id = request.Form.Int("match", 1);
        var name = request.Form.Text("match_name");
        var data = request.Form.TextOrEmpty("data", MaxLogLength);
        return await request.Write(async db =>
        {
            var match = await ScoreReports.Owned(db, id, name, request.AccountId, request.Texts);
            if (match.State is MatchState.Settled or MatchState.Refunded)
                throw new Refusal(request.Texts.MatchClosed);
            var now = request.Time.GetUtcNow();
            // The first log fixes the start time; later logs, from any seat, leave it alone.
            match.StartedAt ??= now;
            db.MatchLogs.Add(new MatchLog { MatchId = id, PlayerId = request.AccountId, At = now, Data = data });
            await db.SaveChangesAsync();
            return Envelope.Ok();
        });
    }

    /// <summary>Records the report; the first 8-ball report waits a few seconds so both players see the verdict.</summary>
    private static async Task<Envelope> SendsScore(BackendRequest request)
    {
        // Parsed before the write begins, so a malformed report never occupies the gate.
        var report = Report.Read(request.Form);
        var (match, settled) = await request.Write(async db =>
        {
            await using var transaction = await db.Database.BeginTransactionAsync();
            var recorded = await request.Get<ScoreReports>().Record(db, request.AccountId, report, request.Texts);
            await transaction.CommitAsync();
            return recorded;
        });
        // Waits outside request.Write on purpose: the rival's report needs the gate to settle the
        // match, so holding it here would block the very event awaited until ReportWait (5 seconds
        // by default) ran out.
        if (settled is not null)
            await request.Get<ReportWaits>().Wait(match.Id, settled, request.Get<ServerOptions>().ReportWait);
        // Read under the gate: a settlement signalled by another request has committed once the gate is free.
        return await request.Write(async db =>
        {
            // Only the id is carried over from the first step, since the match may have been
            // settled during the wait.
            var fresh = await db.Matches.Include(m => m.Seats).SingleAsync(m => m.Id == match.Id);
            return Envelope.Ok(await request.Get<MatchViews>().Verdict(db, fresh, request.AccountId, request.Origin));
        });
    }

    private static CatalogueRoom Room(BackendRequest request, int id) =>
        request.Get<CatalogueData>().Room(id) ?? throw new Refusal(request.Texts.RoomNotFound);

    /// <summary>Cash needs a verified player; every room needs its fee in the balance. Both refusals carry code 33.</summary>
    private static async Task EnsureMayEnter(FeltriseDb db, BackendRequest request, Player player, CatalogueRoom room, bool checkBalance = true)
    {
        if (room.Currency == Currency.Cash)
        {
            // An account and its player share one id.
            var account = await db.Accounts.SingleAsync(a => a.Id == player.Id);
            if (!PlayerStore.MayPlayForCash(account))
                throw new Refusal(request.Texts.CashNeedsPlayer, Envelope.AccessRefused);
        }
        // A balance equal to the fee is enough: with a fee of 250 hundredths, 250 passes and 249
        // is refused. The balance is the one in the room's own currency.
        if (checkBalance && await Ledger.Balance(db, LedgerAccounts.Player(player.Id, room.Currency)) < room.FeeHundredths)
            throw new Refusal(request.Texts.NotEnoughBalance, Envelope.AccessRefused);
    }
}
