using System.Numerics;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Tweens;
using Feltrise.Match.Network;

namespace Feltrise.Match.Controls;

/// <summary>
/// The cue: its object stands at the cue ball and turns to the aim (rotation clockwise on screen; forward is the
/// stroke's direction). The stick sits behind the ball, its place given in the cue's frame with z along the stroke:
/// at rest, pulled back in proportion to the power bar, and driven into the ball on the strike.
/// </summary>
public sealed class CueBehaviour : Component, ISyncHashtable
{
    public const float StrokeSeconds = 0.1f;

    /// <summary>The stick's place at rest, at the moment of impact (only z counts), and at full pull.</summary>
    public Vector3 initPos = new(0, 0, -0.32f);
    public Vector3 hitPos = new(0, 0, -0.02f);
    public Vector3 finalPos = new(0, 0, -4.2f);

    private bool shown;
    private Vector3 stick;
    private Tween? stroke;

    public CueBehaviour() => stick = initPos;

    public bool IsShown => shown;

    /// <summary>What rides on the cue (the guide) starts as hidden as the cue.</summary>
    protected override void OnCreated()
    {
        foreach (var child in SceneObject.Children)
            child.SetActive(shown);
    }

    /// <summary>The stick's place in the cue's frame: z is how far ahead of the ball's surface the tip is (behind it when negative).</summary>
    public Vector3 StickPosition { get => stick; set { stick = value; Engine.Redraw.Request(); } }

    public Vector2 Pivot { get => SceneObject.Position; set => SceneObject.Position = value; }

    public Vector2 Forward
    {
        get
        {
            var (sin, cos) = MathF.SinCos(SceneObject.Rotation);
            return new Vector2(cos, sin);
        }
    }

    /// <summary>Turns the cue to look along <paramref name="direction"/> from its pivot.</summary>
    public void LookAlong(Vector2 direction)
    {
        if (direction.LengthSquared() > 0)
            SceneObject.Rotation = Angles.Normalize(MathF.Atan2(direction.Y, direction.X));
    }

    /// <summary>Turns by <paramref name="radians"/>, clockwise on screen.</summary>
    public void Turn(float radians) => SceneObject.Rotation = Angles.Normalize(SceneObject.Rotation + radians);

    public void Show()
    {
        stroke?.Kill();
        StickPosition = initPos;
        SetShown(true);
    }

    public void Hide() => SetShown(false);

    /// <summary>Pulls the stick back in proportion to <paramref name="value"/> (0 to 1).</summary>
    public void SetPower(float value) => StickPosition = Vector3.Lerp(initPos, finalPos, Math.Clamp(value, 0, 1));

    /// <summary>Drives the stick into the ball; ends when the tip meets it.</summary>
    public Task ShotTween()
    {
        stroke?.Kill();
        stroke = Tween.To(() => stick.Z, z => StickPosition = stick with { Z = z }, hitPos.Z, StrokeSeconds).BindTo(SceneObject);
        return stroke.AsTask();
    }

    /// <summary>How far behind the pivot the tip is: the ball's radius plus the gap.</summary>
    public float TipDistance => BallRadius - stick.Z;

    /// <summary>The stick's tip in the world.</summary>
    public Vector2 StickWorldPosition => Pivot - Forward * TipDistance;

    private static float BallRadius => Balls.BallBehaviour.Radius > 0 ? Balls.BallBehaviour.Radius : Balls.BallPhysics.Radius;

    public Hashtable ReadValue() => new()
    {
        ["cue"] = new Vector3[]
        {
            new(Pivot, 0),
            new(0, 0, Angles.Degrees(SceneObject.Rotation)),
            shown ? Vector3.One : Vector3.Zero,
            new(StickWorldPosition, 0),
        },
    };

    public void WriteValue(Hashtable value)
    {
        ArgumentNullException.ThrowIfNull(value);
        var cue = value.Get<Vector3[]>("cue");
        if (cue.Length < 4)
            throw new InvalidCastException("\"cue\" holds fewer than four vectors.");
        Pivot = new Vector2(cue[0].X, cue[0].Y);
        SceneObject.Rotation = Angles.Normalize(cue[1].Z * MathF.PI / 180);
        SetShown(Vector3.DistanceSquared(cue[2], Vector3.One) < 1e-10f);
        StickPosition = stick with { Z = BallRadius + Vector2.Dot(new Vector2(cue[3].X, cue[3].Y) - Pivot, Forward) };
    }

    private void SetShown(bool value)
    {
        if (shown == value)
            return;
        shown = value;
        foreach (var child in SceneObject.Children)
            child.SetActive(value);
        Engine.Redraw.Request();
    }
}
