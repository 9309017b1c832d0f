/*
 * Checks which event may end this device's turn and that the rival receives a single end-turn
 * snapshot for it. The tests start a match as host, so this device breaks, then let the clock run
 * out or invoke the time-out event by hand at a chosen moment. The recording room's list of sent
 * events shows whether a time-out, a shot or nothing passed the turn.
 */
using System.Numerics;
using Feltrise.Api.Models;
using Feltrise.Match.Games.Eightball;
using Feltrise.Match.Models;

namespace Feltrise.Match.Tests.Games.Eightball;

/// <summary>How a turn of this device ends: a shot, a time-out, or neither once the match is over.</summary>
public sealed class TurnEndingTests
{
    [Fact]
    public void The_clock_running_out_is_a_foul_for_slow_play_and_passes_the_turn_without_a_shot()
    {
        using var match = new EightBallFixture(seconds: 5);
        match.Start();
        Assert.True(match.Shooter.CanShoot);
        // This device's own card says so.
        Assert.Equal(("Marta88 (you)", "Ben"), (match.Match.Hud.HostCard.Nickname.Text, match.Match.Hud.ClientCard.Nickname.Text));
        match.Loop.Run(2);
        Support.Pictures.Take("eightball-aiming");
        // With the 2 s above this makes 5.2 s, just past the five-second turn clock.
        match.Loop.Run(3.2);

        var passed = Assert.Single(match.Room.Sent4);
        Assert.True(passed.Get<bool>("IsFault"));
        Assert.False(passed.Get<bool>("KeepTurn"));
        Assert.True(passed.Get<bool>("IsBreakShot"), "a time-out on the break leaves the rival the break's choices");
        Assert.Contains(EightBallGB.SlowPlayTerm, match.Room.SentTerms);
        Assert.False(match.Shooter.CanShoot);
        Assert.Equal(SyncState.None, match.Room.State);
    }

    [Fact]
    public void A_time_out_while_the_stroke_is_on_its_way_leaves_the_turn_to_that_shot_alone()
    {
        using var match = new EightBallFixture(seconds: 30);
        match.Start();
        Assert.True(match.Shooter.AimAlong(Vector2.Normalize(new Vector2(-1, 0.05f))));
        match.Shooter.Strike(0.2f);
        // Either state is accepted because the stroke may still be moving the cue or may already
        // have handed over to the play when the time-out comes.
        Assert.True(match.Match.Table.Controls.Power.IsStroking || match.Mode.IsPerformingPlay);
        match.Mode._OnTurnTimeoutEvent.Invoke();
        match.Loop.Run(12);

        Assert.DoesNotContain(EightBallGB.SlowPlayTerm, match.Room.SentTerms);
        var passed = Assert.Single(match.Room.Sent4);
        Assert.Equal(RecordingRoom.HostActor, passed.Get<int>("Owner"));
        // A cue ball moved left along the aim proves that the end-turn snapshot came from the
        // shot.
        Assert.True(match.Balls[0].Position.X < -1, "the soft shot was never played");
    }

    [Fact]
    public void Once_the_match_is_over_a_time_out_sends_nothing_and_the_result_is_raised_once()
    {
        using var match = new EightBallFixture(seconds: 30);
        match.Start();
        match.Room.DeliverPlayerLeft(isLocal: false);
        match.Mode._OnTurnTimeoutEvent.Invoke();
        match.Loop.Run(2);
        // The time-out is tried both before and after the result is raised, and EndGame is called
        // on top, so the finished state has to hold against all three.
        match.Mode._OnTurnTimeoutEvent.Invoke();
        match.Mode.EndGame();
        match.Loop.Run(2);

        Assert.Empty(match.Room.Sent4);
        var result = Assert.Single(match.Results);
        Assert.Equal(ResultType.rival_disconnect, result.ResultType);
        Assert.Equal(GameState.Finished, match.Room.RoomState);
    }
}
