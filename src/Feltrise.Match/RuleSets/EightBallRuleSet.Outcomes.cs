using Feltrise.Match.Models;

namespace Feltrise.Match.RuleSets;

// The named outcomes of a judgement: each sets its flags on the new snapshot; every other field stays as copied.
public sealed partial class EightBallRuleSet
{
    public static EightBallSnapshot IllegalPlay(EightBallSnapshot s)
    {
        s.KeepTurn = false;
        s.IsFault = true;
        return s;
    }

    public static EightBallSnapshot LegalPlay(EightBallSnapshot s)
    {
        s.KeepTurn = false;
        return s;
    }

    /// <summary>A pot keeps the turn, unless the shooter declared a safety.</summary>
    public static EightBallSnapshot LegalPlayKeepTurn(EightBallSnapshot s, bool isSafeShot)
    {
        s.KeepTurn = !isSafeShot;
        return s;
    }

    public static EightBallSnapshot LegalBreakShotKeepingTurn(EightBallSnapshot s)
    {
        s.IsBreakShot = false;
        s.KeepTurn = true;
        return s;
    }

    public static EightBallSnapshot LegalBreakShotLosingTurn(EightBallSnapshot s)
    {
        s.IsBreakShot = false;
        s.KeepTurn = false;
        return s;
    }

    public static EightBallSnapshot PlayerLostMatch(EightBallSnapshot s)
    {
        s.KeepTurn = false;
        s.IsFault = true;
        s.IsGameOver = true;
        return s;
    }

    public static EightBallSnapshot PlayerWonMatch(EightBallSnapshot s)
    {
        s.IsGameOver = true;
        s.KeepTurn = true;
        return s;
    }

    /// <summary>The shooter takes the group pocketed on an open table, the rival the other one; the table closes.</summary>
    public EightBallSnapshot OpenTableGroupPocketed(EightBallSnapshot s, EightBallGroup group)
    {
        s.KeepTurn = !Call.IsSafetyShot;
        SetMyBallGroup(s, group);
        s.IsOpenTable = false;
        return s;
    }
}
