/*
 * Lists a player's token and cash postings as one paged history. Page maps both account names to
 * their currency, selects the postings of those accounts by descending id, and works out for each
 * the balance of its own account at that moment.
 */
using Feltrise.Server.Backend;
using Feltrise.Server.Catalogue;
using Feltrise.Server.Data;
using Feltrise.Server.Players;
using Feltrise.Server.SystemData;
using Feltrise.Server.Wallet;
using Microsoft.EntityFrameworkCore;

namespace Feltrise.Server.History;

/// <summary>The movements of the player's own accounts, newest first, each with the balance it left.</summary>
public static class EconomicHistory
{
    public static async Task<List<EconomicRegistryShape>> Page(FeltriseDb db, int playerId, int offset, int limit, Texts texts,
        string origin, CatalogueData catalogue, PlayerViews views)
    {
        var accounts = new Dictionary<string, Currency>
        {
            [LedgerAccounts.Player(playerId, Currency.Tokens)] = Currency.Tokens,
            [LedgerAccounts.Player(playerId, Currency.Cash)] = Currency.Cash,
        };
        var names = accounts.Keys.ToList();
        var postings = await db.Postings.Include(p => p.Movement).Where(p => names.Contains(p.Account))
            .OrderByDescending(p => p.Id).Skip(offset).Take(limit).ToListAsync();
        var page = new List<EconomicRegistryShape>();
        foreach (var posting in postings)
        {
            var currency = accounts[posting.Account];
            // The balance is summed from the account's first posting up to this one, so it does
            // not depend on the page. After +100, -30 and +50, the second line shows 70.
            var balance = await db.Postings.Where(p => p.Account == posting.Account && p.Id <= posting.Id).SumAsync(p => p.Amount);
            var movement = posting.Movement!;
            // A movement without a room id, or with one the catalogue does not know as a room, is
            // described by its kind alone and takes its icon from KindIcon.
            var room = movement.RoomId is { } id ? catalogue.Room(id) : null;
            page.Add(new EconomicRegistryShape(posting.Id, texts.Movement(movement.Kind, room?.Name.In(texts.Lang)),
                views.Money(currency, posting.Amount), views.Money(currency, balance),
                room is not null ? RoomViews.Icon(room, origin) : KindIcon(movement.Kind, origin), movement.At));
        }
        return page;
    }

    /// <summary>The picture of a movement that no room made: the gift's for grants and bonuses, the offer's for deposits.</summary>
    private static string KindIcon(MovementKind kind, string origin) => kind switch
    {
        MovementKind.NewcomerGrant or MovementKind.Bonus => $"{origin}/icons/bonus.png",
        MovementKind.Deposit => $"{origin}/icons/offer.png",
        _ => "",
    };
}
