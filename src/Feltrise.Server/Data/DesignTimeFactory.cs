using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Design;

namespace Feltrise.Server.Data;

/// <summary>Lets the migration tools build the model without starting the server.</summary>
internal sealed class DesignTimeFactory : IDesignTimeDbContextFactory<FeltriseDb>
{
    public FeltriseDb CreateDbContext(string[] args) =>
        new(new DbContextOptionsBuilder<FeltriseDb>().UseSqlite("Data Source=design.db").Options);
}
