using System.Numerics;
using Feltrise.Match.Models;
using Feltrise.Match.Network;

namespace Feltrise.Match.Games.TimeAttack;

/// <summary>The table after a time-attack shot, with whether the next shot is the break (pocketing nothing on it is no fault).</summary>
public sealed class TimeAttackSnapshot : SnapshotModel
{
    public bool IsBreakShot;

    public TimeAttackSnapshot() { }

    /// <summary>Copies the flags; the arrays are shared with <paramref name="source"/>.</summary>
    public TimeAttackSnapshot(TimeAttackSnapshot source) : base(source) => IsBreakShot = source.IsBreakShot;

    /// <summary>The match-log text: the snapshot's lines, then the break flag with no line end.</summary>
    public override string ToString() => base.ToString() + "IsBreakShot: " + Flag(IsBreakShot);

    public override Hashtable ToHashtable() => new()
    {
        ["IsBreakShot"] = IsBreakShot,
        ["IsFault"] = IsFault,
        ["IsGameOver"] = IsGameOver,
        ["KeepTurn"] = KeepTurn,
        ["BallsPositions"] = BallsPositions,
        ["BallsPocketed"] = BallsPocketed,
    };

    /// <summary>A snapshot back from its table; a missing array stays unset, a value of another type is refused.</summary>
    public static TimeAttackSnapshot FromHashtable(Hashtable table)
    {
        ArgumentNullException.ThrowIfNull(table);
        return new TimeAttackSnapshot
        {
            IsBreakShot = table.Get<bool>("IsBreakShot"),
            IsFault = table.Get<bool>("IsFault"),
            IsGameOver = table.Get<bool>("IsGameOver"),
            KeepTurn = table.Get<bool>("KeepTurn"),
            BallsPositions = table.ContainsKey("BallsPositions") ? table.Get<Vector3[]>("BallsPositions") : null!,
            BallsPocketed = table.ContainsKey("BallsPocketed") ? table.Get<bool[]>("BallsPocketed") : null!,
        };
    }
}
