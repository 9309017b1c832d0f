/*
 * Tests the lobby's section screens (rooms, home and leagues) against models parsed from canned
 * backend replies and kept in the session. Each test presents a screen, changes the model or runs
 * a pre-inscription, and reads the result back from the component tree. Sections and SectionOf
 * walk that tree and name each section by kind and category id through Describe, so order and
 * identity can be compared as short strings. The section templates and the session are static
 * state, which the constructor fills and Dispose has to clean up.
 */
using Feltrise.Api.Configs;
using Feltrise.Api.Controllers;
using Feltrise.Api.Models;
using Feltrise.Api.Tests;
using Feltrise.Engine.Scenes;
using Feltrise.Screens.Competitions;
using Feltrise.Screens.Competitions.Lobby;
using Feltrise.Screens.Competitions.Sections;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Dialogs;
using Feltrise.Shell.Tests;
using Newtonsoft.Json.Linq;
using Quillon.Utilities;

namespace Feltrise.Screens.Tests.Lobby;

public sealed class SectionScreenTests : IDisposable
{
    private readonly BackendWorld world = new();
    /// <summary>
    /// These fields hold the templates that were registered before the test. Field initializers run
    /// before the constructor body, so they capture the old values before the constructor
    /// overwrites them.
    /// </summary>
    private readonly IItemTemplate<IDataHolder<ICategory<ITournament>>>? tournaments = CategoryTemplates.FoldableTournaments;
    private readonly IItemTemplate<IDataHolder<ICategory<ITournament>>>? homeTournaments = CategoryTemplates.Tournaments;
    private readonly IItemTemplate<IDataHolder<ICategory<IGoldBag>>>? goldBags = CategoryTemplates.FoldableGoldBags;
    private readonly IItemTemplate<IDataHolder<ICategory<IGoldBag>>>? homeGoldBags = CategoryTemplates.GoldBags;
    private readonly IItemTemplate<IDataHolder<ICategory<IGameRegistry>>>? registries = CategoryTemplates.Registries;

    public SectionScreenTests()
    {
        // Stand-ins for the kinds of section that other entries bring.
        CategoryTemplates.FoldableTournaments = PlainSection<ITournament>.Template();
        CategoryTemplates.Tournaments = PlainSection<ITournament>.Template();
        CategoryTemplates.FoldableGoldBags = PlainSection<IGoldBag>.Template();
        CategoryTemplates.GoldBags = PlainSection<IGoldBag>.Template();
        CategoryTemplates.Registries = PlainSection<IGameRegistry>.Template();
        // Lobby and home come from the same bootstrap reply, so the ids the tests expect, such as
        // tournament 4 or registry 7, are those in its JSON.
        var data = JObject.Parse(Replies.Bootstrap)["data"]!;
        Session.Instance[Constants.Keywords.Lobby] = data["lobby_data"]!.ToObject<ILobby>();
        Session.Instance[Constants.Keywords.Home] = data["home_data"]!.ToObject<IHome>();
    }

    /// <summary>
    /// The templates are static and outlive this instance, so each one replaced in the constructor
    /// must be put back here, or later tests would build plain sections.
    /// </summary>
    public void Dispose()
    {
        (CategoryTemplates.FoldableTournaments, CategoryTemplates.FoldableGoldBags) = (tournaments, goldBags);
        CategoryTemplates.Tournaments = homeTournaments;
        (CategoryTemplates.GoldBags, CategoryTemplates.Registries) = (homeGoldBags, registries);
        world.Dispose();
    }

    /// <summary>
    /// Looks the lobby up in the session on each use, so it follows a replaced value. It is null
    /// once the session has been cleared.
    /// </summary>
    private static ILobby Lobby => (ILobby)Session.Instance[Constants.Keywords.Lobby]!;

    [Fact]
    public void The_rooms_section_lists_tournaments_then_gold_bags_then_rooms_and_follows_the_lobby()
    {
        var rooms = Present<RoomsView>(CompetitionRecords.Rooms);
        Assert.Equal(["tournament 4", "gold bag 3", "room 1", "room 2"], Sections(rooms));
        // Held on to so that the test can show the refresh updates this section in place instead
        // of building another.
        var kept = SectionOf(rooms, "room 1");

        // A refresh drops category 2; a category added to the list goes after every section.
        Lobby.Populate(JObject.Parse(Replies.Refresh)["data"]!["lobby_data"]!);
        // Adding straight to the bound lists, with no new presentation, shows that the screen
        // listens to the collections themselves.
        Lobby.Standards.Add(new RoomCategoryModel { Id = 5, Title = "Time attack" });
        Lobby.Goldbags.Add(new GoldBagCategoryModel { Id = 6, Title = "More bags" });

        Assert.Equal(["tournament 4", "gold bag 3", "room 1", "room 5", "gold bag 6"], Sections(rooms));
        Assert.Same(kept, SectionOf(rooms, "room 1"));
        Assert.Equal(["Corner Club Deluxe", "Rail Room"], ((CategoryView<IRoom, Competitions.Rooms.RoomView>)kept).EntryViews
            .Select(pair => ((Competitions.Rooms.RoomView)pair.View).Room!.Name));
    }

    [Fact]
    public void A_replaced_session_value_rebuilds_one_list_from_the_model_first_bound()
    {
        var home = Present<HomeView>(CompetitionRecords.Home);
        // Taken before the session value is replaced, because the screen goes on showing this
        // model and the later checks need a reference to it.
        var bound = (IHome)Session.Instance[Constants.Keywords.Home]!;
        var tournamentSection = SectionOf(home, "tournament 5");
        var registrySection = SectionOf(home, "registry 7");

        // The new model is empty, so a screen that rebound to it would lose its sections. Instead
        // all three stay: the tournament section is the same object, and the registry section is a
        // new one built from the first model's list.
        Session.Instance[Constants.Keywords.Home] = new HomeModel();

        Assert.Equal(["tournament 5", "gold bag 6", "registry 7"], Sections(home));
        Assert.Same(tournamentSection, SectionOf(home, "tournament 5"));
        Assert.NotSame(registrySection, SectionOf(home, "registry 7"));
        Assert.Same(bound.Registries[0], ((PlainSection<IGameRegistry>)SectionOf(home, "registry 7")).Category);

        // A list of the model replaced as a whole is built anew.
        ((HomeModel)bound).GoldBags = [];
        Assert.Equal(["tournament 5", "registry 7"], Sections(home));
    }

    [Fact]
    public void A_dismissed_section_follows_nothing_and_a_section_without_data_shows_its_empty_state()
    {
        CompetitionRecords.Leagues.Present();
        var leagues = (LeaguesView)CompetitionRecords.Leagues.View!;
        world.Loop.Run(0.3);
        // The same lobby also holds tournament 4 and two rooms, but this screen lists only its
        // gold bags.
        Assert.Equal(["gold bag 3"], Sections(leagues));
        Assert.False(EmptyStateShown(leagues));

        // Removing the only category while the screen is open must bring up the empty state
        // without presenting it again.
        Lobby.Goldbags.RemoveAt(0);
        Assert.True(EmptyStateShown(leagues));
        world.Loop.Await(CompetitionRecords.Leagues.DismissAsync());
        Assert.Null(leagues.Model);

        // With no lobby in the session, the rooms screen must still open, with no sections and its
        // empty state showing.
        Session.Instance.Clear();
        var rooms = Present<RoomsView>(CompetitionRecords.Rooms);
        Assert.Empty(Sections(rooms));
        Assert.True(EmptyStateShown(rooms));
    }

    [Fact]
    public void A_pre_inscription_tells_its_success_refreshes_the_data_and_stamps_the_refresh()
    {
        var rooms = Present<RoomsView>(CompetitionRecords.Rooms);
        // Replies are used in the order they are queued: the first answers the pre-inscription,
        // the second the refresh that follows it.
        world.Backend.Reply(RecordingBackend.Accepted);
        world.Backend.Reply(Replies.Refresh);

        world.AwaitNetwork(rooms.PreInscriptionProcess("FRIDAY"));

        Assert.Equal(["/v1/preinscribe-player-tournament", "/v1/refresh-data"], world.Backend.Requests.Select(r => r.Path));
        Assert.Contains(("code", "FRIDAY"), world.Backend.Requests[0].FieldList);
        Assert.Equal("You're in!", Message);
        // The stamp comes from the loop's simulated clock, so it can be compared exactly.
        Assert.Equal(world.Loop.Time.GetUtcNow().UtcDateTime, SystemDataController.LastRefresh);
        // Room 2 is gone because the refresh reply drops that category, which shows that the reply
        // reached the open screen.
        Assert.Equal(["tournament 4", "gold bag 3", "room 1"], Sections(rooms));
    }

    [Fact]
    public void A_refused_pre_inscription_tells_the_backends_message_and_nothing_else()
    {
        var rooms = Present<RoomsView>(CompetitionRecords.Rooms);
        world.Backend.Reply("""{"isSuccess":false,"message":"That code is not valid."}""");

        world.AwaitNetwork(rooms.PreInscriptionProcess("NOPE"));

        Assert.Equal("That code is not valid.", Message);
        Assert.Single(world.Backend.Requests);
        // MinValue means that no refresh has been stamped. The property is static, so this also
        // relies on no earlier test having left a stamp in it.
        Assert.Equal(DateTime.MinValue, SystemDataController.LastRefresh);
        Assert.False(ShellRecords.Loading.IsPresented);
    }

    private static string? Message => ShellRecords.Message.IsPresented ? ((MessageView)ShellRecords.Message.View!).Text : null;

    /// <summary>
    /// Waits for the presentation to finish, then returns the view as the type the test expects.
    /// The cast goes through object because T is constrained only to be a class, and a wrong type
    /// throws here.
    /// </summary>
    private T Present<T>(StandardViewController record) where T : class
    {
        world.Loop.Await(record.PresentAsync());
        return (T)(object)record.View!;
    }

    /// <summary>The screen's sections in the container's order, by their kind and category id.</summary>
    private static List<string> Sections(object screen) =>
        [.. ((Feltrise.Engine.Ui.Element)((Component)screen).SceneObject).SelfAndDescendants()
            .SelectMany(node => node.Components).Select(Describe).OfType<string>()];

    /// <summary>
    /// Single makes this a check as well: it throws if no section has the name, or if two do.
    /// </summary>
    private static Component SectionOf(object screen, string name) =>
        ((Component)screen).SceneObject.SelfAndDescendants().SelectMany(node => node.Components).Single(c => Describe(c) == name);

    /// <summary>
    /// Gives a section its test name, or null for any other component. The property patterns also
    /// reject a section whose category is null, so one that is unbound is left out of the list.
    /// </summary>
    private static string? Describe(Component component) => component switch
    {
        PlainSection<ITournament> { Category: { } c } => $"tournament {c.Id}",
        PlainSection<IGoldBag> { Category: { } c } => $"gold bag {c.Id}",
        PlainSection<IGameRegistry> { Category: { } c } => $"registry {c.Id}",
        CategoryView<IRoom, Competitions.Rooms.RoomView> { Category: { } c } => $"room {c.Id}",
        _ => null,
    };

    /// <summary>
    /// The node must be active along with all its parents, since an empty state can exist in the
    /// tree while hidden.
    /// </summary>
    private static bool EmptyStateShown(object screen) =>
        ((Component)screen).SceneObject.SelfAndDescendants().Any(node => node.Name == "Empty" && node.ActiveInHierarchy);
}
