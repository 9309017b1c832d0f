/*
 * Runs the spectator scene against scripted rooms and checks how it enters, what it shows of the
 * players' events and how it leaves. The constructor installs the fakes and the session's game and
 * registers the scene; Enter then loads it, readies the room and writes the room's properties.
 * After that a test feeds in events through Hears or the scripted rooms, runs the loop and reads
 * the match, the views, the recorded messages and the count of exits. Services, session, scenes
 * and views are reached through static members, so Dispose resets the views and scenes after each
 * test.
 */
using Feltrise.Api.Configs;
using Feltrise.Api.Models;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Ui.Input;
using Feltrise.Match.Games.Spectator;
using Feltrise.Match.Models;
using Feltrise.Match.Network;
using Feltrise.Match.Tests.Support;
using Feltrise.Match.Views;
using Feltrise.Services;
using Feltrise.Services.Rooms;
using Newtonsoft.Json;
using Quillon.Utilities;

namespace Feltrise.Match.Tests.Games.Spectator;

/// <summary>A spectator of Marta against Rafa: how it enters, what it shows of the players' stream, and every way out.</summary>
public sealed class SpectatorTests : IDisposable
{
    private const int SceneIndex = 1;
    private readonly MatchWorld world = new();
    private readonly ScriptedRooms rooms = new();
    private readonly RecordedMessages messages = new();
    /// <summary>
    /// Assigned by the scene's build callback, so it is null until Enter has loaded the scene.
    /// </summary>
    private SpectatorMatch match = null!;
    /// <summary>
    /// Counts calls of the leave callback given to Build. A second exit would show as 2, which a
    /// flag would hide.
    /// </summary>
    private int left;

    /// <summary>
    /// Enter builds the scene later, so the fakes and the game are in place by then. The room name
    /// m-5 is the one the spectator is expected to join.
    /// </summary>
    public SpectatorTests()
    {
        HostedServices.Rooms = rooms;
        HostedServices.Auth = new Api.Tests.FakeAuthService();
        Session.Instance[Api.Configs.Constants.Keywords.Game] = new OnlineTournamentGameModel
        {
            Id = 5,
            Name = "m-5",
            TournamentType = TournamentType.vs,
            NetworkRoom = new NetworkRoomModel { RoomName = "m-5" },
        };
        SceneManager.Register(SceneIndex, "Spectator", scene =>
        {
            match = SpectatorScene.Build(scene, _ => { }, () =>
            {
                left++;
                return Task.CompletedTask;
            });
            // Swapped in as soon as the match is built, so the recorder also catches the opening
            // message.
            match.Mode._MessageView = messages;
        });
    }

    public void Dispose()
    {
        // These view records outlive a single test; without the reset, a dialog left open here
        // would still count as presented in the next one.
        foreach (var record in SpectatorViews.All)
            record.Reset();
        SceneManager.Reset();
        world.Dispose();
    }

    private SpectatorGB Mode => match.Mode;

    /// <summary>Loads the scene and enters the room as the service would, with the room's properties as the host wrote them.</summary>
    private void Enter(GameState state, bool readable = true)
    {
        SceneManager.LoadScene(SceneIndex);
        world.Loop.Frame();
        // Ready comes before the properties, which are written to the CurrentRoom used from here
        // on. The run at the end gives the match time to react to them.
        rooms.Ready();
        // Text that is not JSON stands in the host's place for the case where the room cannot be
        // read.
        rooms.CurrentRoom!.Properties[RoomNetworkExtensions.HostKey] = readable ? Player(7, "Marta") : "{ not json";
        rooms.CurrentRoom!.Properties[RoomNetworkExtensions.ClientKey] = Player(8, "Rafa");
        rooms.CurrentRoom!.Properties[RoomNetworkExtensions.StateKey] = (int)state;
        world.Loop.Run(0.1);
    }

    private static string Player(int id, string nickname) => JsonConvert.SerializeObject(new PlayerModel { Id = id, Nickname = nickname });

    /// <summary>
    /// Delivers an event as the room would, then runs the loop briefly so its effects are there
    /// when the caller asserts.
    /// </summary>
    private void Hears(byte code, Hashtable content)
    {
        rooms.Hears(code, content.ToRoomTable());
        world.Loop.Run(0.05);
    }

    /// <summary>
    /// Ball i lies at X = i - 8, so ball 4 is at -4, and balls 1 to 3 are down. The tests rely on
    /// these numbers, and gameOver is the one thing that varies.
    /// </summary>
    private static Hashtable Snapshot(bool gameOver) => new EightBallSnapshot
    {
        BallsPositions = [.. Enumerable.Range(0, 16).Select(i => new System.Numerics.Vector3(i - 8, 2, 0))],
        BallsPocketed = [.. Enumerable.Range(0, 16).Select(i => i is >= 1 and <= 3)],
        HostGroup = EightBallGroup.solid,
        ClientGroup = EightBallGroup.stripped,
        IsGameOver = gameOver,
    }.ToHashtable();

    [Fact]
    public void A_spectator_of_a_ready_match_waits_in_the_room_unseen_and_starts_with_the_players()
    {
        Enter(GameState.Ready);

        Assert.Contains("join m-5 as Spectator", rooms.Asked);
        Assert.Equal((int)Roles.Spectator, rooms.LocalPlayer.Properties["role"]);
        Assert.True(SpectatorViews.Waiting.IsPresented);
        Assert.Equal(("Marta", "Rafa"), (match.Hud.HostCard.Nickname.Text, match.Hud.ClientCard.Nickname.Text));
        // Nothing is announced while waiting; the first message comes with the start call.
        Assert.Empty(messages.Texts);

        rooms.CallAll(RoomNetwork.StartGameCall);
        world.Loop.Run(0.1);
        Assert.False(SpectatorViews.Waiting.IsPresented);
        Assert.Equal(GameState.Running, Mode._State);
        Assert.Equal(["The match begins"], messages.Texts);
        // The spectator speaks to nobody and asks for nothing of the room.
        Assert.Empty(rooms.Raised);
        // Watching must leave the room as it is: no properties written and no ownership taken.
        Assert.DoesNotContain(rooms.Asked, asked => asked.StartsWith("room properties") || asked == "take ownership");
    }

    [Fact]
    public void Joining_a_running_match_starts_at_once_and_the_turns_show_in_neutral_words_with_the_table_they_left()
    {
        Enter(GameState.Running);
        Assert.False(SpectatorViews.Waiting.IsPresented);

        // The term is shown as "Cue ball pocketed", without the "You" that the player's own
        // message has in RoundFaultTests.
        Hears(Synchronizer.SyncMessageEvent, new MessageModel { Term = "In Game/Faults/Cueball Pocketed" }.ToHashtable());
        Hears(Synchronizer.SyncKeepTurnEvent, Snapshot(gameOver: false));

        Assert.Equal(["The match begins", "Cue ball pocketed"], messages.Texts);
        var balls = match.Table.Balls;
        Assert.Equal(new System.Numerics.Vector3(-4, 2, 0), balls[4].Position);
        Assert.True(balls[2].IsPocketed);
        // Ball 8 lies outside the pocketed 1 to 3, so this shows that the flags are applied ball
        // by ball.
        Assert.False(balls[8].IsPocketed);
    }

    [Fact]
    public void The_end_shows_the_game_over_dialog_once_and_its_option_leads_back_to_the_list()
    {
        Enter(GameState.Running);
        Hears(Synchronizer.SyncEndTurnEvent, Snapshot(gameOver: true));
        Assert.True(SpectatorViews.GameOver.IsPresented);
        Assert.Equal(GameState.Finished, Mode._State);

        // The view is kept before the dismissal, because its option is pressed afterwards.
        var dialog = (CustomDialog1View)SpectatorViews.GameOver.View!;
        SpectatorViews.GameOver.Dismiss();
        // A player leaving would end a running match, but this one has finished, so the dismissed
        // dialog must not come back.
        rooms.Leaves(new RoomMember(2, false, false, new RoomTable { ["role"] = (int)Roles.Player }));
        world.Loop.Run(0.1);
        Assert.False(SpectatorViews.GameOver.IsPresented);

        dialog.Option();
        Assert.Equal(1, left);
    }

    [Fact]
    public void A_player_leaving_a_running_match_ends_it_for_the_spectator_and_a_spectator_leaving_changes_nothing()
    {
        Enter(GameState.Running);
        // The role in the member's properties decides: a leaving spectator is ignored, while the
        // leaving player below ends the match.
        rooms.Leaves(new RoomMember(3, true, false, new RoomTable { ["role"] = (int)Roles.Spectator }));
        world.Loop.Run(0.1);
        Assert.False(SpectatorViews.GameOver.IsPresented);

        rooms.Leaves(new RoomMember(2, false, false, new RoomTable { ["role"] = (int)Roles.Player }));
        world.Loop.Run(0.1);
        Assert.True(SpectatorViews.GameOver.IsPresented);
        // The end shows the dialog and waits; the way back to the list is taken through its
        // option.
        Assert.Equal(0, left);
    }

    /// <summary>Escape opens the match's menu, as in every match scene; its last entry leaves.</summary>
    private void LeaveFromTheMenu()
    {
        UiInput.KeyDown(new(Key.Escape));
        Assert.True(match.Hud.Menu.IsOpen);
        // Single requires exactly one button with this label beneath it, so a missing or doubled
        // entry fails here.
        var leave = match.Hud.Menu.SelfAndDescendants().OfType<Engine.Ui.Widgets.Button>()
            .Single(button => button.SelfAndDescendants().OfType<Engine.Ui.Widgets.Label>().Any(label => label.Text == "Leave the match"));
        leave.OnClick!();
    }

    [Theory]
    [InlineData("the menu's leave")]
    [InlineData("lost connection")]
    [InlineData("unreadable room")]
    public void Every_other_way_out_goes_back_to_the_list_once_and_nothing_is_handled_after(string how)
    {
        // The unreadable room needs no further step: entering it is already what sends the
        // spectator out.
        Enter(GameState.Ready, readable: how != "unreadable room");
        if (how == "the menu's leave")
            LeaveFromTheMenu();
        else if (how == "lost connection")
            rooms.Drop(DisconnectCause.ServerTimeout);
        world.Loop.Run(0.1);
        Assert.Equal(1, left);
        Assert.True(Mode.IsLeaving);

        // A start and an end that arrive after leaving must neither run the match, open the dialog
        // nor leave a second time.
        rooms.CallAll(RoomNetwork.StartGameCall);
        Hears(Synchronizer.SyncEndTurnEvent, Snapshot(gameOver: true));
        world.Loop.Run(0.1);
        Assert.Equal(1, left);
        Assert.False(SpectatorViews.GameOver.IsPresented);
        Assert.NotEqual(GameState.Running, Mode._State);
    }
}
