/*
 * Answers the judges' questions from two sources. The static methods look through the events of
 * one shot, while the instance methods read the ball states of CurrentTable, which also include
 * balls dropped in earlier shots. Choose by whether "this shot" or "by now" is meant.
 */
using Feltrise.Match.Balls;
using Feltrise.Match.Models;

namespace Feltrise.Match.RuleSets;

// What a shot's events say, and what the table shows now.
public sealed partial class EightBallRuleSet
{
    /// <summary>The called ball went into the called pocket.</summary>
    public static bool IsCalledBallPocketValid(IEnumerable<PlayEventModel> events, ShotCalledModel call) =>
        call.Ball is not null && call.Pocket is not null
        && events.OfType<BallPocketedPlayEvent>().Any(e => e.Ball == call.Ball && e.Pocket == call.Pocket);

    public static bool CueBallTypePockectedThisTurn(IEnumerable<PlayEventModel> events) =>
        events.OfType<BallPocketedPlayEvent>().Any(e => e.Ball is CueBall);

    /// <summary>
    /// The cue ball also maps to the group none, so without the first test a pocketed cue ball
    /// would count as a pot for none.
    /// </summary>
    public static bool BallGroupPocketedThisTurn(IEnumerable<PlayEventModel> events, EightBallGroup group) =>
        group != EightBallGroup.none && events.OfType<BallPocketedPlayEvent>().Any(e => GetBallGroup(e.Ball) == group);

    /// <summary>
    /// The cue ball counts too, so callers must rule it out first.
    /// </summary>
    public static bool AnyBallPocketed(IEnumerable<PlayEventModel> events) => events.OfType<BallPocketedPlayEvent>().Any();

    public bool IsAllSolidBallsPocketed() => CurrentTable.GetBalls<SolidBall>().All(ball => ball.IsPocketed);

    public bool IsAllStripedBallsPocketed() => CurrentTable.GetBalls<StrippedBall>().All(ball => ball.IsPocketed);

    public bool IsEightBallPocketed() => CurrentTable.GetBalls<BlackBall>().All(ball => ball.IsPocketed);

    public bool IsCueBallPocketed() => CurrentTable.GetBalls<CueBall>().All(ball => ball.IsPocketed);

    /// <summary>
    /// The group none is never cleared, which keeps a player without a group from being moved to
    /// the eight.
    /// </summary>
    public bool IsAllBallGroupPocketed(EightBallGroup group) => group switch
    {
        EightBallGroup.stripped => IsAllStripedBallsPocketed(),
        EightBallGroup.solid => IsAllSolidBallsPocketed(),
        EightBallGroup.black => IsEightBallPocketed(),
        _ => false,
    };
}
