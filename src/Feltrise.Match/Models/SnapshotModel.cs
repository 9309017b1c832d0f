using System.Globalization;
using System.Numerics;
using System.Text;
using Feltrise.Match.Network;

namespace Feltrise.Match.Models;

/// <summary>The state of the table after a shot, per ball in the table's fixed order, and how the shot went.</summary>
public abstract class SnapshotModel
{
    public bool IsFault;
    public bool IsGameOver;
    public bool KeepTurn;
    public Vector3[] BallsPositions = [];
    public bool[] BallsPocketed = [];

    protected SnapshotModel() { }

    /// <summary>Copies the flags; the copy shares its two arrays with <paramref name="source"/>.</summary>
    protected SnapshotModel(SnapshotModel source)
    {
        ArgumentNullException.ThrowIfNull(source);
        IsFault = source.IsFault;
        IsGameOver = source.IsGameOver;
        KeepTurn = source.KeepTurn;
        BallsPositions = source.BallsPositions;
        BallsPocketed = source.BallsPocketed;
    }

    /// <summary>The match-log text: the flags, then the pocketed flags and positions per ball, one line each.</summary>
    public override string ToString()
    {
        var text = new StringBuilder();
        text.Append("IsFault: ").Append(Flag(IsFault)).Append('\n');
        text.Append("IsGameOver: ").Append(Flag(IsGameOver)).Append('\n');
        text.Append("KeepTurn: ").Append(Flag(KeepTurn)).Append('\n');
        text.Append("BallsPocketed: ");
        text.AppendJoin(",", (BallsPocketed ?? []).Select((pocketed, i) => $"[{i}]: {Flag(pocketed)}"));
        text.Append("\nBallsPositions: ");
        text.AppendJoin(",", (BallsPositions ?? []).Select((position, i) => $"[{i}]: {Position(position)}"));
        text.Append('\n');
        return text.ToString();
    }

    /// <summary>The snapshot as the room service's key/value table, sent between the devices.</summary>
    public abstract Hashtable ToHashtable();

    protected static string Flag(bool value) => value ? "True" : "False";

    private static string Position(Vector3 p) => string.Format(CultureInfo.InvariantCulture, "({0:F2}, {1:F2}, {2:F2})", p.X, p.Y, p.Z);
}
