using System.Numerics;
using Feltrise.Engine;
using Feltrise.Engine.Physics;
using Feltrise.Engine.Scenes;
using Feltrise.Match.Balls;
using Feltrise.Match.Controls;
using Feltrise.Match.Tables;
using SkiaSharp;

namespace Feltrise.Match.Predicts;

/// <summary>
/// The aiming guide, riding on the cue: a line from the cue ball to where it would first touch something, a ghost
/// ball there, and, when that is a ball, a second line where the struck ball would go, long for a full hit and short
/// for a thin one. Each physics step it sweeps the cue ball's circle with the physics' own geometry, leaving the cue
/// ball out, so the guide shows what the shot will do.
/// </summary>
public abstract class PredictBehaviour : Component
{
    /// <summary>
    /// Added to the ball radius for the sweep. None: the physics meets balls at exactly two radii, and a wider sweep
    /// would find a thin cut's contact earlier and draw the struck ball's line off by degrees.
    /// </summary>
    public float _OffsetRadius;

    /// <summary>How fast the dashes scroll along the lines, in world units per second.</summary>
    public float _OffsetVelocity = 0.6f;

    public readonly GuideLine _FirstLineRenderer = new();
    public readonly GuideLine _SecondLineRenderer = new();
    public readonly ImpactPoint _ImpactPoint = new();

    /// <summary>The full length of the second line, for a hit straight on.</summary>
    public float _MaxLenght = 4.5f;

    /// <summary>The cue the guide rides on; its pivot and forward are the guide's.</summary>
    public CueBehaviour? Cue => SceneObject.GetComponentInParent<CueBehaviour>();

    public TableBehaviour? Table { get; set; }

    /// <summary>The colour of the lines and the ghost ball; a guide that judges the aim changes it.</summary>
    public SKColor Color { get; protected set; } = SKColors.White;

    protected override void OnEnabled()
    {
        _FirstLineRenderer.PositionCount = 2;
        _SecondLineRenderer.PositionCount = 2;
        Redraw.Request();
    }

    protected override void OnDisabled()
    {
        _FirstLineRenderer.PositionCount = 0;
        _SecondLineRenderer.PositionCount = 0;
        Redraw.Request();
    }

    protected override void OnFrame()
    {
        var scroll = _OffsetVelocity * Clock.DeltaTime;
        _FirstLineRenderer.TextureOffset += scroll;
        _SecondLineRenderer.TextureOffset += scroll;
        Redraw.Request();
    }

    protected override void OnPhysicsStep() => Predict();

    /// <summary>One sweep: the lines, the ghost ball and what the cue ball would hit first.</summary>
    public void Predict()
    {
        if (Cue is not { } cue || (Table ?? TableBehaviour.Instance) is not { } table)
            return;
        var radius = BallBehaviour.Radius;
        var p = cue.Pivot;
        var f = cue.Forward;
        if (table.World.CircleCast(p, radius + _OffsetRadius, f, layerMask: BallPhysics.AllButCueBall) is not { } hit)
            return;
        _FirstLineRenderer.Start = p + f * radius;
        _FirstLineRenderer.End = hit.Centroid;
        _ImpactPoint.Position = hit.Centroid;
        if (hit.Collider.UserData is BallBehaviour ball)
        {
            _SecondLineRenderer.Visible = true;
            var centre = ball._Rigidbody2D.Position;
            var offset = centre - hit.Centroid;
            var d = offset.Length() <= 1e-5f ? Vector2.Zero : Vector2.Normalize(offset);
            _SecondLineRenderer.Start = centre + d * radius;
            _SecondLineRenderer.End = centre + d * (radius + Math.Clamp(Vector2.Dot(d, f), 0, 1) * _MaxLenght);
            OnBallPredicted(ball, hit);
        }
        else
        {
            _SecondLineRenderer.Visible = false;
            OnCushionPredicted(hit);
        }
        Redraw.Request();
    }

    /// <summary>The sweep meets a ball first.</summary>
    protected abstract void OnBallPredicted(BallBehaviour ball, CastHit hit);

    /// <summary>The sweep meets a cushion first.</summary>
    protected abstract void OnCushionPredicted(CastHit hit);
}

/// <summary>The ghost ball where the cue ball would first touch something.</summary>
public sealed class ImpactPoint
{
    public Vector2 Position { get; set; }
}
