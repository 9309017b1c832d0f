using Feltrise.Match.Balls;
using Feltrise.Match.Models;

namespace Feltrise.Match.RuleSets;

// The answers given at once while the balls still roll, and by the guide before the shot.
public sealed partial class EightBallRuleSet
{
    public const string FirstContactTerm = "In Game/Faults/First Contact";
    public const string CueBallPocketedTerm = "In Game/Faults/Cueball Pocketed";
    public const string EightBallPocketedTerm = "In Game/Faults/Eightball Pocketed";

    /// <summary>The eight dropping before its time, or the cue ball dropping, is told at once.</summary>
    public MessageModel? EvalBallPocketed(BallBehaviour ball)
    {
        if (!IsLastBallPlay() && ball is BlackBall)
            return Message(EightBallPocketedTerm, 2);
        if (ball is CueBall)
            return Message(CueBallPocketedTerm, 1);
        return null;
    }

    /// <summary>
    /// A first contact with the wrong ball: on the eight, anything else; otherwise the eight, or, once the groups
    /// are set, the rival's group. The guide's predicted ball stands in for the ball touched.
    /// </summary>
    public MessageModel? EvalCueBallContact(BallBehaviour ball, bool isFirstContact)
    {
        if (!isFirstContact)
            return null;
        var mine = GetMyBallGroup();
        var hit = GetBallGroup(_ContactPredicted?.Value ?? ball);
        var wrong = mine == EightBallGroup.black
            ? hit != EightBallGroup.black
            : hit == EightBallGroup.black || (mine != EightBallGroup.none && hit != mine);
        return wrong ? Message(FirstContactTerm, 0) : null;
    }
}
