using System.Numerics;
using Feltrise.Engine.Physics;
using Feltrise.Match.Controls;
using Feltrise.Match.Events;
using Feltrise.Match.Models;

namespace Feltrise.Match.Balls;

/// <summary>
/// The cue ball: it takes the stroke of a shot as a force, and keeps the shot's spin to spend on the collisions that
/// follow. Each collision spends a share of what is left, as a push along the spin's direction fixed at the strike:
/// top spin carries it on after a ball, back spin draws it back, side spin turns its rebound off a cushion.
/// </summary>
public sealed class CueBall : BallBehaviour
{
    public CueBehaviour? _Cue;

    /// <summary>From how full the hit was (0 to 1) to the share of the spin spent on a ball.</summary>
    public Curve _BallIntensityCorrector = new((0, 0), (0.3f, 0.15f), (0.7f, 0.6f), (1, 1));

    /// <summary>How much top or back spin takes off the stroke: hitting off the centre wastes some of it.</summary>
    public float _EffectToPowerCorrector = 0.12f;

    /// <summary>Scales the collision's closing speed into the spin's push; the mass makes the push a share of that speed.</summary>
    public float _VelocityMultiplier = BallPhysics.Mass;

    public float _ForwardMultiplier = 0.55f;
    public float _BackwardMultiplier = 0.7f;
    public float _SideMultiplier = 0.4f;

    public CueBallContactEvent? _OnCueBallContactEvent;
    public BallValue? _ContactPredicted;

    private bool _IsFirstCollision;
    private bool _IsFirstBallContact;
    private float _IntensityPool;
    private Vector2 _fixedEffectDir;
    private Vector2 _ShotDirection;

    public CueBall() : base(0) => _Rigidbody2D.Layer = BallPhysics.CueBallLayer;

    /// <summary>Spin not yet spent since the last strike, 0 to 1.</summary>
    public float IntensityPool => _IntensityPool;

    /// <summary>Strikes the cue ball: the stroke acts over the next physics step.</summary>
    public void AddForce(ShotModel shot)
    {
        ArgumentNullException.ThrowIfNull(shot);
        _IntensityPool = 1;
        _IsFirstCollision = true;
        _IsFirstBallContact = true;
        var effect = shot.Effect;
        var direction = shot.Direction;
        var vertical = effect.Y * (effect.Y < 0 ? _BackwardMultiplier : _ForwardMultiplier);
        // The cue's frame: forward along the stroke, x to its right (y runs down, so right is the stroke turned clockwise).
        var right = new Vector2(-direction.Y, direction.X);
        _fixedEffectDir = right * (effect.X * _SideMultiplier) + direction * vertical;
        _ShotDirection = direction;
        var force = Math.Max(0, shot.Power - shot.Power * _EffectToPowerCorrector * Math.Min(Math.Abs(effect.Y), 1));
        _Rigidbody2D.AddForce(direction * force);
    }

    protected override void OnCreated()
    {
        Radius = _CircleCollider2D.Radius;
        base.OnCreated();
    }

    protected override void OnContactBegan(Contact contact)
    {
        var n = NormalizedVelocity();
        float share;
        if (contact.Other.UserData is BallBehaviour ball)
        {
            // The guide saw no ball ahead: a ball met before anything else is one the player could not aim at.
            if (_ContactPredicted?.Value is null && _IsFirstCollision)
                return;
            _OnCueBallContactEvent?.Invoke(ball, _IsFirstBallContact);
            _IsFirstCollision = false;
            _IsFirstBallContact = false;
            if (Velocity > ball.Velocity && n > 0.001f)
                _BallContactAudio?.Play(n);
            share = Math.Clamp(_BallIntensityCorrector.Evaluate(Directness(contact)), 0, 1);
        }
        else
        {
            if (n <= 0.001f)
                return;
            _IsFirstCollision = false;
            _RailContactAudio?.Play(n);
            share = Directness(contact);
        }
        var spent = _IntensityPool * share;
        var push = _fixedEffectDir * (contact.RelativeVelocity * _VelocityMultiplier).Length() * spent;
        _Rigidbody2D.AddForce(push, ForceMode.Impulse);
        _IntensityPool = Math.Clamp(_IntensityPool - spent, 0, 1);
    }

    /// <summary>1 for a hit straight along the stroke, 0 for a graze or a hit from behind.</summary>
    private float Directness(Contact contact) => Math.Clamp(-Vector2.Dot(contact.Normal, _ShotDirection), 0, 1);
}
