/*
 * Drives a client device whose turn begins when the rival's end-turn snapshot is delivered, and
 * checks what that device may then do. Both tests start the match, confirm that the turn has not
 * arrived yet, deliver the snapshot and run 0.3 s so that the mode can hand the turn over before
 * anything is asserted.
 */
using Feltrise.Match.Controls;
using Feltrise.Match.Models;
using Feltrise.Match.Predicts;

namespace Feltrise.Match.Tests.Games.Eightball;

/// <summary>A turn under called shots in the real scene: the call comes first, then the power bar.</summary>
public sealed class CalledTurnTests
{
    [Fact]
    public void After_the_break_the_call_comes_first_and_a_safety_is_told_to_the_rival_alone()
    {
        using var match = new EightBallFixture(isHost: false, calledShots: true);
        match.Start();
        var controls = match.Match.Table.Controls;
        var call = controls.CallShot!;
        Assert.False(call.IsOpen);

        match.Room.DeliverEndTurn(match.RivalSnapshot().ToHashtable());
        match.Loop.Run(0.3);
        Assert.True(call.IsOpen);
        Assert.False(controls.Power.Interactable);

        // Choosing the safety completes the call: it marks the current shot, sends the term as a
        // message and unlocks the power bar, with no frame run in between.
        call._ButtonSafety.Click();

        Assert.Contains(EightballCallshotControl.SafeshotTerm, match.Room.SentTerms);
        Assert.True(((EightBallShot)match.Match.Table.Records.Shot.Value!).ShootCalled.IsSafetyShot);
        Assert.True(controls.Power.Interactable);
        Assert.False(call.IsOpen);
        match.Loop.Run(0.5);
        // The term is compared in its localized form, since that is the text a label would show if
        // the message also appeared here.
        Assert.DoesNotContain(new MessageModel { Term = EightballCallshotControl.SafeshotTerm }.LocalLocalization, Feltrise.Shell.Tests.Pictures.VisibleTexts());
    }

    [Fact]
    public void The_guide_judges_only_on_the_device_on_turn()
    {
        using var match = new EightBallFixture(isHost: false);
        match.Start();
        var guide = Assert.IsType<PredictEightball>(match.Match.Table.Guide);

        Assert.False(guide.OwnsRoomObject());
        match.Room.DeliverEndTurn(match.RivalSnapshot().ToHashtable());
        match.Loop.Run(0.3);
        Assert.True(guide.OwnsRoomObject());
    }
}
