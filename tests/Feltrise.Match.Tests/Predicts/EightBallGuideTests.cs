/*
 * Checks how the eight-ball guide judges the ball in the aim: its verdict, its colour and when the
 * verdict is renewed. AimAtStripe sets the scene, with a stripe straight ahead of the cue ball and
 * the local player's group chosen by the test. Each test then calls Aim and reads the guide and
 * the predicted contact.
 */
using System.Numerics;
using Feltrise.Match.Games;
using Feltrise.Match.Models;
using Feltrise.Match.Predicts;
using Feltrise.Match.Tests.RuleSets;
using Feltrise.Match.Tests.Support;

namespace Feltrise.Match.Tests.Predicts;

public sealed class EightBallGuideTests
{
    /// <summary>
    /// The local player is the client, so ClientGroup is the group judged. The table is returned
    /// undisposed, and each caller takes it over with a using.
    /// </summary>
    private static (TableFixture Table, PredictEightball Guide) AimAtStripe(EightBallGroup mine)
    {
        var table = new TableFixture(eightBall: true);
        var rules = EightBallTable.Rules(table, host: false);
        rules.PreviousSnapshot.IsBreakShot = false;
        rules.PreviousSnapshot.ClientGroup = mine;
        GameBehaviour.RaiseGameInit(rules.Preferences!);
        table.Only((11, new Vector2(0, 0)), (3, new Vector2(6, 6)));
        table.PlaceCue(new Vector2(-5, 0));
        return (table, Assert.IsType<PredictEightball>(table.Match.Guide));
    }

    [Fact]
    public void A_first_ball_of_the_rivals_group_turns_the_guide_and_its_mirror_to_the_foul_colour()
    {
        var (table, guide) = AimAtStripe(EightBallGroup.solid);
        using var _ = table;

        table.Aim(Vector2.UnitX);

        Assert.Same(table.Ball(11), table.Match.Records.ContactPredicted.Value);
        Assert.False(guide._ValidShot);
        Assert.Equal(guide._InvalidColor, guide.Color);
        var mirror = new PredictEightball();
        // The mirror has no table or rules here, so the foul colour can only come from the value
        // it is given.
        mirror.WriteValue(guide.ReadValue());
        Assert.Equal(mirror._InvalidColor, mirror.Color);

        table.Aim(-Vector2.UnitY);
        Assert.Null(table.Match.Records.ContactPredicted.Value);
        Assert.Equal(guide._ValidColor, guide.Color);
    }

    [Fact]
    public void The_verdict_holds_on_the_same_ball_within_a_turn_and_is_made_afresh_when_a_turn_begins()
    {
        var (table, guide) = AimAtStripe(EightBallGroup.none);
        using var _ = table;
        // Reached through the guide, so the change below lands in the very rules it consults.
        var rules = ((EightballPreferences)guide._RuleSet!.Preferences!).RuleSet;
        table.Aim(Vector2.UnitX);
        Assert.True(guide._ValidShot);

        // The rival's shot gave this player the solids; the stripe in the aim is now the wrong ball.
        rules.PreviousSnapshot.ClientGroup = EightBallGroup.solid;
        table.Aim(Vector2.UnitX);
        // Still the old verdict: the target is the same ball and no turn has begun.
        Assert.True(guide._ValidShot);

        GameBehaviour.RaiseBeginPlay();
        table.Aim(Vector2.UnitX);
        Assert.False(guide._ValidShot);
    }

    [Fact]
    public void A_device_off_turn_draws_the_lines_but_neither_predicts_nor_judges()
    {
        var (table, guide) = AimAtStripe(EightBallGroup.solid);
        using var _ = table;
        guide.OwnsRoomObject = () => false;

        table.Aim(Vector2.UnitX);

        Assert.Null(table.Match.Records.ContactPredicted.Value);
        // The same aim and group give false on turn, so true here means that no verdict was made.
        Assert.True(guide._ValidShot);
        Assert.True(guide._SecondLineRenderer.Visible);
    }
}
