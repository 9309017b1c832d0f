/*
 * Turns the events of a finished shot into the next snapshot and an optional message. Evaluate
 * copies the snapshot from before the shot, ReadShot condenses the events, and the phase in
 * PreviousSnapshot picks one of four judges. The judges work by early returns, so the order of
 * their checks is the order of precedence, and they mark the verdict on that one copy through the
 * outcome methods. Several checks read the table's ball states, so the table must still show the
 * end of the shot.
 */
using Feltrise.Match.Balls;
using Feltrise.Match.Models;

namespace Feltrise.Match.RuleSets;

// The judgement of a finished shot, by the phase the match was in before it.
public sealed partial class EightBallRuleSet
{
    public const string NoContactTerm = "In Game/Faults/No Contact";
    public const string NoRailsContactTerm = "In Game/Faults/No Rails Contact";
    public const string SolidsAssignedTerm = "In Game/Solid Balls Asigned";
    public const string StripesAssignedTerm = "In Game/Stripped Balls Asigned";

    /// <summary>The call of the shot being judged; a shot without one is a plain shot, no safety.</summary>
    private ShotCalledModel Call => (_Shot?.Value as ICallShot)?.ShootCalled ?? new ShotCalledModel();

    public override EvalResultModel Evaluate(List<PlayEventModel> events)
    {
        ArgumentNullException.ThrowIfNull(events);
        var table = CurrentTable;
        // KeepTurn, the phase flags and the groups carry over until a judge changes them. The
        // fault flag is cleared here because the legal outcomes do not reset it.
        var current = new EightBallSnapshot(PreviousSnapshot)
        {
            BallsPositions = table.GetPositions(),
            BallsPocketed = table.GetStates(),
            IsFault = false,
        };
        var shot = ReadShot(events);
        // The break is tested first because a fresh rack is flagged both as a break and as an open
        // table.
        var (snapshot, message) = PreviousSnapshot.IsBreakShot ? JudgeBreak(current, shot)
            : PreviousSnapshot.IsOpenTable ? JudgeOpenTable(current, shot)
            : IsLastBallPlay() ? JudgeLastBall(current, shot)
            : JudgeClosedTable(current, shot);
        // Runs after the judge because the shot may just have assigned the groups, and it tests
        // the groups in the new snapshot.
        MoveClearedGroupsToTheEight(snapshot);
        return new EvalResultModel { Snapshot = snapshot, Message = message };
    }

    /// <summary>
    /// The group of the first ball the cue ball touched (the guide's predicted ball standing in for it, written back
    /// into the events) and how many distinct balls touched a cushion after that contact.
    /// </summary>
    private ShotFacts ReadShot(List<PlayEventModel> events)
    {
        // The index is kept because only cushion touches after this event count; with no contact
        // the count is 0, whatever touched a cushion.
        var at = events.FindIndex(e => e is BallsContactPlayEvent { Own: CueBall });
        if (at < 0)
            return new ShotFacts(events, EightBallGroup.none, 0);
        var contact = (BallsContactPlayEvent)events[at];
        if (_ContactPredicted?.Value is { } predicted)
            contact.Other = predicted;
        // Counts balls, not touches: if the cue ball meets a cushion twice and a solid once after
        // the contact, the result is 2.
        var rails = events.Skip(at + 1).OfType<RailContactPlayEvent>().Select(e => e.Ball).Distinct().Count();
        return new ShotFacts(events, GetBallGroup(contact.Other), rails);
    }

    /// <summary>
    /// An illegal break leaves IsBreakShot set, so a shot judged from that snapshot is a break
    /// again; the two legal break outcomes clear it.
    /// </summary>
    private (EightBallSnapshot, MessageModel?) JudgeBreak(EightBallSnapshot s, ShotFacts shot)
    {
        var eight = IsEightBallPocketed();
        var cue = IsCueBallPocketed();
        if (eight && cue)
            return (IllegalPlay(s), Message(CueBallPocketedTerm, 1));
        if (eight)
            return (s, null);
        if (cue)
            return (IllegalPlay(s), null);
        // The eight and the cue ball are ruled out by now, so a ball down here is a solid or a
        // stripe, and it makes the break legal without a cushion count.
        if (s.BallsPocketed.Any(down => down))
            return (LegalBreakShotKeepingTurn(s), null);
        if (shot.First == EightBallGroup.none)
            return (IllegalPlay(s), Message(NoContactTerm, 1));
        // With nothing pocketed, four different balls must reach a cushion: three give a fault,
        // four a legal break that passes the turn.
        if (shot.Rails >= BreakShotMinRailContact)
            return (LegalBreakShotLosingTurn(s), null);
        return (IllegalPlay(s), Message(NoRailsContactTerm, 1));
    }

    /// <summary>
    /// Groups are assigned only through OpenTableGroupPocketed; the other endings leave the table
    /// open for the next shot.
    /// </summary>
    private (EightBallSnapshot, MessageModel?) JudgeOpenTable(EightBallSnapshot s, ShotFacts shot)
    {
        var call = Call;
        if (IsEightBallPocketed())
            return (PlayerLostMatch(s), null);
        if (IsCueBallPocketed() || shot.First == EightBallGroup.black)
            return (IllegalPlay(s), null);
        // A safety, or a called ball that is still up, skips this block and ends in Plain.
        if (WPA && !call.IsSafetyShot && call.Ball is { IsPocketed: true } called)
        {
            if (!IsCalledBallPocketValid(shot.Events, call))
                return (LegalPlay(s), null);
            // The result can be dropped because the method changes s itself, and the next line
            // reads the group it has just set.
            OpenTableGroupPocketed(s, called is SolidBall ? EightBallGroup.solid : EightBallGroup.stripped);
            return (s, GroupMessage(GetMyBallGroup(s)));
        }
        if (!WPA)
        {
            var solids = BallGroupPocketedThisTurn(shot.Events, EightBallGroup.solid);
            var stripes = BallGroupPocketedThisTurn(shot.Events, EightBallGroup.stripped);
            // One ball of each colour down decides no group, so the table stays open and the
            // shooter goes on unless a safety was declared.
            if (solids && stripes)
                return (LegalPlayKeepTurn(s, call.IsSafetyShot), null);
            if (solids || stripes)
            {
                // A declared safety still assigns the group; it only passes the turn.
                var group = solids ? EightBallGroup.solid : EightBallGroup.stripped;
                return (OpenTableGroupPocketed(s, group), GroupMessage(group));
            }
        }
        return Plain(s, shot);
    }

    /// <summary>
    /// The phase is the one before the shot, so dropping the last ball of the group together with
    /// the eight still loses the match.
    /// </summary>
    private (EightBallSnapshot, MessageModel?) JudgeClosedTable(EightBallSnapshot s, ShotFacts shot)
    {
        var call = Call;
        var mine = GetMyBallGroup();
        // Done before the returns below so that a cleared group counts even when the shot is a
        // foul; the outcome methods leave the groups alone.
        CheckPlayersInLastBallPhase(s);
        if (IsEightBallPocketed())
            return (PlayerLostMatch(s), null);
        if (IsCueBallPocketed())
            return (IllegalPlay(s), null);
        // A missing contact is let through here so that Plain can answer it with its own message.
        if (shot.First != EightBallGroup.none && shot.First != mine)
            return (IllegalPlay(s), null);
        // The called ball in another pocket is no foul, but it costs the turn.
        if (WPA && !call.IsSafetyShot && call.Ball is { IsPocketed: true })
            return (IsCalledBallPocketValid(shot.Events, call) ? LegalPlayKeepTurn(s, false) : LegalPlay(s), null);
        if (!WPA && BallGroupPocketedThisTurn(shot.Events, mine))
            return (LegalPlayKeepTurn(s, call.IsSafetyShot), null);
        return Plain(s, shot);
    }

    private (EightBallSnapshot, MessageModel?) JudgeLastBall(EightBallSnapshot s, ShotFacts shot)
    {
        var call = Call;
        // Read from this shot's events, unlike the other judges, which ask the table whether the
        // eight is down.
        var eight = shot.Events.OfType<BallPocketedPlayEvent>().Any(e => e.Ball is BlackBall);
        var cue = CueBallTypePockectedThisTurn(shot.Events);
        if (shot.First != EightBallGroup.black)
        {
            if (eight)
                return (PlayerLostMatch(s), null);
            return cue ? (IllegalPlay(s), null) : (IllegalPlay(s), Message(NoContactTerm, 1));
        }
        if (!eight)
        {
            if (cue)
                return (IllegalPlay(s), null);
            // A cushion is required here even if another ball dropped; Plain would accept the pot
            // instead.
            return shot.Rails >= RegularShotMinRailContact ? (LegalPlay(s), null) : (IllegalPlay(s), Message(NoRailsContactTerm, 1));
        }
        if (cue)
            return (PlayerLostMatch(s), null);
        // Under WPA the eight wins only in the called pocket and without a safety; otherwise any
        // pocket wins.
        if (WPA && (call.IsSafetyShot || !IsCalledBallPocketValid(shot.Events, call)))
            return (PlayerLostMatch(s), null);
        return (PlayerWonMatch(s), null);
    }

    /// <summary>The common end of the open and closed tables: no contact is a foul, a pot or a cushion is enough.</summary>
    private static (EightBallSnapshot, MessageModel?) Plain(EightBallSnapshot s, ShotFacts shot)
    {
        if (shot.First == EightBallGroup.none)
            return (IllegalPlay(s), Message(NoContactTerm, 1));
        // The callers have already returned on a pocketed cue ball, so a pot found here is an
        // object ball.
        if (AnyBallPocketed(shot.Events) || shot.Rails >= RegularShotMinRailContact)
            return (LegalPlay(s), null);
        return (IllegalPlay(s), Message(NoRailsContactTerm, 1));
    }

    private static MessageModel GroupMessage(EightBallGroup group) =>
        Message(group == EightBallGroup.stripped ? StripesAssignedTerm : SolidsAssignedTerm, 1);

    private static MessageModel Message(string term, int priority) => new() { Term = term, Priority = priority };

    /// <summary>What one shot did: its events, the group of the first ball hit, and the balls sent to a cushion after it.</summary>
    private readonly record struct ShotFacts(List<PlayEventModel> Events, EightBallGroup First, int Rails);
}
