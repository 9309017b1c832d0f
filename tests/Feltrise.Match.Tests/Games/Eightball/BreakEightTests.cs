using System.Numerics;
using Feltrise.Engine.Ui.Input;
using Feltrise.Harness;
using Feltrise.Match.Balls;
using Feltrise.Match.Games.Eightball;

namespace Feltrise.Match.Tests.Games.Eightball;

/// <summary>The eight down on a legal break: the breaker racks again and breaks, or spots the eight and shoots on.</summary>
public sealed class BreakEightTests
{
    // The fixture's game record draws 0: the rack stands as built. Found once, before any scene of a test is up.
    private static readonly Lazy<BreakFinder.Break> Found = new(() =>
        BreakFinder.Find(variation: 0, scratch: false) ?? throw new InvalidOperationException("no break sinks the eight alone"));

    [Theory]
    [InlineData("Rack and break")]
    [InlineData("Spot the eight")]
    public void The_breaker_who_pots_the_eight_chooses_and_the_rival_is_sent_the_table_that_follows(string choice)
    {
        var found = Found.Value;
        using var match = new EightBallFixture();
        match.Start();
        var table = match.Match.Table.Table;
        var rack = table.GetPositions();
        var eight = match.Balls[8];
        // The break found on a table of the finder's own, struck through the real controls.
        Assert.True(match.Shooter.AimExactly(found.Rotation), $"the cue stopped at {match.Shooter.CueRotation:R}, not {found.Rotation:R}");
        match.Shooter.Strike(1);
        match.Loop.Run(8);
        Assert.Equal(found.Table, TableReader.Balls());

        Assert.True(EightBallViews.BreakshotBlackball.IsPresented, "no choice after the eight on the break");
        Assert.False(match.Shooter.CanShoot);
        var sentBefore = match.Room.Sent.Count(e => e.Code == 2);
        Tap(choice, match);
        match.Loop.Run(1);

        Assert.False(EightBallViews.BreakshotBlackball.IsPresented);
        Assert.True(match.Shooter.CanShoot, "the breaker shoots next either way");
        Assert.True(match.Room.Sent.Count(e => e.Code == 2) > sentBefore, "the rival's table was not told");
        Assert.False(eight.IsPocketed);
        var rules = match.Mode._RuleSet;
        if (choice == "Rack and break")
        {
            // A fresh rack and a break again, from behind the head string.
            Assert.Equal(rules.GetEightBallDefaultPosition(), eight.Position);
            Assert.Equal(rack[1..], table.GetPositions()[1..]);
            Assert.True(rules.PreviousSnapshot.IsBreakShot);
            Assert.Equal(rules.GetCueBallDefaultPosition(), match.Balls[0].Position);
        }
        else
        {
            // The table as the break left it with the eight on its spot (eased clear of a ball lying close by), and a
            // shot from where the cue ball stopped.
            Assert.True(Vector3.Distance(rules.GetEightBallDefaultPosition(), eight.Position) < 2 * BallBehaviour.Radius, $"the eight is at {eight.Position}");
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
