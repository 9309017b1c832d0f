using Feltrise.Server.Data;
using Feltrise.Server.GoldBags;
using Feltrise.Server.Hosting;
using Feltrise.Server.Tournaments;
using Microsoft.EntityFrameworkCore;

namespace Feltrise.Server.Schedule;

/// <summary>
/// Opens, runs, settles and renews the gold bags and tournaments on the server's clock. One pass does whatever is
/// due by now, so a clock that jumps an hour runs one pass that catches up, not thousands.
/// </summary>
public sealed class CompetitionSchedule(IDbContextFactory<FeltriseDb> databases, WriteGate gate, GoldBagPayout bags,
    TournamentReferee tournaments, TimeProvider time, ServerOptions options, ILogger<CompetitionSchedule> log) : BackgroundService
{
    public Task Run() => gate.Run(async () =>
    {
        await using var db = await databases.CreateDbContextAsync();
        var now = time.GetUtcNow();
        await using var transaction = await db.Database.BeginTransactionAsync();
        await bags.Run(db, now);
        await tournaments.Run(db, now);
        await transaction.CommitAsync();
        return 0;
    });

    protected override Task ExecuteAsync(CancellationToken stoppingToken) =>
        ClockPasses.Run(Run, options.SweepInterval, time, log, "Competition schedule failed", stoppingToken);
}
