using Feltrise.Server.Data;
using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Diagnostics;
using Microsoft.EntityFrameworkCore.Metadata;

namespace Feltrise.Server.Hosting;

/// <summary>
/// The database file, brought to the current schema. A start migrates it while the services are being wired, as
/// each takes some hundreds of milliseconds; the model that migrating builds then serves every context of the
/// server, which would otherwise build it a second time.
/// </summary>
public sealed class DatabaseSchema
{
    private readonly Task<IModel> migrated;

    private DatabaseSchema(ServerFolder folder) => migrated = Task.Run(() => Migrate(folder));

    /// <summary>Starts migrating, off the calling thread.</summary>
    public static DatabaseSchema Begin(ServerFolder folder) => new(folder);

    /// <summary>Completes once the database is at the current schema; throws what migrating threw.</summary>
    public Task Ready => migrated;

    /// <summary>The connection every context of the server uses; the model is the migrated one, once it is ready.</summary>
    public void Configure(DbContextOptionsBuilder db, ServerFolder folder)
    {
        Connect(db, folder);
        if (migrated.IsCompletedSuccessfully)
            db.UseModel(migrated.Result);
    }

    private static void Connect(DbContextOptionsBuilder db, ServerFolder folder) =>
        db.UseSqlite($"Data Source={folder.Database};Default Timeout=30")
            // A test holds the migrations to the model; checking it at every start builds the model once more.
            .ConfigureWarnings(warnings => warnings.Ignore(RelationalEventId.PendingModelChangesWarning));

    private static async Task<IModel> Migrate(ServerFolder folder)
    {
        var options = new DbContextOptionsBuilder<FeltriseDb>();
        Connect(options, folder);
        await using var db = new FeltriseDb(options.Options);
        await db.Database.MigrateAsync();
        await db.Database.ExecuteSqlRawAsync("PRAGMA journal_mode=WAL;");
        return db.Model;
    }
}
