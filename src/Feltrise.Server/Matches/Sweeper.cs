using Feltrise.Server.Catalogue;
using Feltrise.Server.Data;
using Feltrise.Server.Hosting;
using Microsoft.EntityFrameworkCore;

namespace Feltrise.Server.Matches;

/// <summary>
/// Ends what nobody will end: lapsed queue places, lone reports past their deadline, matches that never started,
/// score rooms that never filled. At start-up it refunds every match that a stop cut off.
/// </summary>
public sealed class Sweeper(IDbContextFactory<FeltriseDb> databases, WriteGate gate, Settlement settlement,
    CatalogueData catalogue, RoomService.RoomRegistry rooms, TimeProvider time, ServerOptions options, ILogger<Sweeper> log) : BackgroundService
{
    public Task RefundCutOff() => gate.Run(async () =>
    {
        await using var db = await databases.CreateDbContextAsync();
        await db.Queue.ExecuteDeleteAsync();
        // Gold bag and tournament matches are the competition schedule's: a restart leaves them to be reported.
        var open = await db.Matches.Include(m => m.Seats)
            .Where(m => m.Competition == CompetitionKind.None && (m.State == MatchState.Filling || m.State == MatchState.Made)).ToListAsync();
        foreach (var match in open)
            await settlement.Refund(db, match, SeatOutcome.Incidence);
        await db.SaveChangesAsync();
        if (open.Count > 0)
            log.LogInformation("Refunded {Count} matches cut off by the last stop", open.Count);
        return open.Count;
    });

    public Task Sweep() => gate.Run(async () =>
    {
        await using var db = await databases.CreateDbContextAsync();
        var now = time.GetUtcNow();
        var lapsed = now - options.QueueLapse;
        var stale = now - options.RepeatWindow;
        await db.Queue.Where(q => (q.MatchId == null && q.LastPollAt < lapsed) || (q.MatchId != null && q.LastPollAt < stale)).ExecuteDeleteAsync();
        var open = await db.Matches.Include(m => m.Seats.OrderBy(s => s.Order))
            .Where(m => m.Competition == CompetitionKind.None && (m.State == MatchState.Filling || m.State == MatchState.Made)).ToListAsync();
        foreach (var match in open)
            await SweepMatch(db, match, now);
        await db.SaveChangesAsync();
        return open.Count;
    });

    private async Task SweepMatch(FeltriseDb db, Match match, DateTimeOffset now)
    {
        var room = catalogue.Room(match.RoomId);
        var age = now - match.CreatedAt;
        // Both players at the table have started, even before a shot is logged (a break that ran out of time, then a
        // long think over what to do about it).
        if (match.StartedAt is null && room?.Kind == RoomKind.Vs && rooms.HoldsTwoPlayers(match.Name))
            match.StartedAt = now;
        if (room is null || match.State == MatchState.Filling && age > options.FillWindow)
            await settlement.Refund(db, match, SeatOutcome.Incidence);
        else if (match.FirstReportAt is { } first && room.Kind == RoomKind.Vs && now - first > options.LoneReportDeadline)
        {
            var reporter = match.Seats.First(s => s.ReportedAt is not null);
            var rival = match.Seats.First(s => s != reporter);
            await settlement.SettleVs(db, match, VsVerdict.ClaimedWinner(reporter, rival));
        }
        else if (match.FirstReportAt is null && (match.StartedAt is null ? age > options.StartWindow : age > options.PlayWindow))
            await settlement.Refund(db, match, SeatOutcome.Incidence);
        else if (match.FirstReportAt is not null && room.Kind != RoomKind.Vs && age > options.PlayWindow)
            await settlement.SettleScores(db, match);
    }

    protected override Task ExecuteAsync(CancellationToken stoppingToken) =>
        ClockPasses.Run(Sweep, options.SweepInterval, time, log, "Sweep failed", stoppingToken);
}
