using System.Numerics;
using Feltrise.Match.Balls;
using Feltrise.Match.Events;
using Feltrise.Match.Models;
using Feltrise.Match.Tables;

namespace Feltrise.Match.RuleSets;

/// <summary>
/// The referee of an 8-ball match. After each shot it judges the play events against the state before the shot and
/// gives the next state: foul or not, turn kept or passed, groups, game over. While the balls roll it also says at
/// once when a ball dropped that should not have, or when the cue ball's first contact is the wrong ball. It always
/// judges for the device that runs it, the shooter's: the room's host plays the host group, the other player the
/// client group.
/// </summary>
public sealed partial class EightBallRuleSet : RuleSet<EightBallSnapshot, EightBallShot>, IBallPocketed, ICueBallContact
{
    public const int CueBallIndex = 0;
    public const int EightBallIndex = 8;
    public const int BreakShotMinRailContact = 4;
    public const int RegularShotMinRailContact = 1;

    private readonly EightBallSnapshot _DefaultSnapshot;
    private readonly EightBallShot _DefaultShot;
    private EightBallSnapshot _PreviousSnapshot;
    private EightballPreferences? _Preferences;

    /// <summary>The shot being played; its value is an <see cref="EightBallShot"/> carrying the call.</summary>
    public ShotModelValue? _Shot;

    /// <summary>The first ball the aiming guide's line met when the shot was struck, if any.</summary>
    public BallValue? _ContactPredicted;

    /// <param name="defaultSnapshot">The table before the break: sixteen entries in table order, a break on an open table.</param>
    /// <param name="defaultShot">The first shot; its call's safety flag decides the turn on shots made without a call.</param>
    public EightBallRuleSet(EightBallSnapshot defaultSnapshot, EightBallShot? defaultShot = null)
    {
        _DefaultSnapshot = defaultSnapshot;
        _DefaultShot = defaultShot ?? new EightBallShot();
        _PreviousSnapshot = DefaultSnapshot;
    }

    /// <summary>The rule set of a table: it starts from the rack, a break on an open table, and reads that table.</summary>
    public static EightBallRuleSet ForTable(TableBehaviour table)
    {
        ArgumentNullException.ThrowIfNull(table);
        var positions = Rack.Positions(table.Geometry);
        var start = new EightBallSnapshot { BallsPositions = positions, BallsPocketed = new bool[positions.Length], IsBreakShot = true, IsOpenTable = true };
        return new EightBallRuleSet(start) { Table = table };
    }

    /// <summary>Whether this device is the room's master client (the host); the room connection answers it.</summary>
    public Func<bool> IsMasterClient { get; set; } = () => true;

    /// <summary>The table the judgement reads; the loaded scene's table unless one is given.</summary>
    public TableBehaviour? Table { get; set; }

    private TableBehaviour CurrentTable => Table ?? TableBehaviour.Instance
        ?? throw new InvalidOperationException("An 8-ball rule set needs a table.");

    public override EightBallSnapshot DefaultSnapshot => new(_DefaultSnapshot)
    {
        BallsPositions = [.. _DefaultSnapshot.BallsPositions],
        BallsPocketed = [.. _DefaultSnapshot.BallsPocketed],
    };

    public override EightBallShot DefaultShot => new(_DefaultShot);

    public override EightBallSnapshot PreviousSnapshot { get => _PreviousSnapshot; set => _PreviousSnapshot = value; }

    public EightballPreferences? Preferences => _Preferences;

    private bool WPA => _Preferences?.WPA ?? false;

    public override void Init(Preferences preferences)
    {
        _Preferences = preferences as EightballPreferences;
        PreviousSnapshot = DefaultSnapshot;
    }

    /// <summary>The balls the shooter may call or must hit: the rest of the group, the eight when on it, else every object ball left but the eight.</summary>
    public override IEnumerable<BallBehaviour> GetValidBalls()
    {
        var table = CurrentTable;
        return GetMyBallGroup() switch
        {
            EightBallGroup.stripped => table.GetBalls<StrippedBall>().Where(ball => !ball.IsPocketed),
            EightBallGroup.solid => table.GetBalls<SolidBall>().Where(ball => !ball.IsPocketed),
            EightBallGroup.black => table.GetBalls<BlackBall>(),
            _ => table.GetBalls().Where(ball => ball is not CueBall and not BlackBall && !ball.IsPocketed),
        };
    }

    public Vector3 GetCueBallDefaultPosition() => DefaultSnapshot.BallsPositions[CueBallIndex];

    public Vector3 GetEightBallDefaultPosition() => DefaultSnapshot.BallsPositions[EightBallIndex];

    public static EightBallGroup GetBallGroup(BallBehaviour? ball) => ball switch
    {
        SolidBall => EightBallGroup.solid,
        StrippedBall => EightBallGroup.stripped,
        BlackBall => EightBallGroup.black,
        _ => EightBallGroup.none,
    };
}
