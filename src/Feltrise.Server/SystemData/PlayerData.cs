/*
 * Composes the whole reply that a signed-in player gets from the bootstrap and the refresh.
 * Compose reads the balances first, since they decide which rooms the player may enter, then
 * builds the rooms, recent games and shop, and last the adverts, lobby and home. All queries run
 * in turn on the caller's context, and nothing is written here.
 */
using Feltrise.Server.Backend;
using Feltrise.Server.Catalogue;
using Feltrise.Server.Data;
using Feltrise.Server.History;
using Feltrise.Server.Players;
using Feltrise.Server.Wallet;

namespace Feltrise.Server.SystemData;

/// <summary>Everything a signed-in player sees, as the bootstrap and the refresh answer it.</summary>
public sealed class PlayerData(CatalogueData catalogue, PlayerViews views, RoomViews rooms, Schedule.CompetitionLists competitions)
{
    public const int RecentGames = 10;

    public async Task<PlayerDataShape> Compose(FeltriseDb db, Account account, Player player, BackendRequest request)
    {
        var lang = request.Texts.Lang;
        var origin = request.Origin;
        // CanAccess indexes this by a room's currency, so each currency a catalogue room can use
        // needs an entry; a missing one throws.
        var balances = new Dictionary<Currency, long>
        {
            [Currency.Tokens] = await Ledger.Balance(db, LedgerAccounts.Player(player.Id, Currency.Tokens)),
            [Currency.Cash] = await Ledger.Balance(db, LedgerAccounts.Player(player.Id, Currency.Cash)),
        };
        var mayCash = PlayerStore.MayPlayForCash(account);
        var standard = catalogue.RoomCategories
            .Select(c => new CategoryShape<RoomShape>(c.Id, c.Title.In(lang),
                c.Rooms.Select(r => rooms.Room(r, lang, origin, CanAccess(r, balances, mayCash))).ToList()))
            .ToList();
        var recent = await GameHistory.Page(db, player.Id, 0, RecentGames, request.Texts, origin, catalogue, views);
        var shop = new ShopShape(
            [new CategoryShape<PurchaseShape>(1, request.Texts.Deposits,
                catalogue.Offers.Select(o => new PurchaseShape(o.Id, o.Name.In(lang), o.Description.In(lang), (double)o.Deposit)).ToList())],
            [new CategoryShape<BonusShape>(2, request.Texts.Bonuses,
                catalogue.Bonuses.Select(o => new BonusShape(o.Id, o.Name.In(lang), o.Description.In(lang), (double)o.Deposit, (double)(o.Amount ?? 0))).ToList())]);
        // Lobby and home are queried separately and take their lists in opposite order: gold bags
        // first in the lobby, tournaments first in the home. Both parameters have the same type,
        // so the compiler would not notice a swap.
        return new PlayerDataShape(
            PlayerStore.Roles(account),
            new AdsShape($"{origin}/icons/{catalogue.Advert.Image}.png", await AdvertLink(db, request.Time.GetUtcNow())),
            await views.User(db, player, origin),
            new LobbyShape(standard, await competitions.GoldBags(db, player.Id, request), await competitions.Tournaments(db, player.Id, request)),
            new HomeShape(await competitions.Tournaments(db, player.Id, request), await competitions.GoldBags(db, player.Id, request),
                [new CategoryShape<GameRegistryShape>(1, request.Texts.RecentGames, recent)]),
            shop);
    }

    /// <summary>
    /// Falls back to the advert's fixed link twice: when the advert names no tournament, and when
    /// the one it names has no run open for inscription.
    /// </summary>
    private async Task<string> AdvertLink(FeltriseDb db, DateTimeOffset now) =>
        catalogue.Advert.Tournament is { } cup
            ? await Schedule.CompetitionLists.LinkToOpenRun(db, catalogue, cup, now) ?? catalogue.Advert.Link
            : catalogue.Advert.Link;

    /// <summary>
    /// A balance equal to the fee is enough: with a fee of 500 hundredths, 500 enters and 499 does
    /// not. Cash rooms also need mayCash, whatever the balance.
    /// </summary>
    private static bool CanAccess(CatalogueRoom room, Dictionary<Currency, long> balances, bool mayCash) =>
        (room.Currency != Currency.Cash || mayCash) && balances[room.Currency] >= room.FeeHundredths;
}
