/*
 * Adds the tables behind PaymentOrder and BillingRecord, with an index that finds an order by the
 * hash of its code. Up only creates new tables and leaves existing ones alone, and Down removes
 * both again. PlayerId has no foreign key in either table, so the code that writes a row has to
 * make sure that the player exists.
 */
using System;
using Microsoft.EntityFrameworkCore.Migrations;

#nullable disable

namespace Feltrise.Server.Data.Migrations
{
    /// <inheritdoc />
    public partial class Wallet : Migration
    {
        /// <inheritdoc />
        protected override void Up(MigrationBuilder migrationBuilder)
        {
            // PlayerId is the primary key, so a player has at most one billing record, and new
            // details have to update that row. Birthdate is stored as text, while UpdatedAt is a
            // number of ticks.
            migrationBuilder.CreateTable(
                name: "BillingRecords",
                columns: table => new
                {
                    PlayerId = table.Column<int>(type: "INTEGER", nullable: false),
                    Name = table.Column<string>(type: "TEXT", nullable: false),
                    Surname = table.Column<string>(type: "TEXT", nullable: false),
                    CountryId = table.Column<int>(type: "INTEGER", nullable: false),
                    Birthdate = table.Column<DateTime>(type: "TEXT", nullable: false),
                    IdCard = table.Column<string>(type: "TEXT", nullable: false),
                    AccountNumber = table.Column<string>(type: "TEXT", nullable: false),
                    Address = table.Column<string>(type: "TEXT", nullable: false),
                    Paypal = table.Column<string>(type: "TEXT", nullable: false),
                    DocumentFile = table.Column<string>(type: "TEXT", nullable: false),
                    UpdatedAt = table.Column<long>(type: "INTEGER", nullable: false)
                },
                constraints: table =>
                {
                    table.PrimaryKey("PK_BillingRecords", x => x.PlayerId);
                });

            // Kind and State hold the numbers of their enums, so Pending is 0, Paid 1 and
            // Cancelled 2. Reordering the enum members would change what stored rows mean. Deposit
            // and bonus are kept apart: 1000 and 250 stand for 10.00 paid and 2.50 added.
            migrationBuilder.CreateTable(
                name: "PaymentOrders",
                columns: table => new
                {
                    Id = table.Column<int>(type: "INTEGER", nullable: false)
                        .Annotation("Sqlite:Autoincrement", true),
                    CodeHash = table.Column<string>(type: "TEXT", nullable: false),
                    PlayerId = table.Column<int>(type: "INTEGER", nullable: false),
                    Kind = table.Column<int>(type: "INTEGER", nullable: false),
                    OfferId = table.Column<int>(type: "INTEGER", nullable: false),
                    DepositHundredths = table.Column<long>(type: "INTEGER", nullable: false),
                    BonusHundredths = table.Column<long>(type: "INTEGER", nullable: false),
                    State = table.Column<int>(type: "INTEGER", nullable: false),
                    Language = table.Column<string>(type: "TEXT", nullable: false),
                    CreatedAt = table.Column<long>(type: "INTEGER", nullable: false),
                    SettledAt = table.Column<long>(type: "INTEGER", nullable: true)
                },
                constraints: table =>
                {
                    table.PrimaryKey("PK_PaymentOrders", x => x.Id);
                });

            // An order is looked up by hashing the code that came in, and the unique index ensures
            // that at most one order matches.
            migrationBuilder.CreateIndex(
                name: "IX_PaymentOrders_CodeHash",
                table: "PaymentOrders",
                column: "CodeHash",
                unique: true);
        }

        /// <inheritdoc />
        protected override void Down(MigrationBuilder migrationBuilder)
        {
            // Neither table refers to the other, so the order is free, but the billing details and
            // orders in them are lost.
            migrationBuilder.DropTable(
                name: "BillingRecords");

            migrationBuilder.DropTable(
                name: "PaymentOrders");
        }
    }
}
