using System.Numerics;
using Feltrise.Match.Balls;
using Feltrise.Match.Models;
using Feltrise.Match.Tables;

namespace Feltrise.Match.Games.TimeAttack;

/// <summary>
/// The referee of a time-attack round. A shot that pockets nothing (other than the break) or pockets the cue ball is a
/// fault; the round is over once every object ball is down. Pocketed object balls score as they drop.
/// </summary>
public sealed class TimeAttackRuleSet : RuleSet<TimeAttackSnapshot, TimeAttackShot>, IBallPocketed
{
    public const int CueBallIndex = 0;
    public const string CueBallPocketedTerm = "In Game/Faults/Cueball Pocketed";

    private readonly TimeAttackSnapshot _DefaultSnapshot;
    private readonly TimeAttackShot _DefaultPlay;
    private TimeAttackSnapshot _PreviousSnapshot;
    private TimeAttackPreferences? _Preferences;

    /// <param name="defaultSnapshot">The table before the break: sixteen entries in table order, the cue ball's spot first.</param>
    public TimeAttackRuleSet(TimeAttackSnapshot defaultSnapshot, TimeAttackShot? defaultPlay = null)
    {
        _DefaultSnapshot = defaultSnapshot;
        _DefaultPlay = defaultPlay ?? new TimeAttackShot();
        _PreviousSnapshot = DefaultSnapshot;
    }

    /// <summary>The table the judgement reads; the loaded scene's table unless one is given.</summary>
    public TableBehaviour? Table { get; set; }

    private TableBehaviour CurrentTable => Table ?? TableBehaviour.Instance
        ?? throw new InvalidOperationException("A time-attack rule set needs a table.");

    public override TimeAttackSnapshot DefaultSnapshot => new(_DefaultSnapshot)
    {
        BallsPositions = [.. _DefaultSnapshot.BallsPositions],
        BallsPocketed = [.. _DefaultSnapshot.BallsPocketed],
    };

    public override TimeAttackShot DefaultShot => new(_DefaultPlay);

    public override TimeAttackSnapshot PreviousSnapshot { get => _PreviousSnapshot; set => _PreviousSnapshot = value; }

    public TimeAttackPreferences? Preferences => _Preferences;

    public override void Init(Preferences preferences)
    {
        _Preferences = preferences as TimeAttackPreferences;
        PreviousSnapshot = DefaultSnapshot;
    }

    /// <summary>The object balls still on the table.</summary>
    public override IEnumerable<BallBehaviour> GetValidBalls() =>
        CurrentTable.GetBalls().Where((ball, index) => index != CueBallIndex && !ball.IsPocketed);

    public override EvalResultModel Evaluate(List<PlayEventModel> events)
    {
        var table = CurrentTable;
        var shot = new TimeAttackSnapshot(PreviousSnapshot) { BallsPositions = table.GetPositions(), BallsPocketed = table.GetStates() };
        var pockets = events.OfType<BallPocketedPlayEvent>().ToList();
        var cueBall = table.GetBalls()[CueBallIndex];
        var isFault = (pockets.Count == 0 && !shot.IsBreakShot) || pockets.Any(e => e.Ball == cueBall);
        var isGameOver = shot.IsGameOver || shot.BallsPocketed.Skip(1).All(pocketed => pocketed);
        var result = new TimeAttackSnapshot(shot) { IsFault = isFault, IsGameOver = isGameOver, IsBreakShot = false };
        return new EvalResultModel { Snapshot = result };
    }

    /// <summary>The cue ball going down is told at once; an object ball scores instead, so it has no message.</summary>
    public MessageModel? EvalBallPocketed(BallBehaviour ball) =>
        ball == CurrentTable.GetBalls()[CueBallIndex] ? new MessageModel { Priority = 1, Term = CueBallPocketedTerm } : null;

    /// <summary>The cue ball's start spot.</summary>
    public Vector3 GetCueBallDefaultPosition() => _DefaultSnapshot.BallsPositions[CueBallIndex];
}
