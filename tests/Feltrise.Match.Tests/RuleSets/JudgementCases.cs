/*
 * Holds the expected verdicts for eight-ball shots as plain data, without any judging of its own.
 * All lists the cases, each giving the phase, what happened on the table and what the judged
 * snapshot must then say. Names turns that list into theory rows of a case name and a host flag,
 * so a test has to find its case in All by name. The expected messages are the rule set's own
 * constants, so a change of their wording needs no change here.
 */
using Feltrise.Match.Models;
using static Feltrise.Match.RuleSets.EightBallRuleSet;

namespace Feltrise.Match.Tests.RuleSets;

/// <summary>
/// Every row of the four judgement tables (break, open table, closed table, the eight), in the order the rows are
/// tried, and the cases where a group is cleared by a shot that the closed table does not judge.
/// </summary>
public static class JudgementCases
{
    /// <summary>
    /// Four different balls at the cushions, just enough for a legal break without a pot. The cue
    /// ball, 0, is one of them and counts towards the four. Compare the break 7 case: its rails 1,
    /// 2, 2, 3 make only three different balls, and the cue ball's touch before the first contact
    /// does not help, so it is a fault.
    /// </summary>
    private static readonly int[] FourDistinct = [1, 2, 3, 0];
    /// <summary>
    /// Balls already down before the shot, leaving the 3 as the last solid. Potting it clears the
    /// group, so the shooter's group is expected to turn to black.
    /// </summary>
    private static readonly int[] SolidsButThree = [1, 2, 4, 5, 6, 7];
    /// <summary>
    /// Leaves the 7 as the last solid. It serves a closed table, where potting the 7 moves the
    /// shooter on to the eight, and an open one, where the same pot assigns solids and clears them
    /// at once.
    /// </summary>
    private static readonly int[] SolidsButSeven = [1, 2, 3, 4, 5, 6];
    /// <summary>
    /// Leaves the 15 as the last stripe. Depending on the case, potting it puts the rival on the
    /// eight, or the shooter when the stripes are being assigned by that very shot.
    /// </summary>
    private static readonly int[] StripesButFifteen = [9, 10, 11, 12, 13, 14];
    /// <summary>
    /// With every solid gone before the groups are settled, a potted stripe gives the rival a group
    /// that is already cleared, so the rival goes straight to black.
    /// </summary>
    private static readonly int[] AllSolids = [1, 2, 3, 4, 5, 6, 7];

    /// <summary>
    /// Must stay below the arrays above: static fields are initialised in the order they are
    /// written, so a case built earlier would receive null for its balls. Where a shot fits several
    /// rows, the lowest row number decides. In closed 2 the shooter pots the 3 and the cue ball,
    /// and the expected result is Fault alone, not the Keep that closed 5 gives for the 3. Mine and
    /// Rival are set only where the shot changes that player's group.
    /// </summary>
    public static readonly JudgementCase[] All =
    [
        new("break 1: eight and cue ball down", Phase.Break) { First = 1, Pots = [8, 0], Then = Then.Fault | Then.Break | Then.Open, Message = CueBallPocketedTerm },
        new("break 2: eight down alone", Phase.Break) { First = 1, Pots = [8], Rails = FourDistinct, Then = Then.Break | Then.Open },
        new("break 3: cue ball down", Phase.Break) { First = 1, Pots = [0], Rails = FourDistinct, Then = Then.Fault | Then.Break | Then.Open },
        new("break 4: a ball down", Phase.Break) { First = 1, Pots = [3], Then = Then.Keep | Then.Open },
        new("break 5: no contact", Phase.Break) { Rails = [0], Then = Then.Fault | Then.Break | Then.Open, Message = NoContactTerm },
        new("break 6: four balls to the cushions", Phase.Break) { First = 1, Rails = FourDistinct, Then = Then.Open },
        new("break 7: three balls to the cushions", Phase.Break) { First = 1, RailsBefore = [0], Rails = [1, 2, 2, 3], Then = Then.Fault | Then.Break | Then.Open, Message = NoRailsContactTerm },

        new("open 1: eight down", Phase.Open) { First = 1, Pots = [8], Then = Then.Fault | Then.Over | Then.Open },
        new("open 2: cue ball down", Phase.Open) { First = 1, Pots = [0], Then = Then.Fault | Then.Open },
        new("open 2: the eight first", Phase.Open) { First = 8, Rails = [8], Then = Then.Fault | Then.Open },
        new("open 3: the called solid in its pocket", Phase.Open) { WPA = true, Call = (3, 0), First = 3, Pots = [3], Then = Then.Keep, Mine = EightBallGroup.solid, Rival = EightBallGroup.stripped, Message = SolidsAssignedTerm },
        new("open 3: the called stripe in its pocket", Phase.Open) { WPA = true, Call = (11, 0), First = 11, Pots = [11, 2], Then = Then.Keep, Mine = EightBallGroup.stripped, Rival = EightBallGroup.solid, Message = StripesAssignedTerm },
        new("open 4: the called solid in another pocket", Phase.Open) { WPA = true, Call = (3, 1), First = 3, Pots = [3], Then = Then.Open },
        new("open 5: a solid and a stripe", Phase.Open) { First = 3, Pots = [3, 11], Then = Then.Keep | Then.Open },
        new("open 5: a solid and a stripe on a safety", Phase.Open) { Safety = true, First = 3, Pots = [3, 11], Then = Then.Open },
        new("open 6: a solid", Phase.Open) { First = 11, Pots = [3], Then = Then.Keep, Mine = EightBallGroup.solid, Rival = EightBallGroup.stripped, Message = SolidsAssignedTerm },
        new("open 7: a stripe", Phase.Open) { First = 11, Pots = [11], Then = Then.Keep, Mine = EightBallGroup.stripped, Rival = EightBallGroup.solid, Message = StripesAssignedTerm },
        new("open 8: no contact", Phase.Open) { Rails = [0], Then = Then.Fault | Then.Open, Message = NoContactTerm },
        new("open 9: another ball than the called one down", Phase.Open) { WPA = true, Call = (3, 0), First = 3, Pots = [5], Then = Then.Open },
        new("open 10: a cushion", Phase.Open) { First = 3, Rails = [3], Then = Then.Open },
        new("open 11: no cushion", Phase.Open) { First = 3, RailsBefore = [0], Then = Then.Fault | Then.Open, Message = NoRailsContactTerm },

        new("closed 1: eight down", Phase.Closed) { First = 3, Pots = [8, 3], Then = Then.Fault | Then.Over },
        new("closed 2: cue ball down", Phase.Closed) { First = 3, Pots = [3, 0], Then = Then.Fault },
        new("closed 3: the rival's ball first", Phase.Closed) { First = 11, Pots = [3], Then = Then.Fault },
        new("closed 3: the guide's predicted ball counts as the first", Phase.Closed) { First = 3, Predicted = 11, Rails = [3], Then = Then.Fault },
        new("closed 3: the eight first", Phase.Closed) { First = 8, Rails = [8], Then = Then.Fault },
        new("closed 4: the called ball in its pocket", Phase.Closed) { WPA = true, Call = (3, 0), First = 3, Pots = [3], Then = Then.Keep },
        new("closed 4: the called ball in another pocket", Phase.Closed) { WPA = true, Call = (3, 1), First = 3, Pots = [3], Then = Then.Nothing },
        new("closed 4: the last of the group, called", Phase.Closed) { WPA = true, Down = SolidsButThree, Call = (3, 0), First = 3, Pots = [3], Then = Then.Keep, Mine = EightBallGroup.black },
        new("closed 5: a ball of the group", Phase.Closed) { First = 3, Pots = [3], Then = Then.Keep },
        new("closed 5: the last of the group", Phase.Closed) { Down = SolidsButSeven, First = 7, Pots = [7], Then = Then.Keep, Mine = EightBallGroup.black },
        new("closed 6: no contact", Phase.Closed) { Rails = [0], Then = Then.Fault, Message = NoContactTerm },
        new("closed 7: only the rival's ball down", Phase.Closed) { First = 3, Pots = [11], Then = Then.Nothing },
        new("closed 7: the rival's last ball down", Phase.Closed) { Down = StripesButFifteen, First = 3, Pots = [15], Then = Then.Nothing, Rival = EightBallGroup.black },
        new("closed 8: a cushion", Phase.Closed) { First = 3, Rails = [3], Then = Then.Nothing },
        new("closed 9: no cushion", Phase.Closed) { First = 3, Then = Then.Fault, Message = NoRailsContactTerm },

        new("eight 1: the eight first, the cue ball down", Phase.Last) { First = 8, Rails = [8], Pots = [0], Then = Then.Fault },
        new("eight 2: the eight first and a cushion", Phase.Last) { First = 8, Rails = [8], Then = Then.Nothing },
        new("eight 3: the eight first, no cushion", Phase.Last) { First = 8, Then = Then.Fault, Message = NoRailsContactTerm },
        new("eight 4: the eight down with the cue ball", Phase.Last) { First = 8, Pots = [8, 0], Then = Then.Fault | Then.Over },
        new("eight 5: the eight down on a safety", Phase.Last) { WPA = true, Safety = true, First = 8, Pots = [8], Then = Then.Fault | Then.Over },
        new("eight 5: the eight in another pocket than called", Phase.Last) { WPA = true, Call = (8, 1), First = 8, Pots = [8], Then = Then.Fault | Then.Over },
        new("eight 6: the eight in the called pocket", Phase.Last) { WPA = true, Call = (8, 0), First = 8, Pots = [8], Then = Then.Keep | Then.Over },
        new("eight 6: the eight down without calls", Phase.Last) { First = 8, Pots = [8], Then = Then.Keep | Then.Over },
        new("eight 7: another ball first, the eight down", Phase.Last) { First = 11, Pots = [8], Then = Then.Fault | Then.Over },
        new("eight 8: another ball first, the cue ball down", Phase.Last) { First = 11, Pots = [0], Then = Then.Fault },
        new("eight 9: another ball first", Phase.Last) { First = 11, Rails = [11], Then = Then.Fault, Message = NoContactTerm },

        // A group can be cleared by a shot the closed table does not judge; its player must still be on the eight after.
        new("cleared: the last solid assigns solids", Phase.Open) { Down = SolidsButSeven, First = 7, Pots = [7], Then = Then.Keep, Mine = EightBallGroup.black, Rival = EightBallGroup.stripped, Message = SolidsAssignedTerm },
        new("cleared: the last stripe, called, assigns stripes", Phase.Open) { WPA = true, Down = StripesButFifteen, Call = (15, 0), First = 15, Pots = [15], Then = Then.Keep, Mine = EightBallGroup.black, Rival = EightBallGroup.solid, Message = StripesAssignedTerm },
        new("cleared: the rival's solids all went on the break", Phase.Open) { Down = AllSolids, First = 9, Pots = [9], Then = Then.Keep, Mine = EightBallGroup.stripped, Rival = EightBallGroup.black, Message = StripesAssignedTerm },
        new("cleared: the rival's last ball down on a shot at the eight", Phase.Last) { Down = StripesButFifteen, First = 8, Rails = [8], Pots = [15], Then = Then.Nothing, Rival = EightBallGroup.black },
    ];

    /// <summary>Each case by name, once for the host's device and once for the client's.</summary>
    public static TheoryData<string, bool> Names()
    {
        // The name is all that a row carries of its case, so names in All must be unique or two
        // cases could not be told apart. A string and a bool are also values that xunit can
        // serialise, which lets it list each row as a test of its own.
        var data = new TheoryData<string, bool>();
        foreach (var c in All)
        {
            // The flag is true for the host's device. Judging both ways shows whether the
            // shooter's and the rival's groups are taken from the right side of the snapshot.
            data.Add(c.Name, true);
            data.Add(c.Name, false);
        }
        return data;
    }
}
