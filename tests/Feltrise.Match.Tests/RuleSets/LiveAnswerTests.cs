/*
 * Checks the answers the rules give while a shot is still running, and the list of balls the
 * shooter may play. Each test takes rules from EightBallTable.Rules, puts the shooter on a group
 * through OnGroup, and asks one question of the rules directly, without a full Evaluate. The
 * previous snapshot must be set before the question, since it carries the shooter's group.
 */
using Feltrise.Match.Models;
using Feltrise.Match.Tests.Support;
using static Feltrise.Match.RuleSets.EightBallRuleSet;

namespace Feltrise.Match.Tests.RuleSets;

public sealed class LiveAnswerTests
{
    [Theory]
    // On an open table only the eight is a wrong first ball.
    [InlineData(EightBallGroup.none, 3, true, null, null)]
    [InlineData(EightBallGroup.none, 8, true, null, FirstContactTerm)]
    [InlineData(EightBallGroup.solid, 3, true, null, null)]
    [InlineData(EightBallGroup.solid, 11, true, null, FirstContactTerm)]
    [InlineData(EightBallGroup.solid, 11, false, null, null)]
    [InlineData(EightBallGroup.solid, 3, true, 11, FirstContactTerm)]
    [InlineData(EightBallGroup.black, 8, true, null, null)]
    [InlineData(EightBallGroup.black, 3, true, null, FirstContactTerm)]
    public void A_wrong_first_ball_is_told_at_once(EightBallGroup mine, int touched, bool first, int? predicted, string? term)
    {
        // Both sides are tried because the shooter's group sits in HostGroup for one and
        // ClientGroup for the other.
        foreach (var host in new[] { true, false })
        {
            using var table = new TableFixture();
            var rules = EightBallTable.Rules(table, host);
            OnGroup(rules.PreviousSnapshot, host, mine);
            // A predicted ball can decide the answer: on solids, touching the 3 with the 11
            // predicted still gives the first contact term.
            table.Match.Records.ContactPredicted.Value = predicted is { } p ? table.Ball(p) : null;

            var message = rules.EvalCueBallContact(table.Ball(touched), first);

            Assert.Equal(term, message?.Term);
            // A row with no term expects no message at all, so its priority is null and not 0.
            Assert.Equal(term is null ? null : 0, message?.Priority);
        }
    }

    [Theory]
    [InlineData(EightBallGroup.none, 8, EightBallPocketedTerm, 2)]
    [InlineData(EightBallGroup.solid, 0, CueBallPocketedTerm, 1)]
    [InlineData(EightBallGroup.solid, 3, null, -1)]
    [InlineData(EightBallGroup.black, 8, null, -1)]
    [InlineData(EightBallGroup.black, 0, CueBallPocketedTerm, 1)]
    public void The_eight_before_its_time_and_the_cue_ball_are_told_as_they_drop(EightBallGroup mine, int ball, string? term, int priority)
    {
        using var table = new TableFixture();
        var rules = EightBallTable.Rules(table, host: false);
        OnGroup(rules.PreviousSnapshot, host: false, mine);

        var message = rules.EvalBallPocketed(table.Ball(ball));

        Assert.Equal(term, message?.Term);
        // Minus one stands for no message, as in the rows whose term is null.
        Assert.Equal(priority, message?.Priority ?? -1);
    }

    [Theory]
    [InlineData(EightBallGroup.none, new[] { 1, 2, 4, 5, 6, 7, 9, 10, 11, 12, 13, 14, 15 })]
    [InlineData(EightBallGroup.solid, new[] { 1, 2, 4, 5, 6, 7 })]
    [InlineData(EightBallGroup.stripped, new[] { 9, 10, 11, 12, 13, 14, 15 })]
    [InlineData(EightBallGroup.black, new[] { 8 })]
    public void The_valid_balls_follow_the_shooters_group(EightBallGroup mine, int[] expected)
    {
        using var table = new TableFixture();
        var rules = EightBallTable.Rules(table, host: true);
        OnGroup(rules.PreviousSnapshot, host: true, mine);
        // Ball 3 is down, so it must be missing from the lists: solids give 1, 2, 4, 5, 6, 7.
        table.Ball(3).IsPocketed = true;
        // In the black row the eight is already down and must still be listed; in the others it is
        // on the table.
        table.Ball(8).IsPocketed = mine == EightBallGroup.black;

        Assert.Equal(expected, rules.GetValidBalls().Select(ball => ball.Number));
    }

    /// <summary>
    /// Writes only the shooter's side and leaves the rival's group as it was; a group of none also
    /// makes the table open.
    /// </summary>
    private static void OnGroup(EightBallSnapshot snapshot, bool host, EightBallGroup group)
    {
        snapshot.IsBreakShot = false;
        snapshot.IsOpenTable = group == EightBallGroup.none;
        if (host)
            snapshot.HostGroup = group;
        else
            snapshot.ClientGroup = group;
    }
}
