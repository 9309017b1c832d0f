using System.Numerics;
using Feltrise.Engine.Tweens;
using Feltrise.Match.Network;

namespace Feltrise.Match.Tables;

/// <summary>
/// A table that the other devices mirror: the shooter's device reads its balls' positions and pocketed flags each
/// physics step, the others write them.
/// </summary>
public sealed class RemoteTable(TableGeometry? geometry = null) : TableBehaviour(geometry), ISyncHashtable
{
    /// <summary>Seconds a mirrored ball takes to sink once its pocketing arrives.</summary>
    public const float MirroredSinkSeconds = 0.15f;

    public Hashtable ReadValue() => new() { ["BallsPositions"] = GetPositions(), ["BallsPocketed"] = GetStates() };

    /// <summary>Moves every ball to its position, then sets every ball's pocketed flag. Balls already moved stay moved when the table is malformed.</summary>
    public void WriteValue(Hashtable value)
    {
        ArgumentNullException.ThrowIfNull(value);
        var positions = value.Get<Vector3[]>("BallsPositions");
        for (var i = 0; i < positions.Length && i < _Balls.Length; i++)
        {
            // A mirrored ball that is sinking keeps sinking while it follows the shooter's.
            if (_Balls[i].IsPocketed)
                _Balls[i].Place(new Vector2(positions[i].X, positions[i].Y));
            else
                _Balls[i].Mirror(new Vector2(positions[i].X, positions[i].Y));
        }
        var pocketed = value.Get<bool[]>("BallsPocketed");
        for (var j = 0; j < pocketed.Length && j < _Balls.Length; j++)
        {
            var ball = _Balls[j];
            if (pocketed[j] && !ball.IsPocketed)
                ball.SinkAway(MirroredSinkSeconds);
            ball.IsPocketed = pocketed[j];
        }
    }
}
