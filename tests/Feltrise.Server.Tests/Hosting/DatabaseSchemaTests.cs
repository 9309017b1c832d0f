using Feltrise.Server.Data;
using Microsoft.EntityFrameworkCore;

namespace Feltrise.Server.Tests.Hosting;

public sealed class DatabaseSchemaTests
{
    // A start no longer checks this: a change of the entities without its migration must fail here.
    [Fact]
    public async Task The_migrations_hold_every_change_of_the_model()
    {
        var folder = Directory.CreateTempSubdirectory("feltrise-schema-");
        try
        {
            var options = new DbContextOptionsBuilder<FeltriseDb>().UseSqlite($"Data Source={Path.Combine(folder.FullName, "schema.db")}").Options;
            await using var db = new FeltriseDb(options);
            Assert.False(db.Database.HasPendingModelChanges());
        }
        finally
        {
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            folder.Delete(recursive: true);
        }
    }
}
