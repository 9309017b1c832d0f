/*
 * Adds two kinds of competition, bags and tournaments, each with a table of editions and a table
 * of entries, plus a table of encounters. Up first extends Matches with two columns, so that table
 * must already exist, and then creates the new tables and their indexes. Down removes the tables
 * and takes the two columns off again, which leaves the match rows in place. The ids that tie
 * these tables together have no foreign keys, so the code that writes them has to keep them valid
 * and clean up after a delete.
 */
using System;
using Microsoft.EntityFrameworkCore.Migrations;

#nullable disable

namespace Feltrise.Server.Data.Migrations
{
    /// <inheritdoc />
    public partial class Competitions : Migration
    {
        /// <inheritdoc />
        protected override void Up(MigrationBuilder migrationBuilder)
        {
            // Matches may already hold rows, and SQLite can't add a NOT NULL column without a
            // default to fill them. Existing matches therefore get 0, so that number has to remain
            // a fitting value for them.
            migrationBuilder.AddColumn<int>(
                name: "Competition",
                table: "Matches",
                type: "INTEGER",
                nullable: false,
                defaultValue: 0);

            // Existing matches get NULL here, so no default is needed. The number alone doesn't
            // say which edition table it belongs to: BagEditions and TournamentEditions count
            // their ids separately, so an id of 1 can exist in both.
            migrationBuilder.AddColumn<int>(
                name: "EditionId",
                table: "Matches",
                type: "INTEGER",
                nullable: true);

            // The four bounds of the inscription and league periods are required, so an edition's
            // whole timetable has to be known when it is stored. The schema doesn't check that
            // they are in order. PaidAt may be NULL, which keeps an edition that hasn't been paid
            // out apart from one that has.
            migrationBuilder.CreateTable(
                name: "BagEditions",
                columns: table => new
                {
                    Id = table.Column<int>(type: "INTEGER", nullable: false)
                        .Annotation("Sqlite:Autoincrement", true),
                    BagId = table.Column<int>(type: "INTEGER", nullable: false),
                    Number = table.Column<int>(type: "INTEGER", nullable: false),
                    InscriptionStart = table.Column<long>(type: "INTEGER", nullable: false),
                    InscriptionEnd = table.Column<long>(type: "INTEGER", nullable: false),
                    LeagueStart = table.Column<long>(type: "INTEGER", nullable: false),
                    LeagueEnd = table.Column<long>(type: "INTEGER", nullable: false),
                    PaidAt = table.Column<long>(type: "INTEGER", nullable: true)
                },
                constraints: table =>
                {
                    table.PrimaryKey("PK_BagEditions", x => x.Id);
                });

            // Best, BestAt and Place may be NULL, so an entry can exist before it has a result. A
            // reader must not take a missing Best for a score of 0. PrizeHundredths can't be NULL,
            // so an entry without a prize holds 0.
            migrationBuilder.CreateTable(
                name: "BagEntries",
                columns: table => new
                {
                    Id = table.Column<int>(type: "INTEGER", nullable: false)
                        .Annotation("Sqlite:Autoincrement", true),
                    EditionId = table.Column<int>(type: "INTEGER", nullable: false),
                    PlayerId = table.Column<int>(type: "INTEGER", nullable: false),
                    InscribedAt = table.Column<long>(type: "INTEGER", nullable: false),
                    Best = table.Column<float>(type: "REAL", nullable: true),
                    BestAt = table.Column<long>(type: "INTEGER", nullable: true),
                    Place = table.Column<int>(type: "INTEGER", nullable: true),
                    PrizeHundredths = table.Column<long>(type: "INTEGER", nullable: false)
                },
                constraints: table =>
                {
                    table.PrimaryKey("PK_BagEntries", x => x.Id);
                });

            // FirstId and SecondId may be NULL, so an encounter can be stored before its players
            // are known. Several columns come in First and Second pairs, and the prefix is the
            // only thing that ties a value to its side: if the two ids are ever swapped, the
            // paired columns have to be swapped with them. The window, match, winner and lag
            // columns may be NULL too, while Outcome and NoticeSent need a value from the start.
            migrationBuilder.CreateTable(
                name: "Encounters",
                columns: table => new
                {
                    Id = table.Column<int>(type: "INTEGER", nullable: false)
                        .Annotation("Sqlite:Autoincrement", true),
                    EditionId = table.Column<int>(type: "INTEGER", nullable: false),
                    Round = table.Column<int>(type: "INTEGER", nullable: false),
                    Slot = table.Column<int>(type: "INTEGER", nullable: false),
                    Consolation = table.Column<bool>(type: "INTEGER", nullable: false),
                    FirstId = table.Column<int>(type: "INTEGER", nullable: true),
                    SecondId = table.Column<int>(type: "INTEGER", nullable: true),
                    WindowStart = table.Column<long>(type: "INTEGER", nullable: true),
                    WindowEnd = table.Column<long>(type: "INTEGER", nullable: true),
                    FirstShowedAt = table.Column<long>(type: "INTEGER", nullable: true),
                    SecondShowedAt = table.Column<long>(type: "INTEGER", nullable: true),
                    NoticeSent = table.Column<bool>(type: "INTEGER", nullable: false),
                    MatchId = table.Column<int>(type: "INTEGER", nullable: true),
                    Outcome = table.Column<int>(type: "INTEGER", nullable: false),
                    WinnerId = table.Column<int>(type: "INTEGER", nullable: true),
                    FirstLag = table.Column<float>(type: "REAL", nullable: true),
                    SecondLag = table.Column<float>(type: "REAL", nullable: true),
                    FirstLagPosition = table.Column<float>(type: "REAL", nullable: true),
                    SecondLagPosition = table.Column<float>(type: "REAL", nullable: true),
                    FirstLagAt = table.Column<long>(type: "INTEGER", nullable: true),
                    SecondLagAt = table.Column<long>(type: "INTEGER", nullable: true),
                    LagWinnerId = table.Column<int>(type: "INTEGER", nullable: true),
                    LagFinishedAt = table.Column<long>(type: "INTEGER", nullable: true),
                    BreakerId = table.Column<int>(type: "INTEGER", nullable: true)
                },
                constraints: table =>
                {
                    table.PrimaryKey("PK_Encounters", x => x.Id);
                });

            // PlannedEnd is required and EndedAt may be NULL, so the planned and the actual end
            // are kept apart and one doesn't overwrite the other. State is stored on its own, and
            // code that sets EndedAt has to keep the two consistent.
            migrationBuilder.CreateTable(
                name: "TournamentEditions",
                columns: table => new
                {
                    Id = table.Column<int>(type: "INTEGER", nullable: false)
                        .Annotation("Sqlite:Autoincrement", true),
                    TemplateId = table.Column<int>(type: "INTEGER", nullable: false),
                    Number = table.Column<int>(type: "INTEGER", nullable: false),
                    InscriptionStart = table.Column<long>(type: "INTEGER", nullable: false),
                    Start = table.Column<long>(type: "INTEGER", nullable: false),
                    PlannedEnd = table.Column<long>(type: "INTEGER", nullable: false),
                    EndedAt = table.Column<long>(type: "INTEGER", nullable: true),
                    State = table.Column<int>(type: "INTEGER", nullable: false)
                },
                constraints: table =>
                {
                    table.PrimaryKey("PK_TournamentEditions", x => x.Id);
                });

            // The personal columns may be NULL, unlike those in BillingRecords, so an entry can be
            // stored without them and a reader has to allow for gaps. Birthdate is a date without
            // a time of day here, whereas BillingRecords uses a DateTime. Paid is a flag of its
            // own, and the schema doesn't link it to PayCodeHash.
            migrationBuilder.CreateTable(
                name: "TournamentEntries",
                columns: table => new
                {
                    Id = table.Column<int>(type: "INTEGER", nullable: false)
                        .Annotation("Sqlite:Autoincrement", true),
                    EditionId = table.Column<int>(type: "INTEGER", nullable: false),
                    PlayerId = table.Column<int>(type: "INTEGER", nullable: false),
                    InscribedAt = table.Column<long>(type: "INTEGER", nullable: false),
                    Paid = table.Column<bool>(type: "INTEGER", nullable: false),
                    PayCodeHash = table.Column<string>(type: "TEXT", nullable: true),
                    Name = table.Column<string>(type: "TEXT", nullable: true),
                    Surname = table.Column<string>(type: "TEXT", nullable: true),
                    Nic = table.Column<string>(type: "TEXT", nullable: true),
                    CountryId = table.Column<int>(type: "INTEGER", nullable: true),
                    Birthdate = table.Column<DateOnly>(type: "TEXT", nullable: true),
                    Place = table.Column<int>(type: "INTEGER", nullable: true),
                    PrizeHundredths = table.Column<long>(type: "INTEGER", nullable: false)
                },
                constraints: table =>
                {
                    table.PrimaryKey("PK_TournamentEntries", x => x.Id);
                });

            // Numbers count within a bag: bags 1 and 2 can both have an edition 5, but bag 1 can't
            // have it twice. If two processes try to open the same edition, the second insert
            // fails.
            migrationBuilder.CreateIndex(
                name: "IX_BagEditions_BagId_Number",
                table: "BagEditions",
                columns: new[] { "BagId", "Number" },
                unique: true);

            // Allows a player one entry per edition. EditionId comes first, so the index also
            // finds all entries of an edition, but it's of little help in a search by player
            // alone.
            migrationBuilder.CreateIndex(
                name: "IX_BagEntries_EditionId_PlayerId",
                table: "BagEntries",
                columns: new[] { "EditionId", "PlayerId" },
                unique: true);

            // Consolation is part of the key, so a consolation encounter may share its round and
            // slot with a regular one: (5, false, 3, 0) and (5, true, 3, 0) can both exist, but a
            // second copy of either is refused. Creating the same encounter twice therefore fails
            // instead of doubling it.
            migrationBuilder.CreateIndex(
                name: "IX_Encounters_EditionId_Consolation_Round_Slot",
                table: "Encounters",
                columns: new[] { "EditionId", "Consolation", "Round", "Slot" },
                unique: true);

            // The same rule as for bags, with numbers counted within a template.
            migrationBuilder.CreateIndex(
                name: "IX_TournamentEditions_TemplateId_Number",
                table: "TournamentEditions",
                columns: new[] { "TemplateId", "Number" },
                unique: true);

            migrationBuilder.CreateIndex(
                name: "IX_TournamentEntries_EditionId_PlayerId",
                table: "TournamentEntries",
                columns: new[] { "EditionId", "PlayerId" },
                unique: true);

            // Not unique, unlike the index on PaymentOrders.CodeHash, so the database itself
            // doesn't rule out two entries with the same hash. Entries without a code hold NULL.
            migrationBuilder.CreateIndex(
                name: "IX_TournamentEntries_PayCodeHash",
                table: "TournamentEntries",
                column: "PayCodeHash");
        }

        /// <inheritdoc />
        protected override void Down(MigrationBuilder migrationBuilder)
        {
            // No foreign keys join these five tables, so they can be dropped in any order; their
            // indexes go with them.
            migrationBuilder.DropTable(
                name: "BagEditions");

            migrationBuilder.DropTable(
                name: "BagEntries");

            migrationBuilder.DropTable(
                name: "Encounters");

            migrationBuilder.DropTable(
                name: "TournamentEditions");

            migrationBuilder.DropTable(
                name: "TournamentEntries");

            // The matches themselves stay, but which competition and edition they belonged to is
            // lost. Applying Up again would give them 0 and NULL, not their former values.
            migrationBuilder.DropColumn(
                name: "Competition",
                table: "Matches");

            migrationBuilder.DropColumn(
                name: "EditionId",
                table: "Matches");
        }
    }
}
