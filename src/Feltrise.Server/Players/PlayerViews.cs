using Feltrise.Server.Catalogue;
using Feltrise.Server.Data;
using Feltrise.Server.Profile;
using Feltrise.Server.Wallet;

namespace Feltrise.Server.Players;

/// <summary>How players, balances and money amounts go out.</summary>
public sealed class PlayerViews(CatalogueData catalogue, Avatars avatars)
{
    public CurrencyShape Money(Currency currency, long hundredths) => new(currency.WireType(), Catalogue.Money.ToAmount(hundredths));

    public PlayerShape Player(Data.Player player, string origin) => new(
        player.Id, player.Nickname, player.CountryId == 0 ? null : player.CountryId, avatars.Url(player.Id, origin),
        new StatisticsShape(player.TokenWins, player.TokenMatches, catalogue.LevelFor(player.TokenWins).Id),
        new StatisticsShape(player.CashWins, player.CashMatches, catalogue.LevelFor(player.CashWins).Id));

    public async Task<UserShape> User(FeltriseDb db, Data.Player player, string origin)
    {
        var tokens = await Ledger.Balance(db, LedgerAccounts.Player(player.Id, Currency.Tokens));
        var cash = await Ledger.Balance(db, LedgerAccounts.Player(player.Id, Currency.Cash));
        var cashAmount = Catalogue.Money.ToAmount(cash);
        return new UserShape(player.AcceptedEula, player.ReferralCode, new PolicyShape(cashAmount, 10, 0), null,
            Catalogue.Money.ToAmount(tokens), cashAmount, Player(player, origin));
    }
}
