/*
 * Presents a new hub over a sample player and lobby, moves it to the state the case names, then
 * checks for misfits and for an expected text before saving a picture. The home case goes on to
 * click its empty card and must arrive at the rooms. SampleLobby.Install runs before the hub is
 * presented because it puts the player and the lobby into the shared session. The test also
 * replaces two static records, which the finally block puts back.
 */
using Feltrise.Api.Configs;
using Feltrise.Api.Models;
using Feltrise.Api.Tests;
using Feltrise.Engine.Ui;
using Feltrise.Screens.Competitions;
using Feltrise.Screens.Competitions.Lobby;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Hub;
using Quillon.Utilities;

namespace Feltrise.Screens.Tests.Pictures;

/// <summary>The hub on its rooms section, with a lobby as the backend sends it, in both window shapes and languages.</summary>
public sealed class HubPictureTests
{
    /// <summary>
    /// "rooms" matches neither condition in the test, so it pictures the section the hub opens on
    /// by itself.
    /// </summary>
    public static TheoryData<string, int, int, string> Shapes() => new()
    {
        { "rooms", 1280, 720, "en" },
        { "rooms", 540, 960, "en" },
        { "rooms", 1280, 720, "es" },
        { "rooms", 540, 960, "fr" },
        { "menu", 1280, 720, "en" },
        { "menu", 540, 960, "es" },
        { "home", 1280, 720, "fr" },
        { "home", 540, 960, "en" },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_hub_fits_the_window(string what, int width, int height, string language)
    {
        using var world = new BackendWorld(width, height);
        ShippedFiles.UseLanguage(language);
        // Shop and Hub are static and outlive the test, so their values are kept here and restored
        // in the finally block, even when an assertion throws. The probe is in place before the
        // sections are installed.
        var shop = CompetitionRecords.Shop;
        var mainHub = CompetitionRecords.Hub;
        CompetitionRecords.Shop = Probes.Screen("shop");
        try
        {
            var user = SampleLobby.Install();
            var hub = HubRecords.NewHub("hub", new SidebarRecords());
            // The sections lead on through this hub, not the process-wide one an earlier test may have left elsewhere.
            CompetitionRecords.Hub = hub;
            HubSections.Install(hub);
            world.Loop.Await(hub.PresentAsync(user));
            if (what == "menu")
                hub.SidebarView.Present();
            if (what == "home")
                hub.NavTo(CompetitionRecords.Home);
            world.Loop.Run(0.5);

            Assert.Empty(Shell.Tests.Pictures.Misfits());
            // The home text is looked up because it changes with the language; the room name is
            // sample data and reads the same in all of them. The menu case expects the room name
            // too, so the rooms must stay visible while the sidebar is open.
            Assert.Contains(what == "home" ? Feltrise.Engine.Localisation.Texts.Get("Home/Label/Empty") : "Masters Hall", Shell.Tests.Pictures.VisibleTexts());
            Shell.Tests.Pictures.Save($"{what}.{(width > height ? "landscape" : "portrait")}.{language}");
            if (what == "home")
            {
                // The empty home leads on to the rooms.
                var card = UiRoot.Roots().SelectMany(root => root.SelfAndDescendants()).OfType<SectionEmptyCard>().Single(c => c.ActiveInHierarchy);
                // Single has already thrown if there was no active empty card, or more than one,
                // under the UI roots.
                card.ActionButton!.Click();
                world.Loop.Run(0.5);
                Assert.True(CompetitionRecords.Rooms.IsPresented);
                Assert.Contains("Masters Hall", Shell.Tests.Pictures.VisibleTexts());
            }
        }
        finally
        {
            CompetitionRecords.Shop = shop;
            CompetitionRecords.Hub = mainHub;
        }
    }
}

/// <summary>The player and the lobby of the pictures.</summary>
public static class SampleLobby
{
    /// <summary>
    /// Writes the player and the lobby under their session keys, replacing what an earlier test put
    /// there, and returns the player for the hub to be presented with.
    /// </summary>
    public static IUser Install()
    {
        var user = new UserModel
        {
            TokenBalance = 1480,
            CashBalance = 12.5f,
            Player = new PlayerModel { Id = 7, Nickname = "Marta88", Country = new CountryModel { Id = 724 } },
        };
        // The five rooms vary what a row has to show: a free room for one player, a multiplayer
        // score room, token amounts, and one cash room with the fractional prize 3.6.
        var lobby = new LobbyModel();
        lobby.Standards.Add(Category(1, "8-ball",
            Room(7, "Corner Club", "No called shots", 50, 90),
            Room(1, "Masters Hall", "Call ball and pocket", 250, 450),
            Room(15, "High Table", "Call ball and pocket", 2, 3.6, CurrencyType.cash)));
        lobby.Standards.Add(Category(2, "Time attack",
            Room(2, "Warm-up", "Three minutes, five lives", 0, 10, size: 1, type: GameType.score),
            Room(13, "Score Duel", "Best score wins", 50, 90, type: GameType.score_multiplayer)));
        Session.Instance[Constants.Keywords.User] = user;
        Session.Instance[Constants.Keywords.Lobby] = lobby;
        return user;
    }

    /// <summary>
    /// Left unfolded, because the test looks for a room's name among the visible texts. Rooms keep
    /// the order of the arguments.
    /// </summary>
    private static RoomCategoryModel Category(int id, string title, params RoomModel[] rooms)
    {
        var category = new RoomCategoryModel { Id = id, Title = title, Folded = false };
        foreach (var room in rooms)
            category.Entries.Add(room);
        return category;
    }

    /// <summary>
    /// One currency serves both fee and prize, so High Table costs 2 and pays 3.6 in cash. Without
    /// the optional arguments a room is for two players, in tokens, of type vs.
    /// </summary>
    private static RoomModel Room(int id, string name, string rules, double fee, double prize,
        CurrencyType currency = CurrencyType.tokens, int size = 2, GameType type = GameType.vs) => new()
        {
            Id = id,
            Name = name,
            Description = rules,
            Size = size,
            Type = type,
            Fee = new CurrencyModel { Type = currency, Amount = fee },
            Prize = new CurrencyModel { Type = currency, Amount = prize },
        };
}
