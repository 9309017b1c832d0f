/*
 * Builds the first SQLite schema: accounts and their sign-in data, players, matches with seats and
 * logs, a queue, and movements with postings. Up creates the tables first and the indexes after
 * them, since an index needs its table; Down drops the tables, and their indexes go with them.
 * Entity Framework runs one of the two when the database moves forward or back, and records
 * applied migrations, so an edit to Up doesn't reach a database that already has it. Only two
 * foreign keys exist, Seats to Matches and Postings to Movements, and they decide where those
 * tables stand in both methods.
 */
using Microsoft.EntityFrameworkCore.Migrations;

#nullable disable

namespace Feltrise.Server.Data.Migrations
{
    /// <inheritdoc />
    public partial class Initial : Migration
    {
        /// <inheritdoc />
        protected override void Up(MigrationBuilder migrationBuilder)
        {
            // Email and PasswordHash may both be NULL, so a row can exist without either, while
            // the two flags must be given on insert. SQLite has no boolean type, so they are
            // stored as 0 or 1. The times are 64-bit integers, which compare and sort as plain
            // numbers; with the ticks that UtcTicks yields, one second is 10,000,000.
            migrationBuilder.CreateTable(
                name: "Accounts",
                columns: table => new
                {
                    Id = table.Column<int>(type: "INTEGER", nullable: false)
                        .Annotation("Sqlite:Autoincrement", true),
                    Email = table.Column<string>(type: "TEXT", nullable: true),
                    PasswordHash = table.Column<string>(type: "TEXT", nullable: true),
                    EmailVerified = table.Column<bool>(type: "INTEGER", nullable: false),
                    IsAnonymous = table.Column<bool>(type: "INTEGER", nullable: false),
                    CreatedAt = table.Column<long>(type: "INTEGER", nullable: false),
                    DeletedAt = table.Column<long>(type: "INTEGER", nullable: true)
                },
                constraints: table =>
                {
                    // The lambda picks from the object built under columns, so a column has to be
                    // declared there before a constraint can name it. A single INTEGER primary key
                    // is SQLite's own row id, which is why lookups by Id need no further index.
                    table.PrimaryKey("PK_Accounts", x => x.Id);
                });

            // AttributionId is required here but optional in Players, so code that copies it from
            // a player has to deal with NULL first. Only InstallId is unique, through its index
            // further down; several installs may share one AttributionId.
            migrationBuilder.CreateTable(
                name: "Installs",
                columns: table => new
                {
                    Id = table.Column<int>(type: "INTEGER", nullable: false)
                        .Annotation("Sqlite:Autoincrement", true),
                    InstallId = table.Column<string>(type: "TEXT", nullable: false),
                    AttributionId = table.Column<string>(type: "TEXT", nullable: false),
                    At = table.Column<long>(type: "INTEGER", nullable: false)
                },
                constraints: table =>
                {
                    table.PrimaryKey("PK_Installs", x => x.Id);
                });

            // The row holds a hash instead of the link's code, so a code that comes in has to be
            // hashed the same way before it can be looked up. ExpiresAt is required, while UsedAt
            // may stay NULL. The table checks neither against the clock; that is left to the code
            // that reads the row.
            migrationBuilder.CreateTable(
                name: "MailLinks",
                columns: table => new
                {
                    Id = table.Column<int>(type: "INTEGER", nullable: false)
                        .Annotation("Sqlite:Autoincrement", true),
                    AccountId = table.Column<int>(type: "INTEGER", nullable: false),
                    Kind = table.Column<int>(type: "INTEGER", nullable: false),
                    Hash = table.Column<string>(type: "TEXT", nullable: false),
                    ExpiresAt = table.Column<long>(type: "INTEGER", nullable: false),
                    UsedAt = table.Column<long>(type: "INTEGER", nullable: true)
                },
                constraints: table =>
                {
                    table.PrimaryKey("PK_MailLinks", x => x.Id);
                });

            // CreatedAt must be given at once, but the three later times may be NULL, so a match
            // can be stored before it has started, been reported on or closed. State is a separate
            // required number: the database doesn't keep it in step with those times, so code that
            // changes one has to see to the other.
            migrationBuilder.CreateTable(
                name: "Matches",
                columns: table => new
                {
                    Id = table.Column<int>(type: "INTEGER", nullable: false)
                        .Annotation("Sqlite:Autoincrement", true),
                    Name = table.Column<string>(type: "TEXT", nullable: false),
                    RoomId = table.Column<int>(type: "INTEGER", nullable: false),
                    State = table.Column<int>(type: "INTEGER", nullable: false),
                    CreatedAt = table.Column<long>(type: "INTEGER", nullable: false),
                    StartedAt = table.Column<long>(type: "INTEGER", nullable: true),
                    FirstReportAt = table.Column<long>(type: "INTEGER", nullable: true),
                    ClosedAt = table.Column<long>(type: "INTEGER", nullable: true),
                    RandomJson = table.Column<string>(type: "TEXT", nullable: false)
                },
                constraints: table =>
                {
                    table.PrimaryKey("PK_Matches", x => x.Id);
                });

            // MatchId and PlayerId are plain numbers with no foreign key. The database accepts a
            // log for an id that doesn't exist, and deleting a match leaves its logs in place,
            // whereas its seats go with it.
            migrationBuilder.CreateTable(
                name: "MatchLogs",
                columns: table => new
                {
                    Id = table.Column<int>(type: "INTEGER", nullable: false)
                        .Annotation("Sqlite:Autoincrement", true),
                    MatchId = table.Column<int>(type: "INTEGER", nullable: false),
                    PlayerId = table.Column<int>(type: "INTEGER", nullable: false),
                    At = table.Column<long>(type: "INTEGER", nullable: false),
                    Data = table.Column<string>(type: "TEXT", nullable: false)
                },
                constraints: table =>
                {
                    table.PrimaryKey("PK_MatchLogs", x => x.Id);
                });

            // One row stands for one event, and its amounts are in Postings. MatchId and RoomId
            // may be NULL, so a movement need not belong to a match or a room. Cause is required
            // and unique, which makes it the key that tells one event from another.
            migrationBuilder.CreateTable(
                name: "Movements",
                columns: table => new
                {
                    Id = table.Column<int>(type: "INTEGER", nullable: false)
                        .Annotation("Sqlite:Autoincrement", true),
                    Cause = table.Column<string>(type: "TEXT", nullable: false),
                    Kind = table.Column<int>(type: "INTEGER", nullable: false),
                    MatchId = table.Column<int>(type: "INTEGER", nullable: true),
                    RoomId = table.Column<int>(type: "INTEGER", nullable: true),
                    At = table.Column<long>(type: "INTEGER", nullable: false)
                },
                constraints: table =>
                {
                    table.PrimaryKey("PK_Movements", x => x.Id);
                });

            // Id has no autoincrement annotation, unlike in the other tables here, so the
            // migration asks for no generated key and the inserting code should set it. The four
            // counters are NOT NULL and have no default in the schema, so an insert has to supply
            // them, with 0 for a new player.
            migrationBuilder.CreateTable(
                name: "Players",
                columns: table => new
                {
                    Id = table.Column<int>(type: "INTEGER", nullable: false),
                    Nickname = table.Column<string>(type: "TEXT", nullable: false),
                    CountryId = table.Column<int>(type: "INTEGER", nullable: false),
                    AcceptedEula = table.Column<bool>(type: "INTEGER", nullable: false),
                    ReferralCode = table.Column<string>(type: "TEXT", nullable: false),
                    DeviceId = table.Column<string>(type: "TEXT", nullable: true),
                    AppVersion = table.Column<string>(type: "TEXT", nullable: true),
                    PushToken = table.Column<string>(type: "TEXT", nullable: true),
                    AttributionId = table.Column<string>(type: "TEXT", nullable: true),
                    Language = table.Column<string>(type: "TEXT", nullable: false),
                    TokenWins = table.Column<int>(type: "INTEGER", nullable: false),
                    TokenMatches = table.Column<int>(type: "INTEGER", nullable: false),
                    CashWins = table.Column<int>(type: "INTEGER", nullable: false),
                    CashMatches = table.Column<int>(type: "INTEGER", nullable: false)
                },
                constraints: table =>
                {
                    table.PrimaryKey("PK_Players", x => x.Id);
                });

            // AccountId has no unique index, so one account can hold several links, for instance
            // one for each of two providers. The reverse is closed off: a pair of Provider and
            // Subject leads to a single row, and so to a single account.
            migrationBuilder.CreateTable(
                name: "ProviderLinks",
                columns: table => new
                {
                    Id = table.Column<int>(type: "INTEGER", nullable: false)
                        .Annotation("Sqlite:Autoincrement", true),
                    AccountId = table.Column<int>(type: "INTEGER", nullable: false),
                    Provider = table.Column<string>(type: "TEXT", nullable: false),
                    Subject = table.Column<string>(type: "TEXT", nullable: false)
                },
                constraints: table =>
                {
                    table.PrimaryKey("PK_ProviderLinks", x => x.Id);
                });

            // MatchId may be NULL, so a player can stand in the queue with no match assigned.
            // JoinedAt and LastPollAt are both required, so a new row needs a first value for the
            // poll time as well.
            migrationBuilder.CreateTable(
                name: "Queue",
                columns: table => new
                {
                    Id = table.Column<int>(type: "INTEGER", nullable: false)
                        .Annotation("Sqlite:Autoincrement", true),
                    PlayerId = table.Column<int>(type: "INTEGER", nullable: false),
                    RoomId = table.Column<int>(type: "INTEGER", nullable: false),
                    Times = table.Column<int>(type: "INTEGER", nullable: false),
                    JoinedAt = table.Column<long>(type: "INTEGER", nullable: false),
                    LastPollAt = table.Column<long>(type: "INTEGER", nullable: false),
                    MatchId = table.Column<int>(type: "INTEGER", nullable: true)
                },
                constraints: table =>
                {
                    table.PrimaryKey("PK_Queue", x => x.Id);
                });

            // RevokedAt lets a token be marked as revoked while its row stays, so finding the hash
            // isn't enough: a reader must also check that RevokedAt is NULL. AccountId may repeat,
            // which allows one account several tokens at a time.
            migrationBuilder.CreateTable(
                name: "RefreshTokens",
                columns: table => new
                {
                    Id = table.Column<int>(type: "INTEGER", nullable: false)
                        .Annotation("Sqlite:Autoincrement", true),
                    AccountId = table.Column<int>(type: "INTEGER", nullable: false),
                    Hash = table.Column<string>(type: "TEXT", nullable: false),
                    CreatedAt = table.Column<long>(type: "INTEGER", nullable: false),
                    RevokedAt = table.Column<long>(type: "INTEGER", nullable: true)
                },
                constraints: table =>
                {
                    table.PrimaryKey("PK_RefreshTokens", x => x.Id);
                });

            // Seats comes after Matches because its foreign key refers to that table. The report
            // columns and Score may be NULL, so a seat can be stored before its player has
            // reported. Outcome and PrizeHundredths can't, so they need a value from the start.
            // The prize is a whole number of hundredths, so 250 means 2.50, and no rounding creeps
            // in as it could with a REAL column.
            migrationBuilder.CreateTable(
                name: "Seats",
                columns: table => new
                {
                    Id = table.Column<int>(type: "INTEGER", nullable: false)
                        .Annotation("Sqlite:Autoincrement", true),
                    MatchId = table.Column<int>(type: "INTEGER", nullable: false),
                    PlayerId = table.Column<int>(type: "INTEGER", nullable: false),
                    Order = table.Column<int>(type: "INTEGER", nullable: false),
                    ReportType = table.Column<string>(type: "TEXT", nullable: true),
                    ReportScores = table.Column<string>(type: "TEXT", nullable: true),
                    ReportedAt = table.Column<long>(type: "INTEGER", nullable: true),
                    Score = table.Column<float>(type: "REAL", nullable: true),
                    Outcome = table.Column<int>(type: "INTEGER", nullable: false),
                    PrizeHundredths = table.Column<long>(type: "INTEGER", nullable: false)
                },
                constraints: table =>
                {
                    table.PrimaryKey("PK_Seats", x => x.Id);
                    // Deleting a match also deletes its seats, and a seat can't be stored for a
                    // match that isn't there. SQLite enforces this only on connections that have
                    // foreign keys switched on. PlayerId has no such link, so deleting a player
                    // leaves the seats behind.
                    table.ForeignKey(
                        name: "FK_Seats_Matches_MatchId",
                        column: x => x.MatchId,
                        principalTable: "Matches",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade);
                });

            // A movement can have several postings, as MovementId isn't unique. Account is text,
            // not a number that could hold an Accounts.Id, so the two can't be joined directly.
            // Amount is a signed 64-bit integer, and the schema sets no limit on its sign and no
            // rule on the sum within a movement.
            migrationBuilder.CreateTable(
                name: "Postings",
                columns: table => new
                {
                    Id = table.Column<int>(type: "INTEGER", nullable: false)
                        .Annotation("Sqlite:Autoincrement", true),
                    MovementId = table.Column<int>(type: "INTEGER", nullable: false),
                    Account = table.Column<string>(type: "TEXT", nullable: false),
                    Amount = table.Column<long>(type: "INTEGER", nullable: false)
                },
                constraints: table =>
                {
                    table.PrimaryKey("PK_Postings", x => x.Id);
                    // Postings can't outlive their movement: deleting the movement removes them
                    // too, and with them their share of any sum taken over an account.
                    table.ForeignKey(
                        name: "FK_Postings_Movements_MovementId",
                        column: x => x.MovementId,
                        principalTable: "Movements",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade);
                });

            // SQLite treats NULLs as different from one another in a unique index, so any number
            // of accounts may lack an email, but two can't share one. The comparison is
            // case-sensitive by default, so spellings that differ only in case count as two emails
            // unless the code normalises them first.
            migrationBuilder.CreateIndex(
                name: "IX_Accounts_Email",
                table: "Accounts",
                column: "Email",
                unique: true);

            // A second insert with the same InstallId fails, so an install is stored once however
            // often it is reported; the calling code has to check first or handle the error.
            migrationBuilder.CreateIndex(
                name: "IX_Installs_InstallId",
                table: "Installs",
                column: "InstallId",
                unique: true);

            // Serves the lookup by hash and makes sure that one hash can't lead to two links.
            migrationBuilder.CreateIndex(
                name: "IX_MailLinks_Hash",
                table: "MailLinks",
                column: "Hash",
                unique: true);

            // Not unique, as many matches share a state; it lets a query for one state avoid
            // reading the whole table.
            migrationBuilder.CreateIndex(
                name: "IX_Matches_State",
                table: "Matches",
                column: "State");

            migrationBuilder.CreateIndex(
                name: "IX_MatchLogs_MatchId",
                table: "MatchLogs",
                column: "MatchId");

            // Guards against booking the same event twice: a second movement with the same Cause
            // is refused. Code that writes movements must therefore build the same Cause for a
            // repeat of an event and a different one for a new event.
            migrationBuilder.CreateIndex(
                name: "IX_Movements_Cause",
                table: "Movements",
                column: "Cause",
                unique: true);

            // Names are compared case-sensitively here, so "Ann" and "ann" can both exist. Two
            // requests may both find a name free, but only one insert succeeds, so the other has
            // to handle the failure.
            migrationBuilder.CreateIndex(
                name: "IX_Players_Nickname",
                table: "Players",
                column: "Nickname",
                unique: true);

            // Not unique, so two players may hold the same token, and a lookup by token has to
            // expect more than one row.
            migrationBuilder.CreateIndex(
                name: "IX_Players_PushToken",
                table: "Players",
                column: "PushToken");

            // Lets the postings of one account be found, or summed, without a scan of the table.
            migrationBuilder.CreateIndex(
                name: "IX_Postings_Account",
                table: "Postings",
                column: "Account");

            // Supports the foreign key: without it, SQLite would scan Postings for children each
            // time a movement is deleted.
            migrationBuilder.CreateIndex(
                name: "IX_Postings_MovementId",
                table: "Postings",
                column: "MovementId");

            // Only the pair has to be unique. The same Subject may appear under two providers, so
            // a lookup must give both values.
            migrationBuilder.CreateIndex(
                name: "IX_ProviderLinks_Provider_Subject",
                table: "ProviderLinks",
                columns: new[] { "Provider", "Subject" },
                unique: true);

            // A player can wait in one room at a time, since the index covers PlayerId alone and
            // not the pair with RoomId. To join another room, the old row has to be changed or
            // deleted first.
            migrationBuilder.CreateIndex(
                name: "IX_Queue_PlayerId",
                table: "Queue",
                column: "PlayerId",
                unique: true);

            migrationBuilder.CreateIndex(
                name: "IX_Queue_RoomId",
                table: "Queue",
                column: "RoomId");

            migrationBuilder.CreateIndex(
                name: "IX_RefreshTokens_Hash",
                table: "RefreshTokens",
                column: "Hash",
                unique: true);

            // A player sits at most once in a match: with (7, 3) stored, (7, 4) and (8, 3) are
            // accepted but a second (7, 3) fails. As MatchId comes first, this index also serves
            // searches by match alone, including the cascade from Matches.
            migrationBuilder.CreateIndex(
                name: "IX_Seats_MatchId_PlayerId",
                table: "Seats",
                columns: new[] { "MatchId", "PlayerId" },
                unique: true);

            // The pair index above can't serve a search by player alone, because PlayerId is its
            // second column; this one covers that case.
            migrationBuilder.CreateIndex(
                name: "IX_Seats_PlayerId",
                table: "Seats",
                column: "PlayerId");
        }

        /// <inheritdoc />
        protected override void Down(MigrationBuilder migrationBuilder)
        {
            // Dropping the tables deletes their rows for good. Ten of them can go in any order as
            // far as foreign keys are concerned, but Postings and Seats must go before the tables
            // they refer to.
            migrationBuilder.DropTable(
                name: "Accounts");

            migrationBuilder.DropTable(
                name: "Installs");

            migrationBuilder.DropTable(
                name: "MailLinks");

            migrationBuilder.DropTable(
                name: "MatchLogs");

            migrationBuilder.DropTable(
                name: "Players");

            migrationBuilder.DropTable(
                name: "Postings");

            migrationBuilder.DropTable(
                name: "ProviderLinks");

            migrationBuilder.DropTable(
                name: "Queue");

            migrationBuilder.DropTable(
                name: "RefreshTokens");

            migrationBuilder.DropTable(
                name: "Seats");

            // Movements and Matches come last because Postings and Seats refer to them. With the
            // children gone, no foreign key points at either table when it is dropped.
            migrationBuilder.DropTable(
                name: "Movements");

            migrationBuilder.DropTable(
                name: "Matches");
        }
    }
}
