using System.Numerics;
using Feltrise.Engine.Ui.Input;
using Feltrise.Harness;
using Feltrise.Match.Games.Eightball;

namespace Feltrise.Match.Tests.Games.Eightball;

/// <summary>The eight down on a legal break: the breaker racks again and breaks, or spots the eight and shoots on.</summary>
public sealed class BreakEightTests
{
    [Theory]
    [InlineData("Rack and break")]
    [InlineData("Spot the eight")]
    public void The_breaker_who_pots_the_eight_chooses_and_the_rival_is_sent_the_table_that_follows(string choice)
    {
        using var match = new EightBallFixture();
        match.Start();
        var table = match.Match.Table.Table;
        var rack = table.GetPositions();
        // The eight waits alone in front of the foot's far corner, on a clear line from the cue ball.
        var cue = new Vector2(match.Balls[0].Position.X, match.Balls[0].Position.Y);
        var corner = table.GetPockets().MaxBy(p => p.Shape.MouthCenter.X + p.Shape.MouthCenter.Y)!.Shape.MouthCenter;
        var eight = match.Balls[8];
        eight.Move(new Vector3(Vector2.Lerp(cue, corner, 0.88f), 0));
        Assert.True(match.Shooter.AimAlong(Vector2.Normalize(corner - cue)));
        match.Shooter.Strike(0.7f);
        match.Loop.Run(8);

        Assert.True(EightBallViews.BreakshotBlackball.IsPresented, "no choice after the eight on the break");
        Assert.False(match.Shooter.CanShoot);
        var sentBefore = match.Room.Sent.Count(e => e.Code == 2);
        Tap(choice, match);
        match.Loop.Run(1);

        Assert.False(EightBallViews.BreakshotBlackball.IsPresented);
        Assert.True(match.Shooter.CanShoot, "the breaker shoots next either way");
        Assert.True(match.Room.Sent.Count(e => e.Code == 2) > sentBefore, "the rival's table was not told");
        Assert.False(eight.IsPocketed);
        Assert.Equal(match.Mode._RuleSet.GetEightBallDefaultPosition(), eight.Position);
        var rules = match.Mode._RuleSet;
        if (choice == "Rack and break")
        {
            // A fresh rack and a break again, from behind the head string.
            Assert.Equal(rack[1..], table.GetPositions()[1..]);
            Assert.True(rules.PreviousSnapshot.IsBreakShot);
            Assert.Equal(rules.GetCueBallDefaultPosition(), match.Balls[0].Position);
        }
        else
        {
            // The table as the break left it, and a shot from where the cue ball stopped.
            Assert.False(rules.PreviousSnapshot.IsBreakShot);
            Assert.NotEqual(rules.GetCueBallDefaultPosition(), match.Balls[0].Position);
        }
    }

    private static void Tap(string text, EightBallFixture match)
    {
        var label = ScreenReader.VisibleLabels().Single(l => l.Shown.Text == text);
        var at = ScreenReader.CentreOf(label);
        UiInput.PointerMove(at);
        UiInput.PointerDown(at);
        match.Frame();
        UiInput.PointerUp(at);
        match.Frame();
    }
}
