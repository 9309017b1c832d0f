/*
 * Drives RoomNetwork against a scripted room service and the loop's simulated time. A test usually
 * stores a game record, calls Start to put the component and a stub game mode into the scene, and
 * then plays the service's part with Ready, Enters, Leaves or Drop. Results are read from
 * rooms.Asked for the requests made, from heard for the events raised, and from mode.Started. The
 * three events are static, so the constructor subscribes and Dispose unsubscribes, or reports
 * would reach the lists of earlier tests.
 */
using Feltrise.Api.Models;
using Feltrise.Api.Tests;
using Feltrise.Engine.Scenes;
using Feltrise.Match.Games;
using Feltrise.Match.Models;
using Feltrise.Match.Network;
using Feltrise.Match.Tests.Support;
using Feltrise.Services;
using Feltrise.Services.Rooms;
using Newtonsoft.Json.Linq;
using Quillon.Utilities;

namespace Feltrise.Match.Tests.Network;

public sealed class RoomNetworkTests : IDisposable
{
    private readonly MatchWorld world = new();
    private readonly ScriptedRooms rooms = new();
    private readonly List<string> heard = [];
    private readonly StubMode mode = new();

    public RoomNetworkTests()
    {
        HostedServices.Rooms = rooms;
        HostedServices.Auth = new FakeAuthService { CurrentUser = new FakeUser("token-of-ana") };
        RoomNetwork.PlayerLeftRoom += OnLeft;
        RoomNetwork.ClientTimeout += OnClientTimeout;
        RoomNetwork.ServerTimeout += OnServerTimeout;
    }

    public void Dispose()
    {
        RoomNetwork.PlayerLeftRoom -= OnLeft;
        RoomNetwork.ClientTimeout -= OnClientTimeout;
        RoomNetwork.ServerTimeout -= OnServerTimeout;
        world.Dispose();
    }

    [Fact]
    public void A_host_creates_the_room_seats_itself_as_host_and_starts_the_match_when_the_rival_comes()
    {
        StoreGame(host: true);
        var network = Start();
        // The role is already set once the component has started, before the service reports that
        // it is ready.
        Assert.Equal(0, rooms.LocalPlayer.Properties["role"]);
        rooms.Ready();
        world.Loop.Frame();

        Assert.Equal(["connect 1.0.0", "create m-42 max 4", "room properties host,client,state"], rooms.Asked);
        // The players travel as JSON text inside the room properties. Ana, id 7, is stored first
        // and this device hosts, so she is under "host" and Ben, id 9, under "client".
        Assert.Equal(7, JObject.Parse((string)rooms.RoomProperties["host"]!)["id"]!.Value<int>());
        Assert.Equal(9, JObject.Parse((string)rooms.RoomProperties["client"]!)["id"]!.Value<int>());
        Assert.Equal(GameState.Ready, rooms.CurrentRoom.GetState());

        // A spectator comes in first and the room then waits 30 seconds, which shows that only a
        // member with the player role starts the match.
        rooms.Enters(3, (int)Roles.Spectator);
        Assert.Equal(0, mode.Started);
        world.Loop.Run(30);
        rooms.Enters(2, (int)Roles.Player);
        Assert.Equal(1, mode.Started);
        Assert.Equal(GameState.Running, rooms.CurrentRoom.GetState());
        // This runs past the sixty seconds a host waits for its rival, so an empty list shows that
        // the rival's arrival called off the timeout.
        world.Loop.Run(61);
        Assert.Empty(heard);
        GC.KeepAlive(network);
    }

    [Fact]
    public void A_host_whose_rival_never_comes_hears_a_server_timeout_sixty_seconds_after_creating_the_room()
    {
        StoreGame(host: true);
        Start();
        // The three seconds before Ready tell the two possible starting points apart. At the first
        // check the scene is 62.9 seconds old but the room only 59.9, so a count from the scene's
        // start would already have reported.
        world.Loop.Run(3);
        rooms.Ready();
        world.Loop.Run(59.9);
        Assert.Empty(heard);
        world.Loop.Run(0.2);
        Assert.Equal(["server timeout None"], heard);
    }

    [Fact]
    public void A_client_retries_every_five_seconds_and_gives_up_after_the_first_failure_once_the_scene_is_sixty_seconds_old()
    {
        StoreGame(host: false);
        // Each request gets this refusal, so the client stays in its retry loop until it gives up.
        rooms.Answer = _ => new RoomRefusal(5, "No room of this name is open.");
        Start();
        rooms.Ready();
        world.Loop.Run(59.5);
        // Tries at 0, 5, 10 and so on up to 55 seconds make twelve within the 59.5 seconds run so
        // far.
        Assert.Equal(["connect 1.0.0", .. Enumerable.Repeat("join m-42 as Player", 12)], rooms.Asked);
        Assert.Empty(heard);
        // The thirteenth try would fall due at about 60 seconds. The timeout is raised in its
        // place, and the count of joins below stays at twelve.
        world.Loop.Run(1);
        Assert.Equal(["server timeout None"], heard);
        Assert.Equal(12, rooms.Asked.Count(a => a.StartsWith("join", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_client_that_lost_the_connection_while_waiting_to_retry_connects_again()
    {
        StoreGame(host: false);
        rooms.Answer = _ => new RoomRefusal(5, "No room of this name is open.");
        Start();
        rooms.Ready();
        // The connection goes while the five-second wait is running. When the wait ends, the
        // client asks to connect again, because a join needs a ready connection.
        rooms.IsConnectedAndReady = false;
        world.Loop.Run(5.1);
        Assert.Equal(["connect 1.0.0", "join m-42 as Player", "connect 1.0.0"], rooms.Asked);
    }

    [Fact]
    public void A_host_whose_room_name_is_still_taken_tries_again_each_second_not_at_once()
    {
        StoreGame(host: true);
        // The lambda counts this down: the first three answers are refusals and the fourth is
        // null, which lets the creation succeed.
        var taken = 3;
        rooms.Answer = _ => taken-- > 0 ? new RoomRefusal(6, "A room of this name exists already.") : null;
        Start();
        rooms.Ready();
        world.Loop.Run(0.9);
        Assert.Single(rooms.Asked, a => a.StartsWith("create", StringComparison.Ordinal));
        world.Loop.Run(3);
        // After 3.9 seconds there have been tries at 0, 1, 2 and 3 seconds, the last one accepted.
        // A retry without a pause would have failed the single-create check above.
        Assert.Equal(4, rooms.Asked.Count(a => a.StartsWith("create", StringComparison.Ordinal)));
        Assert.Contains("room properties host,client,state", rooms.Asked);
    }

    [Fact]
    public void Players_leaving_are_reported_and_spectators_leaving_are_not()
    {
        StoreGame(host: true);
        Start();
        rooms.Ready();
        // Enters returns the member it added, which is then handed to Leaves, so both calls
        // concern the same actor.
        rooms.Leaves(rooms.Enters(3, (int)Roles.Spectator));
        Assert.Empty(heard);
        rooms.Leaves(rooms.Enters(2, (int)Roles.Player));
        Assert.Equal(["left 2"], heard);
    }

    [Fact]
    public void A_spectator_that_calls_itself_a_player_neither_starts_the_match_nor_ends_it_by_leaving()
    {
        StoreGame(host: true);
        Start();
        rooms.Ready();
        // The member's role property says Player while the spectator argument marks it as a
        // watcher. The mark wins: the match does not start, the leaving is not reported, and the
        // room stays Ready.
        rooms.Leaves(rooms.Enters(4, (int)Roles.Player, spectator: true));
        Assert.Equal(0, mode.Started);
        Assert.Empty(heard);
        Assert.Equal(GameState.Ready, rooms.CurrentRoom.GetState());
    }

    [Fact]
    public void A_spectator_never_starts_a_match()
    {
        // The record is that of a non-host, but the role passed to Start decides how it joins.
        // Even a real player entering does not make a spectator's device start the match.
        StoreGame(host: false);
        Start(Roles.Spectator);
        rooms.Ready();
        rooms.Enters(5, (int)Roles.Player);
        Assert.Equal(["connect 1.0.0", "join m-42 as Spectator"], rooms.Asked);
        Assert.Equal(0, mode.Started);
    }

    /// <summary>
    /// "left 1" comes first in each row, as this device is actor 1. ServerTimeout and ServerClosed
    /// then count as the server's side; ConnectionLost, ClientTimeout and None as the client's. The
    /// two Logic causes are deliberate disconnects and raise no timeout.
    /// </summary>
    public static TheoryData<DisconnectCause, string[]> Causes => new()
    {
        { DisconnectCause.ServerTimeout, ["left 1", "server timeout ServerTimeout"] },
        { DisconnectCause.ServerClosed, ["left 1", "server timeout ServerClosed"] },
        { DisconnectCause.ServerLogic, ["left 1"] },
        { DisconnectCause.ClientLogic, ["left 1"] },
        { DisconnectCause.ConnectionLost, ["left 1", "client timeout ConnectionLost"] },
        { DisconnectCause.ClientTimeout, ["left 1", "client timeout ClientTimeout"] },
        { DisconnectCause.None, ["left 1", "client timeout None"] },
    };

    [Theory]
    [MemberData(nameof(Causes))]
    public void A_lost_connection_is_first_this_device_leaving_then_a_timeout_by_whose_side_lost_it(DisconnectCause cause, string[] expected)
    {
        StoreGame(host: true);
        Start();
        rooms.Ready();
        rooms.Drop(cause);
        Assert.Equal(expected, heard);
    }

    [Fact]
    public void Destroying_the_scene_object_disconnects_and_reports_nothing()
    {
        StoreGame(host: true);
        var network = Start();
        rooms.Ready();
        // Here the device itself ends the connection, so unlike a drop it raises neither a leaving
        // nor a timeout.
        network.SceneObject.Destroy();
        world.Loop.Frame();
        Assert.Contains("disconnect", rooms.Asked);
        Assert.Empty(heard);
    }

    [Fact]
    public void In_develop_mode_every_device_meets_in_the_develop_room_under_a_version_of_its_own()
    {
        StoreGame(host: false);
        // Develop mode takes precedence over the stored record: the room is called Develop instead
        // of m-42, and the version sent gets the suffix _develop.
        Start(develop: true);
        rooms.Ready();
        Assert.Equal(["connect 1.0.0_develop", "join or create Develop", "room properties host,client,state"], rooms.Asked);
    }

    [Fact]
    public void Without_a_game_record_nothing_is_created_or_joined()
    {
        // StoreGame is left out on purpose. The component still connects, but with no record it
        // has no room name to ask for.
        Start();
        rooms.Ready();
        Assert.Equal(["connect 1.0.0"], rooms.Asked);
    }

    /// <summary>
    /// The stored min_app_version is the version the connect request carries, so it is set before
    /// the component starts. The mode sits on the same scene object as the network, and the single
    /// frame lets the component start and ask to connect.
    /// </summary>
    private RoomNetwork Start(Roles role = Roles.Player, bool develop = false)
    {
        Feltrise.Engine.Device.Preferences.SetString("min_app_version", "1.0.0");
        var network = new RoomNetwork { _Role = role, _DevelopMode = develop };
        SceneManager.ActiveScene.Add(new SceneObject("Room") { network, mode });
        world.Loop.Frame();
        return network;
    }

    /// <summary>
    /// Writes to the shared session, so call it before Start. The host flag decides whether the
    /// component creates the room or joins it; the players are the same in both cases.
    /// </summary>
    private static void StoreGame(bool host)
    {
        var ana = new PlayerModel { Id = 7, Nickname = "Ana" };
        var ben = new PlayerModel { Id = 9, Nickname = "Ben" };
        Session.Instance["user_data"] = new UserModel { Player = ana };
        Session.Instance["game"] = new OnlineGameModel
        {
            NetworkRoom = new NetworkRoomModel { RoomName = "m-42", Host = host },
            // The signed-in player first, as the launcher puts them.
            Players = [ana, ben],
        };
    }

    /// <summary>
    /// These are named methods rather than lambdas so that Dispose can remove the same handlers the
    /// constructor added.
    /// </summary>
    private void OnLeft(RoomMember member) => heard.Add($"left {member.Actor}");
    private void OnClientTimeout(DisconnectCause cause) => heard.Add($"client timeout {cause}");
    private void OnServerTimeout(DisconnectCause cause) => heard.Add($"server timeout {cause}");

    /// <summary>
    /// Counts calls to StartGame and ignores the other phases, so a test can also catch a match
    /// that was started twice.
    /// </summary>
    private sealed class StubMode : GameBehaviour
    {
        public int Started { get; private set; }
        public override void StartGame() => Started++;
        public override void BeginPlay() { }
        public override void PerformPlay() { }
        public override void EvaluatePlay() { }
        public override void EndGame() { }
    }
}
