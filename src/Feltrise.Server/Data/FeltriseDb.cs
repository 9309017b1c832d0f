/*
 * Maps the server's accounts, ledger, matches and competitions to tables through Entity Framework.
 * OnModelCreating declares the keys and indexes, and its unique indexes make the database itself
 * hold rules such as one entry per player, even when two requests race. A save that breaks one
 * fails as a whole. SaveChangesAsync looks through the tracked entities before it lets a save
 * reach the database.
 */
using Microsoft.EntityFrameworkCore;

namespace Feltrise.Server.Data;

public sealed class FeltriseDb(DbContextOptions<FeltriseDb> options) : DbContext(options)
{
    public DbSet<Account> Accounts => Set<Account>();
    public DbSet<ProviderLink> ProviderLinks => Set<ProviderLink>();
    public DbSet<RefreshToken> RefreshTokens => Set<RefreshToken>();
    public DbSet<MailLink> MailLinks => Set<MailLink>();
    public DbSet<Player> Players => Set<Player>();
    public DbSet<Movement> Movements => Set<Movement>();
    public DbSet<Posting> Postings => Set<Posting>();
    public DbSet<Match> Matches => Set<Match>();
    public DbSet<Seat> Seats => Set<Seat>();
    public DbSet<QueueEntry> Queue => Set<QueueEntry>();
    public DbSet<MatchLog> MatchLogs => Set<MatchLog>();
    public DbSet<Install> Installs => Set<Install>();
    public DbSet<PaymentOrder> PaymentOrders => Set<PaymentOrder>();
    public DbSet<BillingRecord> BillingRecords => Set<BillingRecord>();
    public DbSet<BagEdition> BagEditions => Set<BagEdition>();
    public DbSet<BagEntry> BagEntries => Set<BagEntry>();
    public DbSet<TournamentEdition> TournamentEditions => Set<TournamentEdition>();
    public DbSet<TournamentEntry> TournamentEntries => Set<TournamentEntry>();
    public DbSet<Encounter> Encounters => Set<Encounter>();

    /// <summary>
    /// The loop at the end goes through the whole model, so a DateTimeOffset property added to an
    /// entity gets its converter without a line of its own.
    /// </summary>
    protected override void OnModelCreating(ModelBuilder model)
    {
        // SQLite counts nulls as distinct in a unique index, so any number of accounts can have no
        // e-mail.
        model.Entity<Account>().HasIndex(a => a.Email).IsUnique();
        // The pair is unique, not the subject alone: two providers may use the same subject.
        model.Entity<ProviderLink>().HasIndex(l => new { l.Provider, l.Subject }).IsUnique();
        model.Entity<RefreshToken>().HasIndex(t => t.Hash).IsUnique();
        model.Entity<MailLink>().HasIndex(l => l.Hash).IsUnique();
        // The code that adds a player must set the id; by convention the database would generate
        // an int key.
        model.Entity<Player>().Property(p => p.Id).ValueGeneratedNever();
        model.Entity<Player>().HasIndex(p => p.Nickname).IsUnique();
        model.Entity<Player>().HasIndex(p => p.PushToken);
        // Recording the same cause again fails the save, and the postings saved with it are rolled
        // back too.
        model.Entity<Movement>().HasIndex(m => m.Cause).IsUnique();
        model.Entity<Posting>().HasIndex(p => p.Account);
        model.Entity<Match>().HasIndex(m => m.State);
        model.Entity<Seat>().HasIndex(s => new { s.MatchId, s.PlayerId }).IsUnique();
        model.Entity<Seat>().HasIndex(s => s.PlayerId);
        // A player holds one queue row at most, so waiting in two rooms at once is impossible.
        model.Entity<QueueEntry>().HasIndex(q => q.PlayerId).IsUnique();
        model.Entity<QueueEntry>().HasIndex(q => q.RoomId);
        model.Entity<MatchLog>().HasIndex(l => l.MatchId);
        model.Entity<Install>().HasIndex(i => i.InstallId).IsUnique();
        model.Entity<PaymentOrder>().HasIndex(o => o.CodeHash).IsUnique();
        // The player's id is the key, which allows one billing record per player; it is set by the
        // caller too.
        model.Entity<BillingRecord>().HasKey(b => b.PlayerId);
        model.Entity<BillingRecord>().Property(b => b.PlayerId).ValueGeneratedNever();
        // Numbers count per bag: bags 1 and 2 may both have an edition 5, but bag 1 cannot have
        // two.
        model.Entity<BagEdition>().HasIndex(e => new { e.BagId, e.Number }).IsUnique();
        model.Entity<BagEntry>().HasIndex(e => new { e.EditionId, e.PlayerId }).IsUnique();
        model.Entity<TournamentEdition>().HasIndex(e => new { e.TemplateId, e.Number }).IsUnique();
        model.Entity<TournamentEntry>().HasIndex(e => new { e.EditionId, e.PlayerId }).IsUnique();
        model.Entity<TournamentEntry>().HasIndex(e => e.PayCodeHash);
        // Consolation is part of the key so that a third-place match can have the same round and
        // slot as a match of the main bracket.
        model.Entity<Encounter>().HasIndex(e => new { e.EditionId, e.Consolation, e.Round, e.Slot }).IsUnique();
        // SQLite cannot order by DateTimeOffset; store instants as UTC ticks.
        foreach (var entity in model.Model.GetEntityTypes())
            foreach (var property in entity.GetProperties())
                if (property.ClrType == typeof(DateTimeOffset) || property.ClrType == typeof(DateTimeOffset?))
                    property.SetValueConverter(property.ClrType == typeof(DateTimeOffset) ? UtcTicks.Required : UtcTicks.Optional);
    }

    /// <summary>The ledger is append-only: a movement or posting is never changed or removed.</summary>
    public override Task<int> SaveChangesAsync(bool acceptAllChangesOnSuccess, CancellationToken cancellationToken = default)
    {
        // New movements and postings pass. One changed or deleted row throws before anything is
        // written, so the other pending changes are not stored either.
        foreach (var entry in ChangeTracker.Entries())
            if (entry.Entity is Movement or Posting && entry.State is EntityState.Modified or EntityState.Deleted)
                throw new InvalidOperationException("The ledger is append-only.");
        return base.SaveChangesAsync(acceptAllChangesOnSuccess, cancellationToken);
    }
}
