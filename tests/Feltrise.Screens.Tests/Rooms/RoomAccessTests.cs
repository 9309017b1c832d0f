using Feltrise.Api.Configs;
using Feltrise.Api.Models;
using Feltrise.Engine;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Screens.Competitions;
using Feltrise.Screens.Competitions.Rooms;
using Feltrise.Screens.Competitions.Sections;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Dialogs;
using Feltrise.Shell.Hub;
using Feltrise.Shell.Scenes;
using Feltrise.Shell.Tests;
using Feltrise.Shell.Widgets;
using Quillon.Utilities;

namespace Feltrise.Screens.Tests.Rooms;

public sealed class RoomAccessTests : IDisposable
{
    private readonly BackendWorld world = new();
    private readonly RoomViewController matchmaking = RoomScreens.Record("matchmaking");
    private readonly StandardViewController shop = Probes.Screen("shop");
    private readonly StandardViewController rooms = Probes.Screen("rooms");
    private readonly MainViewController hub = HubRecords.NewHub("hub", new SidebarRecords());

    /// <summary>
    /// The shared records and the session's user are set before the hub is presented, and the
    /// presentation is awaited, so a test starts with the rooms section already showing.
    /// </summary>
    public RoomAccessTests()
    {
        hub.MatchmakingView = matchmaking;
        // The hub shows the rooms section, as it does when a room's card is tapped.
        hub.DefaultView = rooms;
        CompetitionRecords.Hub = hub;
        CompetitionRecords.Shop = shop;
        var user = new UserModel { Player = new PlayerModel { Id = 7, Nickname = "Ana" } };
        Session.Instance[Constants.Keywords.User] = user;
        world.Loop.Await(hub.PresentAsync(user));
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Null while no dialog is up, so Assert.Null(Message) means that nothing was told. The view is
    /// read only while the record is presented, which is what the null-forgiving mark relies on.
    /// </summary>
    private static string? Message => ShellRecords.Message.IsPresented ? ((MessageView)ShellRecords.Message.View!).Text : null;

    [Fact]
    public void Granted_access_opens_matchmaking_with_the_entrys_own_room()
    {
        var room = Make.Room(11);
        // No reply is queued, so the backend's standing answer is what grants the access.
        var entry = Show(room);

        Play(entry);

        Assert.Equal(("/v1/player-access-room", "11"), (world.Backend.Last.Path, Field(world.Backend.Last, "id")));
        // Same and not Equal: matchmaking must receive the very object the card was loaded with,
        // not another room with id 11.
        Assert.Same(room, ((ArgumentScreen<IRoom>)matchmaking.View!).Argument);
        Assert.False(ShellRecords.Loading.IsPresented);
        Assert.Null(Message);
    }

    /// <summary>
    /// The code is spliced into the reply as bare JSON, so "null" becomes a JSON null and not a
    /// string. Code 33 leads to the shop even with tokens, code 5 does so for cash but not for
    /// tokens, and a cash refusal without a code does so too.
    /// </summary>
    public static TheoryData<string, CurrencyType, bool> Refusals() => new()
    {
        { "33", CurrencyType.tokens, true },
        { "5", CurrencyType.cash, true },
        { "null", CurrencyType.cash, true },
        { "5", CurrencyType.tokens, false },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refusal_tells_the_backends_message_and_its_ok_opens_the_shop_when_money_is_short(string code, CurrencyType currency, bool toShop)
    {
        var entry = Show(Make.Room(11, currency: currency));
        world.Backend.Reply($$"""{"isSuccess":false,"errorCode":{{code}},"message":"Not enough balance"}""");

        Play(entry);
        Assert.Equal("Not enough balance", Message);
        Assert.False(matchmaking.IsPresented);
        ((MessageView)ShellRecords.Message.View!).Submit();

        Assert.Null(Message);
        Assert.Equal(toShop, shop.IsPresented);
        // The shop takes the rooms section's place; a refusal that stays leaves the player on the list.
        Assert.Equal(!toShop, rooms.IsPresented);
    }

    [Fact]
    public void An_entry_gone_while_its_request_runs_shows_and_opens_nothing()
    {
        var entry = Show(Make.Room(11));
        // The button is found and clicked directly, because Play would wait for the request to end
        // and the card has to go while it still runs.
        var button = entry.SceneObject.SelfAndDescendants().OfType<PrimaryButton>().Single();
        button.Click();

        entry.SceneObject.Destroy();
        world.Until(() => !ShellRecords.Loading.IsPresented);
        // The extra half second gives a late message or screen time to appear before its absence
        // is checked.
        world.Loop.Run(0.5);

        Assert.False(matchmaking.IsPresented);
        Assert.Null(Message);
    }

    [Fact]
    public void A_multiplayer_room_polls_each_second_until_its_game_comes_then_keeps_it_with_the_player_first_and_loads_its_scene()
    {
        // The config's build index and the registered scene must agree on 7, since the test ends
        // by waiting for the active scene to have that index.
        GlobalGameConfig.Instance.ScoreMultiplayer.BuildIndex = 7;
        SceneManager.Register(7, "Score multiplayer", _ => { });
        var entry = Show(Make.Room(21, type: GameType.score_multiplayer));
        // Replies are taken in the order they are queued. This one answers the access request, the
        // next two refuse a poll with code 11, which means polling goes on, and the last brings
        // the game.
        world.Backend.Reply(Api.Tests.RecordingBackend.Accepted);
        world.Backend.Reply("""{"isSuccess":false,"errorCode":11}""");
        world.Backend.Reply("""{"isSuccess":false,"errorCode":11}""");
        world.Backend.Reply("""
            {"isSuccess":true,"data":{"id":5,"game_mode":"score multiplayer","players":[{"id":3,"username":"Bea"},{"id":7,"username":"Ana"},{"id":4,"username":"Cai"}]}}
            """);
        List<Api.Tests.RecordedRequest> Polls() => [.. world.Backend.Requests.Where(r => r.Path == "/v1/player-wants-play")];

        entry.SceneObject.SelfAndDescendants().OfType<PrimaryButton>().Single().Click();
        for (var poll = 1; poll <= 2; poll++)
        {
            // Between polls: the busy overlay alone, and a wait of a second on the clock.
            world.Until(() => Polls().Count == poll && FrameLoop.UntilNextTimer <= MultiplayerRoomView.PollInterval);
            // 0.98 seconds stays just short of the interval, so the count must not move; the 0.03
            // after the checks brings the clock to 1.01 and lets the next poll go.
            world.Loop.Frame(0.98);
            Assert.Equal(poll, Polls().Count);
            Assert.True(ShellRecords.Loading.IsPresented);
            Assert.Null(Message);
            world.Loop.Frame(0.03);
        }
        world.Until(() => SceneManager.ActiveScene.BuildIndex == 7);

        // Two refused polls and the one that brought the game make three. All carry the same room
        // id and the same "times", which does not count down.
        Assert.Equal(3, Polls().Count);
        Assert.All(Polls(), poll => Assert.Equal(("21", "10"), (Field(poll, "id"), Field(poll, "times"))));
        Assert.False(matchmaking.IsPresented);
        var game = (IGame)Session.Instance[Constants.Keywords.Game]!;
        // The session's player has id 7, so Ana moves from second place to the front, while Bea
        // and Cai keep the order they had in the reply.
        Assert.Equal(["Ana", "Bea", "Cai"], game.Players!.Select(player => player.Nickname));
    }

    /// <summary>
    /// The two templates have different type arguments, so the first branch is cast to give the
    /// conditional a common type. The room is loaded once the card stands in the active scene.
    /// </summary>
    private RoomView Show(IRoom room)
    {
        var holder = SceneManager.ActiveScene.Add(new Column(padding: 100).Stretch());
        holder.Layer = Feltrise.Shell.Layers.Screens;
        var entry = (room.Type == GameType.score_multiplayer
            ? (IItemTemplate<RoomView>)RoomView.Template<MultiplayerRoomView>(CurrencyType.tokens)
            : RoomView.Template<RoomView>(CurrencyType.tokens)).Instantiate(holder);
        entry.LoadData(room);
        return entry;
    }

    /// <summary>Taps the card's play button and waits for the request to end.</summary>
    private void Play(RoomView entry)
    {
        var before = world.Backend.Requests.Count;
        Taps.Tap(entry.SceneObject.SelfAndDescendants().OfType<PrimaryButton>().Single());
        // The overlay may not be up yet right after the tap, so its absence alone could end the
        // wait at once; a request beyond the earlier count shows that this tap was sent.
        world.Until(() => !ShellRecords.Loading.IsPresented && world.Backend.Requests.Count > before);
        world.Loop.Run(0.3);
    }

    /// <summary>
    /// A missing value reads as empty text, so the asserts compare plain strings; if a name occurs
    /// twice, the first one counts.
    /// </summary>
    private static string Field(Api.Tests.RecordedRequest request, string name) =>
        request.FieldList.FirstOrDefault(field => field.Name == name).Value ?? "";
}
