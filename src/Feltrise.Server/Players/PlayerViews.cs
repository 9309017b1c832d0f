/*
 * Converts stored players, ledger balances and billing records into the shapes the app reads. User
 * gathers the whole picture by calling Player and Billing and asking the wallet for balances and
 * limits; the other methods work only on what they are handed. Nothing is written to the database
 * here.
 */
using Feltrise.Server.Catalogue;
using Feltrise.Server.Data;
using Feltrise.Server.Profile;
using Feltrise.Server.Wallet;

namespace Feltrise.Server.Players;

/// <summary>How players, balances and money amounts go out.</summary>
public sealed class PlayerViews(CatalogueData catalogue, Avatars avatars)
{
    public CurrencyShape Money(Currency currency, long hundredths) => new(currency.WireType(), Catalogue.Money.ToAmount(hundredths));

    /// <summary>
    /// Each pair of statistics gets its level from its own wins, so token wins never raise the cash
    /// level.
    /// </summary>
    public PlayerShape Player(Data.Player player, string origin) => new(
        player.Id, player.Nickname, player.CountryId == 0 ? null : player.CountryId, avatars.Url(player.Id, origin),
        new StatisticsShape(player.TokenWins, player.TokenMatches, catalogue.LevelFor(player.TokenWins).Id),
        new StatisticsShape(player.CashWins, player.CashMatches, catalogue.LevelFor(player.CashWins).Id));

    /// <summary>The stored billing data as the app reads it back; the photo stays on the server.</summary>
    public static BillingShape Billing(BillingRecord record) => new(record.Name, record.Surname, record.IdCard, record.AccountNumber,
        record.Birthdate.ToString("yyyy-MM-dd'T'00:00:00", System.Globalization.CultureInfo.InvariantCulture), record.Address,
        record.CountryId, record.Paypal);

    public async Task<UserShape> User(FeltriseDb db, Data.Player player, string origin)
    {
        var tokens = await Ledger.Balance(db, LedgerAccounts.Player(player.Id, Currency.Tokens));
        var limits = await WalletPolicy.For(db, player.Id);
        // Billing records are found by the player's id as primary key; a player without one gets
        // null billing data.
        var billing = await db.BillingRecords.FindAsync(player.Id);
        var policy = new PolicyShape(Catalogue.Money.ToAmount(limits.Available), Catalogue.Money.ToAmount(WalletPolicy.MinWithdrawalHundredths),
            Catalogue.Money.ToAmount(limits.Detained));
        // The fake balance is the token balance read from the ledger, while the real one is the
        // cash balance that WalletPolicy worked out with its limits.
        return new UserShape(player.AcceptedEula, player.ReferralCode, policy, billing is null ? null : Billing(billing),
            Catalogue.Money.ToAmount(tokens), Catalogue.Money.ToAmount(limits.Balance), Player(player, origin));
    }
}
