/*
 * Tests the eight-ball displays: the racks of balls still to pot, the turn clock with one bar for
 * each player, and the HUD that joins them. Racks are fed with groups and pocketed balls, while
 * the clock is driven by the game events and the loop. A watcher receives the bars through
 * WriteValue instead, and the HUD has to light the right card from those values alone.
 */
using Feltrise.Engine.Scenes;
using Feltrise.Match.Displays;
using Feltrise.Match.Games;
using Feltrise.Match.Models;
using Feltrise.Match.Network;

namespace Feltrise.Match.Tests.Displays;

public sealed class EightBallDisplayTests : IDisposable
{
    private readonly MatchWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Each row gives the host's group, the client's group and the balls expected for both; -1 is a
    /// place without a ball. Ball 1 is pocketed, so a rack of solids starts with -1. A player on
    /// the black shows the group opposite to the rival's, and so does one with no group yet. With
    /// none against black nothing can be derived, and both racks are empty.
    /// </summary>
    public static TheoryData<EightBallGroup, EightBallGroup, int[], int[]> Groups => new()
    {
        { EightBallGroup.solid, EightBallGroup.none, [-1, 2, 3, 4, 5, 6, 7], [9, 10, 11, 12, 13, 14, 15] },
        { EightBallGroup.black, EightBallGroup.solid, [9, 10, 11, 12, 13, 14, 15], [-1, 2, 3, 4, 5, 6, 7] },
        { EightBallGroup.none, EightBallGroup.stripped, [-1, 2, 3, 4, 5, 6, 7], [9, 10, 11, 12, 13, 14, 15] },
        { EightBallGroup.none, EightBallGroup.black, [-1, -1, -1, -1, -1, -1, -1], [-1, -1, -1, -1, -1, -1, -1] },
    };

    [Theory]
    [MemberData(nameof(Groups))]
    public void The_racks_show_each_players_group_with_the_pocketed_balls_gone(EightBallGroup host, EightBallGroup client,
        int[] hostBalls, int[] clientBalls)
    {
        var (hostRack, clientRack) = (RackDisplay.NewRack(), RackDisplay.NewRack());
        var racks = new RackDisplay(hostRack, clientRack);
        // Indexed by ball number, so 16 entries are needed to reach ball 15.
        var pocketed = new bool[16];
        pocketed[1] = true;

        racks.UpdateData(host, client, pocketed);

        Assert.Equal(hostBalls, hostRack.Select(icon => icon.Ball));
        Assert.Equal(clientBalls, clientRack.Select(icon => icon.Ball));
    }

    [Theory]
    [InlineData(true, 1, 0)]
    [InlineData(false, 0, 1)]
    public void The_turn_clock_drains_the_bar_of_the_device_on_turn_and_the_watchers_take_both_bars(bool master, float hostStart, float clientStart)
    {
        var (host, client, supply) = (new ClockBar(), new ClockBar(), new ClockBar());
        // The replaced check decides whose bar runs: the host's on the master client, the client's
        // otherwise.
        var clock = new TurnTimerDisplay(host, client, supply) { IsMasterClient = () => master };
        SceneManager.ActiveScene.Add(new SceneObject("Turn") { clock });
        GameBehaviour.RaiseGameInit(new Turn { Time = 10 });

        GameBehaviour.RaiseBeginPlay();
        // Only the bar on turn starts full; the other is empty.
        Assert.Equal((hostStart, clientStart), (host.FillAmount, client.FillAmount));
        world.Loop.Run(5);
        var mine = master ? host : client;
        // Five of ten seconds leave half, with 0.02 allowed for frame steps. The supply bar has to
        // follow exactly.
        Assert.InRange(mine.FillAmount, 0.48f, 0.52f);
        Assert.Equal(mine.FillAmount, supply.FillAmount);

        GameBehaviour.RaisePerformPlay();
        // Six more seconds would take a running clock to 11 of 10, so a bar still at half shows
        // that performing the play stopped it.
        world.Loop.Run(6);
        Assert.InRange(mine.FillAmount, 0.48f, 0.52f);

        // Built without a supply bar and never added to the scene, so its bars can come from
        // WriteValue alone.
        var watcher = new TurnTimerDisplay(new ClockBar(), new ClockBar());
        watcher.WriteValue(clock.ReadValue());
        Assert.Equal(clock.ReadValue().Get<float[]>(TurnTimerDisplay.Key), watcher.ReadValue().Get<float[]>(TurnTimerDisplay.Key));
        Assert.Throws<KeyNotFoundException>(() => watcher.WriteValue(new Hashtable()));
    }

    [Fact]
    public void The_turn_clock_raises_its_time_out_when_it_runs_out()
    {
        var timeouts = 0;
        var raised = new Feltrise.Match.Events.StandardEvent();
        raised.Add((_, _) => timeouts++);
        var clock = new TurnTimerDisplay(new ClockBar(), new ClockBar()) { _OnTurnTimeoutEvent = raised };
        SceneManager.ActiveScene.Add(new SceneObject("Turn") { clock });
        GameBehaviour.RaiseGameInit(new Turn { Time = 2 });

        GameBehaviour.RaiseBeginPlay();
        // Half a second longer than the turn, so a time-out raised again straight after the first
        // would be counted.
        world.Loop.Run(2.5);
        Assert.Equal(1, timeouts);
    }

    [Fact]
    public void Each_card_says_its_group_and_the_card_on_turn_is_lit_on_a_watcher_too()
    {
        var hud = EightBallHud.Create(() => { }, () => { }, () => { });
        SceneManager.ActiveScene.Add(hud);
        var pocketed = new bool[16];
        pocketed[9] = true;

        hud.Racks.UpdateData(new EightBallSnapshot { HostGroup = EightBallGroup.black, ClientGroup = EightBallGroup.stripped, BallsPocketed = pocketed });
        // No turn is begun here. The client's bar at 0.6 and the host's at 0 are all the HUD has
        // to tell who is on turn.
        hud.TurnTimer.WriteValue(new Hashtable { [TurnTimerDisplay.Key] = new[] { 0f, 0.6f } });
        // The cards are checked after a frame has run, so the HUD has had an update in which to
        // read the new bars.
        world.Loop.Frame();

        Assert.Equal(("On the 8", "Stripes"), (hud.HostCard.BallsCaption.Text, hud.ClientCard.BallsCaption.Text));
        Assert.Equal([-1, 10, 11, 12, 13, 14, 15], hud.ClientCard.Balls.Children.OfType<BallIcon>().Select(icon => icon.Ball));
        Assert.True(hud.ClientCard.IsActive);
        Assert.False(hud.HostCard.IsActive);

        // No groups are set in this snapshot; the open table flag decides the caption.
        hud.Racks.UpdateData(new EightBallSnapshot { BallsPocketed = pocketed, IsOpenTable = true });
        Assert.Equal("Open table", hud.HostCard.BallsCaption.Text);
    }

    private sealed class Turn : Preferences;
}
