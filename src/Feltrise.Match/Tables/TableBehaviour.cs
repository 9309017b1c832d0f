using System.Numerics;
using Feltrise.Engine.Physics;
using Feltrise.Engine.Scenes;
using Feltrise.Match.Balls;
using Feltrise.Match.Events;

namespace Feltrise.Match.Tables;

/// <summary>
/// The table of the loaded scene: its physics world with the cushions, its sixteen balls in the fixed order (0 the
/// cue ball, 1 to 7 the solids, 8 the eight, 9 to 15 the stripes) and its six pockets. It steps the world at every
/// physics step, reports cushion contacts, and answers whether the balls have stopped and the pockets are done.
/// </summary>
public abstract class TableBehaviour : Component
{
    public bool _SecureRailDistance = true;
    public readonly SafeZone _SafeZone;
    public BallBehaviour[] _Balls = [];
    public PocketBehaviour[] _Pockets = [];
    public RailContactEvent? _OnRailContactEvent;

    protected TableBehaviour(TableGeometry? geometry = null)
    {
        Geometry = geometry ?? new TableGeometry();
        World = new PhysicsWorld();
        Cushion = World.Add(new EdgeCollider(Geometry.Cushion, loop: true)
        {
            Restitution = CushionRestitution,
            Layer = BallPhysics.CushionLayer,
            UserData = this,
        });
        _SafeZone = new SafeZone(World, Geometry);
    }

    /// <summary>Share of the closing speed a cushion gives back.</summary>
    public const float CushionRestitution = 0.8f;

    /// <summary>The table of the loaded scene, set when its object is created.</summary>
    public static TableBehaviour? Instance { get; set; }

    public TableGeometry Geometry { get; }
    public PhysicsWorld World { get; }
    public EdgeCollider Cushion { get; }

    public IReadOnlyList<BallBehaviour> GetBalls() => _Balls;

    /// <summary>The balls of one kind, in table order.</summary>
    public IEnumerable<T> GetBalls<T>() where T : BallBehaviour => _Balls.OfType<T>();

    public IReadOnlyList<PocketBehaviour> GetPockets() => _Pockets;

    public CueBall? CueBall => _Balls.Length > 0 ? _Balls[0] as CueBall : null;

    public Vector3[] GetPositions() => [.. _Balls.Select(ball => ball.Position)];

    public bool[] GetStates() => [.. _Balls.Select(ball => ball.IsPocketed)];

    /// <summary>
    /// True when every ball is at rest (at most <see cref="Constants.MinVelocity"/>, and no stroke waiting for the next
    /// physics step); then each is stopped for good and the safe-zone pulse eases balls off the cushions. False
    /// changes nothing, so asking between a strike and the step that applies it never loses the strike.
    /// </summary>
    public bool AreBallsStopped()
    {
        foreach (var ball in _Balls)
            if (ball.Velocity > Constants.MinVelocity || ball._Rigidbody2D.HasPendingForce)
                return false;
        foreach (var ball in _Balls)
            ball.Stop();
        if (_SecureRailDistance)
            SetSecureRailDistance();
        return true;
    }

    /// <summary>True when no pocket is still showing a ball's fall; asked in pocket order, stopping at the first busy one.</summary>
    public bool ArePocketsIdle()
    {
        foreach (var pocket in _Pockets)
            if (!pocket.IsIdle())
                return false;
        return true;
    }

    public void EnablePockets()
    {
        foreach (var pocket in _Pockets)
            pocket.Collider.Enabled = true;
    }

    public void DisablePockets()
    {
        foreach (var pocket in _Pockets)
            pocket.Collider.Enabled = false;
    }

    /// <summary>Switches the safe zone on for the next physics step, which pushes resting balls off the cushions.</summary>
    public void SetSecureRailDistance() => _SafeZone.Pulse();

    protected override void OnCreated()
    {
        Instance = this;
        Cushion.ContactBegan += OnCushionContact;
    }

    protected override void OnDestroyed()
    {
        Cushion.ContactBegan -= OnCushionContact;
        if (Instance == this)
            Instance = null;
    }

    protected override void OnPhysicsStep() => StepOnce();

    /// <summary>Each frame: the falls into the pockets move on.</summary>
    protected override void OnFrame()
    {
        foreach (var ball in _Balls)
            if (ball.Fall.IsPlaying)
            {
                ball.Fall.Advance(Engine.Clock.DeltaTime, ball);
                Engine.Redraw.Request();
            }
    }

    /// <summary>One physics step: the world moves, the safe zone pulses if asked, the balls roll on.</summary>
    public void StepOnce()
    {
        _SafeZone.BeforeStep();
        World.Step();
        _SafeZone.AfterStep();
        var moved = false;
        foreach (var ball in _Balls)
        {
            ball.AfterStep();
            moved |= ball._Rigidbody2D.Position != ball._Rigidbody2D.PreviousPosition;
        }
        if (moved)
            Engine.Redraw.Request();
    }

    private void OnCushionContact(Contact contact)
    {
        if (contact.Other.UserData is BallBehaviour { IsPocketed: false } ball)
            _OnRailContactEvent?.Invoke(ball);
    }
}
