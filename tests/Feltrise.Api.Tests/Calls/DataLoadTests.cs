/*
 * Loads the bootstrap reply into the Session store, then checks what a later refresh changes. The
 * first load writes whole objects under their keys; a refresh merges into those same objects, so
 * code that holds them sees the change through their own notices. Both tests go through Load,
 * which queues the reply before it runs the call. The order of notices is part of what is checked,
 * so moving a merge step breaks the expected lists.
 */
using Feltrise.Api.Controllers;
using Feltrise.Api.Models;
using Quillon.Utilities;
using static Feltrise.Api.Configs.Constants;

namespace Feltrise.Api.Tests.Calls;

public sealed class DataLoadTests : IDisposable
{
    private readonly CallContext context = new();
    private readonly ReferenceData reference = new();

    public void Dispose()
    {
        // Released in reverse order of creation, the context last.
        reference.Dispose();
        context.Dispose();
    }

    private static Session Store => Session.Instance;

    private void Load()
    {
        context.Backend.Reply(Replies.Bootstrap);
        context.Run(() => SystemDataController.ContinueWithFetchGameData(CancellationToken.None));
    }

    [Fact]
    public void The_data_load_fills_the_store_in_order_then_notes_the_time()
    {
        var keys = new List<(string Key, DateTime LastRefresh)>();
        // Stores LastRefresh as it stood at each notice, so that the test can tell when the time
        // was written relative to the keys.
        Store.PropertyChanged += (_, e) => keys.Add((e.PropertyName!, SystemDataController.LastRefresh));
        Load();

        Assert.Equal(["roles", "ads", "user_data", "lobby_data", "home_data", "shop_data"], keys.Select(k => k.Key));
        // The time is still unset at every notice, the last one included, so a listener must not
        // count on it during the load.
        Assert.All(keys, k => Assert.Equal(DateTime.MinValue, k.LastRefresh));
        Assert.Equal(context.Loop.Time.GetUtcNow().UtcDateTime, SystemDataController.LastRefresh);
        Assert.Equal(Permissions.all, Store[Keywords.Permissions]);
        var user = Assert.IsAssignableFrom<IUser>(Store[Keywords.User]);
        // The player's country must be the very object of the reference data, not an equal copy.
        Assert.Same(ReferenceData.Spain, user.Player!.Country);
        var lobby = Assert.IsAssignableFrom<ILobby>(Store[Keywords.Lobby]);
        Assert.Equal([11, 12], lobby.Standards[0].Entries.Select(r => r.Id));
        Assert.True(lobby.Standards[0].Folded);
        Assert.Equal(DepositType.purchase, ((IShop)Store[Keywords.Shop]!).Purchases[0].Entries[0].Type);
    }

    [Fact]
    public void A_refresh_merges_into_the_same_objects_with_the_notices_in_order()
    {
        Load();
        var lobby = (ILobby)Store[Keywords.Lobby]!;
        var home = (IHome)Store[Keywords.Home]!;
        var shop = (IShop)Store[Keywords.Shop]!;
        var user = (IUser)Store[Keywords.User]!;
        var eightBall = lobby.Standards[0];
        var corner = eightBall.Entries[0];
        // Attached after the load, so it records only what the refresh raises. Objects that appear
        // later, such as room 13, are not watched themselves; they show up through their list's
        // "Add" notice.
        var notices = new Notices(user, lobby, home, shop, eightBall, corner, home.Registries[0], lobby.Goldbags[0].Entries[0]);
        var storeKeys = new List<string>();
        Store.PropertyChanged += (_, e) => storeKeys.Add(e.PropertyName!);

        context.Backend.Reply(Replies.Refresh);
        context.Run(() => SystemDataController.RefreshGameData(CancellationToken.None));

        // Only the roles are written to the store again. The other keys raise nothing there,
        // because their objects stay and change inside.
        Assert.Equal(["roles"], storeKeys);
        Assert.Equal(Permissions.guest, Store[Keywords.Permissions]);
        Assert.Same(lobby, Store[Keywords.Lobby]);
        Assert.Same(corner, lobby.Standards[0].Entries[0]);
        Assert.Equal(
        [
            "User.TokenBalance",
            // Home merges before the lobby: the history gets its new entry; the other lists keep theirs.
            "Add Title GameRegistry#72",
            // Lobby, standard rooms: the entry that stays changes in place, then the new entry, then the vanished one;
            // the vanished category goes last. The new category is not added.
            "Room#11.Name", "Room#11.Fee", "Room#11.Prize",
            "Add Title Room#13", "Remove Title Room#12", "Remove Standards RoomCategory#2",
            // Lobby, gold bags: the same data raises only the nested records, read anew.
            "GoldBag#31.Fee", "GoldBag#31.Prize", "GoldBag#31.InscriptionDate", "GoldBag#31.LeagueDate",
            // Shop: an empty list removes every category of it.
            "Remove Purchases PurchaseCategory#8",
        ], notices.Seen);
        Assert.Equal("8-ball", eightBall.Title);
        // Was 11, 12 after the load: 12 vanished from the reply and 13 is new, while 11 kept its
        // object.
        Assert.Equal([11, 13], eightBall.Entries.Select(r => r.Id));
        Assert.Single(home.GoldBags[0].Entries);
        Assert.Single(shop.Bonuses);
    }
}
