using System.Numerics;
using Feltrise.Engine.Physics;
using Feltrise.Engine.Scenes;
using Feltrise.Match.Network;
using Feltrise.Match.Tables;

namespace Feltrise.Match.Balls;

/// <summary>
/// A ball: a circle body of the table's physics world, on the table or pocketed, with its rolling look and its
/// contact sounds. The kinds (<see cref="CueBall"/>, <see cref="SolidBall"/>, <see cref="StrippedBall"/>,
/// <see cref="BlackBall"/>) tell the balls apart for the rules; <see cref="Number"/> gives the face.
/// </summary>
public abstract partial class BallBehaviour : Component
{
    public BallShadow? _BlobShadow;
    public readonly Body _Rigidbody2D;
    public readonly CircleCollider _CircleCollider2D;
    public DetachedAudio? _BallContactAudio;
    public DetachedAudio? _RailContactAudio;
    private bool _IsPocketed;

    protected BallBehaviour(int number, float radius = BallPhysics.Radius)
    {
        Number = number;
        _Rigidbody2D = new Body(radius)
        {
            Mass = BallPhysics.Mass,
            Deceleration = BallPhysics.Deceleration,
            Damping = BallPhysics.Damping,
            RestSpeed = Constants.MinVelocity,
            Layer = BallPhysics.BallLayer,
            Collider = { Restitution = BallPhysics.Restitution },
            UserData = this,
        };
        _CircleCollider2D = _Rigidbody2D.Collider;
        _CircleCollider2D.UserData = this;
        Look = new BallLook(radius);
    }

    /// <summary>The radius every ball-size test of the match uses: the cue ball's, once it exists; 0 before.</summary>
    public static float Radius { get; set; }

    /// <summary>0 the cue ball, 1 to 7 the solids, 8 the eight, 9 to 15 the stripes.</summary>
    public int Number { get; }

    public BallLook Look { get; }

    /// <summary>The table whose world holds the body; found when the ball comes to life.</summary>
    public TableBehaviour? Table { get; private set; }

    /// <summary>
    /// A pocketed ball is kinematic, still, without collider or shadow (its shadow draws only while it is on the table);
    /// back on the table it is dynamic again.
    /// </summary>
    public bool IsPocketed
    {
        get => _IsPocketed;
        set
        {
            if (_IsPocketed == value)
                return;
            _IsPocketed = value;
            if (value)
            {
                _Rigidbody2D.Type = BodyType.Kinematic;
                _Rigidbody2D.Stop();
                _CircleCollider2D.Enabled = false;
            }
            else
            {
                _Rigidbody2D.Type = BodyType.Dynamic;
                _CircleCollider2D.Enabled = true;
                StopFalling();
                Look.Sink = 0;
            }
            Engine.Redraw.Request();
        }
    }

    /// <summary>Units per second.</summary>
    public float Velocity => _Rigidbody2D.Speed;

    /// <summary>The speed against the full speed, 0 to 1.</summary>
    public float NormalizedVelocity() => Math.Clamp(Velocity / Constants.MaxVelocity, 0, 1);

    /// <summary>The centre on the table plane (z is 0).</summary>
    public Vector3 Position => new(_Rigidbody2D.Position, 0);

    /// <summary>Puts the ball somewhere directly, without physics.</summary>
    public void Move(Vector3 value)
    {
        StopFalling();
        Place(new Vector2(value.X, value.Y));
    }

    public void Stop() => _Rigidbody2D.Stop();

    /// <summary>Plays the ball-contact sound at an intensity of 0 to 1 (for scene bindings).</summary>
    public void TriggerBallContact(float normalizedImpactPower) => _BallContactAudio?.Play(normalizedImpactPower);

    /// <summary>Plays the cushion-contact sound at an intensity of 0 to 1 (for scene bindings).</summary>
    public void TriggerRailContact(float normalizedImpactPower) => _RailContactAudio?.Play(normalizedImpactPower);

    protected override void OnCreated()
    {
        Table = SceneObject.GetComponentInParent<TableBehaviour>() ?? TableBehaviour.Instance
            ?? throw new InvalidOperationException("A ball belongs on a table.");
        Table.World.Add(_Rigidbody2D);
        Look.Follow(_Rigidbody2D.Position);
        _CircleCollider2D.ContactBegan += OnContactBegan;
    }

    protected override void OnDestroyed()
    {
        _CircleCollider2D.ContactBegan -= OnContactBegan;
        _Rigidbody2D.World?.Remove(_Rigidbody2D);
    }

    /// <summary>After each physics step: the ball turns by how far it rolled.</summary>
    internal void AfterStep() => Look.Roll(_Rigidbody2D.Position);

    /// <summary>Contact begin of an object ball: a click against a ball, a thud against anything else.</summary>
    protected virtual void OnContactBegan(Contact contact)
    {
        var n = NormalizedVelocity();
        if (n <= 0.001f)
            return;
        if (contact.Other.UserData is BallBehaviour)
            _BallContactAudio?.Play(n);
        else
            _RailContactAudio?.Play(n);
    }

    public override string ToString() => $"{GetType().Name} {Number}";
}
