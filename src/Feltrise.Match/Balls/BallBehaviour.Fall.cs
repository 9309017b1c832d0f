using System.Numerics;

namespace Feltrise.Match.Balls;

public abstract partial class BallBehaviour
{
    /// <summary>The ball's fall into a pocket, or its sinking when a pocketing arrives from the shooter's device.</summary>
    public FallAnimation Fall { get; } = new();

    /// <summary>Whether the ball is still seen going into a pocket.</summary>
    public bool IsFalling => Fall.IsPlaying && Look.Sink < 1;

    /// <summary>
    /// The fall into a pocket: the ball slides to <paramref name="hole"/> and sinks from sight in
    /// <paramref name="sinkSeconds"/>, then rolls, unseen, to the middle of the table in <paramref name="returnSeconds"/>.
    /// </summary>
    internal FallAnimation StartFall(Vector2 hole, float sinkSeconds, float returnSeconds)
    {
        Look.Sink = 0;
        Fall.Start(_Rigidbody2D.Position, hole, sinkSeconds, returnSeconds);
        return Fall;
    }

    /// <summary>Sinks where it stands, for a pocketing that arrives from the shooter's device.</summary>
    internal void SinkAway(float seconds)
    {
        Look.Sink = 0;
        Fall.Start(_Rigidbody2D.Position, _Rigidbody2D.Position, seconds, 0, slide: false);
    }

    /// <summary>A fall that the table no longer shows (the ball is back, or placed) stops where it is.</summary>
    private void StopFalling() => Fall.Stop();

    /// <summary>
    /// Farther than this in one mirrored step (full power runs 4 units a step), the shooter's ball was placed or
    /// racked, not rolled: it is taken there without turning.
    /// </summary>
    internal const float MirroredRollReach = 8;

    /// <summary>
    /// Follows the shooter's ball to <paramref name="position"/>. The table's next step turns its face by the distance,
    /// so that a mirrored ball's number and stripe roll as they do on the shooter's table.
    /// </summary>
    internal void Mirror(Vector2 position)
    {
        StopFalling();
        if (Vector2.Distance(position, _Rigidbody2D.Position) > MirroredRollReach)
        {
            Place(position);
            return;
        }
        _Rigidbody2D.Position = position;
        Engine.Redraw.Request();
    }

    internal void Place(Vector2 position)
    {
        _Rigidbody2D.Position = position;
        Look.Follow(position);
        Engine.Redraw.Request();
    }
}
