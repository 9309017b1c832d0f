using System.Numerics;

namespace Feltrise.Engine.Tweens;

/// <summary>
/// A knock: the value swings out by <see cref="Strength"/>, back through its start and out again, each swing smaller,
/// and ends exactly where it started. <see cref="Vibrato"/> counts the swings out and back; <see cref="Elasticity"/>
/// (0..1) is how far the swings overshoot to the other side. Linear by default: the decay is the punch's own.
/// </summary>
public sealed class PunchTween : Tween
{
    private readonly Func<Vector2> getter;
    private readonly Action<Vector2> setter;
    private Vector2 start;

    internal PunchTween(Func<Vector2> getter, Action<Vector2> setter, Vector2 strength, float duration, int vibrato, float elasticity)
        : base(duration)
    {
        this.getter = getter;
        this.setter = setter;
        Strength = strength;
        Vibrato = Math.Max(1, vibrato);
        Elasticity = Math.Clamp(elasticity, 0, 1);
        Ease = Tweens.Ease.Linear;
    }

    public Vector2 Strength { get; }
    public int Vibrato { get; }
    public float Elasticity { get; }

    protected override void OnStart() => start = getter();

    protected override void Render(int iteration, float progress)
    {
        if (progress >= 1 || progress <= 0)
        {
            setter(start);
            return;
        }
        var t = Ease.Evaluate(progress);
        var wave = MathF.Sin(t * Vibrato * 2 * MathF.PI);
        if (wave < 0)
            wave *= Elasticity;
        setter(start + Strength * (wave * (1 - t)));
    }
}
