using System.Numerics;
using Feltrise.Engine.Physics;
using Feltrise.Engine.Scenes;
using Feltrise.Match.Balls;
using Feltrise.Match.Events;
using Feltrise.Match.Network;

namespace Feltrise.Match.Tables;

/// <summary>
/// A pocket: a trigger over its drop circle that takes a ball out of play the moment its centre gets there, with
/// the drop's sound and the fall, in which the ball slides to the hole's middle and sinks from sight.
/// </summary>
public sealed class PocketBehaviour : Component
{
    /// <summary>Seconds a ball at rest takes to sink; one at full speed takes <see cref="MarginToFall"/> less.</summary>
    public float MaxTimeToFall = 0.2f;
    public float MarginToFall = 0.1f;

    /// <summary>Seconds of the unseen roll, under the table, that follows the sinking.</summary>
    public float TimeToReturn = 3f;

    public readonly TriggerCircle _CircleCollider2D;
    public BallPocketedEvent? _OnBallPocketedEvent;
    public DetachedAudio? _BallPocketed;
    private readonly List<FallAnimation> _SequenceBuffer = new(16);

    public PocketBehaviour(PocketShape shape, float ballRadius = BallPhysics.Radius)
    {
        Shape = shape;
        _CircleCollider2D = new TriggerCircle(shape.HoleCenter, Math.Max(1e-3f, shape.DropRadius - ballRadius)) { UserData = this };
    }

    public PocketShape Shape { get; }

    public TriggerCircle Collider => _CircleCollider2D;

    public Vector2 Position => Shape.HoleCenter;

    /// <summary>True when no fall started since the last asking is still running; a true answer forgets them.</summary>
    public bool IsIdle()
    {
        foreach (var fall in _SequenceBuffer)
            if (fall.IsPlaying)
                return false;
        _SequenceBuffer.Clear();
        return true;
    }

    protected override void OnCreated()
    {
        var table = SceneObject.GetComponentInParent<TableBehaviour>() ?? TableBehaviour.Instance
            ?? throw new InvalidOperationException("A pocket belongs on a table.");
        table.World.Add(_CircleCollider2D);
        _CircleCollider2D.Entered += OnEntered;
    }

    protected override void OnDestroyed()
    {
        _CircleCollider2D.Entered -= OnEntered;
        _CircleCollider2D.World?.Remove(_CircleCollider2D);
    }

    private void OnEntered(CircleCollider collider)
    {
        if (collider.UserData is not BallBehaviour { IsPocketed: false } ball)
            return;
        _OnBallPocketedEvent?.Invoke(ball, this);
        var speed = Math.Min(ball.Velocity, Constants.MaxVelocity);
        _BallPocketed?.Play(speed / Constants.MaxVelocity);
        ball.IsPocketed = true;
        var fall = ball.StartFall(Position, MaxTimeToFall - speed / Constants.MaxVelocity * MarginToFall, TimeToReturn);
        if (!_SequenceBuffer.Contains(fall))
            _SequenceBuffer.Add(fall);
    }
}
