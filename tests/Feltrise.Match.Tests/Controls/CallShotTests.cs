/*
 * Checks how a player calls a ball and a pocket, or a safety, before a shot in eight-ball. Open
 * builds a table whose rules already hold the player's group and raises game init; a test then
 * enables the control with a completion callback and chooses by tapping or by selecting directly.
 * Confirm and safety both run the callback and close the control, and the choice is left in
 * ShootCalled. The last test passes the markers to a second control by way of ReadValue and
 * WriteValue.
 */
using System.Numerics;
using Feltrise.Match.Controls;
using Feltrise.Match.Games;
using Feltrise.Match.Models;
using Feltrise.Match.Network;
using Feltrise.Match.RuleSets;
using Feltrise.Match.Tests.RuleSets;
using Feltrise.Match.Tests.Support;

namespace Feltrise.Match.Tests.Controls;

public sealed class CallShotTests
{
    private static (TableFixture Table, EightballCallshotControl Call, EightBallRuleSet Rules) Open(EightBallGroup mine)
    {
        // The caller owns the returned table and has to dispose it. The break flag and the group
        // are set before game init is raised, so handlers of that event find them in place.
        var table = new TableFixture(eightBall: true);
        var rules = EightBallTable.Rules(table, host: true, wpa: true);
        rules.PreviousSnapshot.IsBreakShot = false;
        rules.PreviousSnapshot.HostGroup = mine;
        var call = table.Match.Controls.CallShot!;
        GameBehaviour.RaiseGameInit(rules.Preferences!);
        return (table, call, rules);
    }

    [Fact]
    public void On_the_eight_the_ball_is_chosen_and_every_tap_picks_a_pocket()
    {
        var (table, call, _) = Open(EightBallGroup.black);
        // The underscore is a real local in this declaration, not a discard, so the table is
        // disposed when the test ends.
        using var _ = table;
        table.Only((8, new Vector2(0, 0)), (3, new Vector2(10, 5)));
        var completed = 0;

        call.Enable(() => completed++);
        table.Loop.Run(0.2);
        // The tap lands 0.3 from the eight, far nearer to it than to a pocket, and still picks a
        // pocket, because on the eight the ball is already decided.
        table.Click(table.OnScreen(new Vector2(0.3f, 0)));

        var shot = call.ShootCalled!;
        Assert.Same(table.Ball(8), shot.Ball);
        Assert.Same(table.Match.Pockets.MinBy(p => Vector2.Distance(p.Position, new Vector2(0.3f, 0))), shot.Pocket);
        Assert.True(call._ButtonConfirm.Interactable);

        call._ButtonConfirm.Click();
        Assert.Equal(1, completed);
        Assert.False(call.IsOpen);
        // Confirming closes the control but leaves both markers up; they go when the play is
        // performed.
        Assert.True(call._CalledBallMarker.IsShown && call._CalledPocketMarker.IsShown);

        GameBehaviour.RaisePerformPlay();
        Assert.False(call._CalledBallMarker.IsShown || call._CalledPocketMarker.IsShown);
    }

    [Fact]
    public void A_tap_picks_the_nearer_of_ball_and_pocket_and_confirm_waits_for_both()
    {
        var (table, call, _) = Open(EightBallGroup.solid);
        using var _ = table;
        var side = table.Match.Pockets.Single(p => p.Position.X == 0 && p.Position.Y < 0);
        var ballAt = side.Position + new Vector2(6, 0);
        // The stripe lies about 2.24 from the halfway point, nearer than the 3 units to the pocket
        // or to the three. If it counted as a choice it would win the tap.
        table.Only((3, ballAt), (5, new Vector2(10, 4)), (11, side.Position + new Vector2(1, 1)));
        call.Enable(() => { });
        table.Loop.Run(0.2);

        // Exactly halfway: the pocket. The stripe nearby is no valid ball for solids.
        var halfway = side.Position + new Vector2(3, 0);
        // Guards the setup: both distances must be exactly equal, or the tap below would not test
        // the tie.
        Assert.Equal(Vector2.Distance(side.Position, halfway), Vector2.Distance(table.Ball(3)._Rigidbody2D.Position, halfway));
        // Takes a table position directly, so no conversion to screen points and back can upset
        // the tie.
        call.TapAt(halfway);
        Assert.Same(side, call.ShootCalled!.Pocket);
        Assert.Null(call.ShootCalled.Ball);
        Assert.False(call._ButtonConfirm.Interactable);

        // Only 0.2 from the three and 6.2 from the pocket, so the ball wins. The pocket chosen
        // earlier is kept, and with both present confirm becomes available.
        table.Click(table.OnScreen(ballAt + new Vector2(0.2f, 0)));
        Assert.Same(table.Ball(3), call.ShootCalled.Ball);
        Assert.True(call._ButtonConfirm.Interactable);

        // A tap on the call's own bar is no tap on the table.
        table.Click(new Vector2(call.Hint.Bounds.MidX, call.Hint.Bounds.MidY));
        Assert.Same(table.Ball(3), call.ShootCalled.Ball);
    }

    [Fact]
    public void A_safety_tells_only_the_others_and_carries_no_ball_and_no_pocket()
    {
        var (table, call, _) = Open(EightBallGroup.solid);
        using var _ = table;
        var sent = new List<MessageModel>();
        call.SendToOthers = sent.Add;
        var completed = 0;
        call.Enable(() => completed++);
        // A ball is chosen first, so the null ball below shows that a safety drops an earlier
        // choice.
        call.SelectBall(table.Ball(3));

        call._ButtonSafety.Click();

        Assert.Equal("In Game/Safeshot", Assert.Single(sent).Term);
        Assert.Equal(-1, sent[0].Priority);
        var shot = call.ShootCalled!;
        Assert.True(shot.IsSafetyShot);
        Assert.Null(shot.Ball);
        Assert.Null(shot.Pocket);
        Assert.Equal(1, completed);
        Assert.False(call.IsOpen || call._CalledBallMarker.IsShown);
    }

    [Fact]
    public void The_markers_reach_the_watchers_through_callshot()
    {
        var (table, call, _) = Open(EightBallGroup.solid);
        using var _ = table;
        call.Enable(() => { });
        call.SelectPocket(table.Match.Pockets[2]);
        var watcher = new EightballCallshotControl(table.Match.Controls.View);

        watcher.WriteValue(call.ReadValue());

        // No ball was selected before the read, so its marker has to stay hidden while the
        // pocket's marker appears.
        Assert.False(watcher._CalledBallMarker.IsShown);
        Assert.True(watcher._CalledPocketMarker.IsShown);
        Assert.Equal(new Vector3(table.Match.Pockets[2].Position, 0), watcher._CalledPocketMarker.Position);
        // A missing key and a wrong value are told apart: the first gives KeyNotFoundException, an
        // array holding one Vector3 under the right key gives InvalidCastException.
        Assert.Throws<KeyNotFoundException>(() => watcher.WriteValue(new Hashtable()));
        Assert.Throws<InvalidCastException>(() => watcher.WriteValue(new Hashtable { [CallShotControl.Key] = new[] { Vector3.One } }));
    }
}
