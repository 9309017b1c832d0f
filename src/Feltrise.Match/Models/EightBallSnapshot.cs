using System.Numerics;
using System.Text;
using Feltrise.Match.Network;

namespace Feltrise.Match.Models;

/// <summary>
/// The state of an 8-ball match after a shot: the table, how the shot went, whether the next shot is still the break,
/// whether the table is open, and each player's group. <see cref="Owner"/> names the device that made it, the shooter's,
/// because every snapshot is made as a copy on the device that judges the shot.
/// </summary>
public sealed class EightBallSnapshot : SnapshotModel
{
    public int Owner;
    public bool IsBreakShot;
    public bool IsOpenTable;
    public EightBallGroup HostGroup;
    public EightBallGroup ClientGroup;

    public EightBallSnapshot() { }

    /// <summary>Copies the state (sharing the two arrays); the copy's owner is this device, whoever made the source.</summary>
    public EightBallSnapshot(EightBallSnapshot source) : base(source)
    {
        IsBreakShot = source.IsBreakShot;
        IsOpenTable = source.IsOpenTable;
        HostGroup = source.HostGroup;
        ClientGroup = source.ClientGroup;
        Owner = LocalActorNumber();
    }

    /// <summary>This device's actor number in the room; the room connection sets it, and it is 0 outside a room.</summary>
    public static Func<int> LocalActorNumber { get; set; } = () => 0;

    public override Hashtable ToHashtable() => new()
    {
        ["Owner"] = Owner,
        ["IsBreakShot"] = IsBreakShot,
        ["IsOpenTable"] = IsOpenTable,
        ["IsFault"] = IsFault,
        ["IsGameOver"] = IsGameOver,
        ["KeepTurn"] = KeepTurn,
        ["HostGroup"] = (int)HostGroup,
        ["ClientGroup"] = (int)ClientGroup,
        ["BallsPositions"] = BallsPositions,
        ["BallsPocketed"] = BallsPocketed,
    };

    /// <summary>A snapshot back from its table: the scalars must be there; a missing array stays unset, another type is refused.</summary>
    public static EightBallSnapshot FromHashtable(Hashtable table)
    {
        ArgumentNullException.ThrowIfNull(table);
        return new EightBallSnapshot
        {
            Owner = table.Get<int>("Owner"),
            IsBreakShot = table.Get<bool>("IsBreakShot"),
            IsOpenTable = table.Get<bool>("IsOpenTable"),
            IsFault = table.Get<bool>("IsFault"),
            IsGameOver = table.Get<bool>("IsGameOver"),
            KeepTurn = table.Get<bool>("KeepTurn"),
            HostGroup = (EightBallGroup)table.Get<int>("HostGroup"),
            ClientGroup = (EightBallGroup)table.Get<int>("ClientGroup"),
            BallsPositions = table.ContainsKey("BallsPositions") ? table.Get<Vector3[]>("BallsPositions") : null!,
            BallsPocketed = table.ContainsKey("BallsPocketed") ? table.Get<bool[]>("BallsPocketed") : null!,
        };
    }

    /// <summary>The match-log text: the snapshot's lines, then the owner, the two flags and the two groups by name.</summary>
    public override string ToString()
    {
        var text = new StringBuilder(base.ToString());
        text.Append("Owner: ").Append(Owner).Append('\n');
        text.Append("IsBreakShot: ").Append(Flag(IsBreakShot)).Append('\n');
        text.Append("IsOpenTable: ").Append(Flag(IsOpenTable)).Append('\n');
        text.Append("HostGroup: ").Append(HostGroup).Append('\n');
        text.Append("ClientGroup: ").Append(ClientGroup).Append('\n');
        return text.ToString();
    }
}
