using System.Numerics;

namespace Feltrise.Engine.Tweens;

/// <summary>
/// A shake: the value jumps between random offsets around its start, up to <see cref="Strength"/> on each axis, and
/// ends exactly at the start. It makes <see cref="Vibrato"/> moves per second; each new direction turns from the last by
/// half a turn give or take <see cref="Randomness"/> degrees (0 only swings back and forth, 180 goes anywhere). With
/// <see cref="FadeOut"/> the offsets shrink to nothing. A seed repeats the same shake.
/// </summary>
public sealed class ShakeTween : Tween
{
    private readonly Func<Vector2> getter;
    private readonly Action<Vector2> setter;
    private readonly Random random;
    private Vector2[] points = [];
    private Vector2 start;

    internal ShakeTween(Func<Vector2> getter, Action<Vector2> setter, Vector2 strength, float duration, int vibrato,
        float randomness, bool fadeOut, int? seed) : base(duration)
    {
        this.getter = getter;
        this.setter = setter;
        Strength = strength;
        Vibrato = Math.Max(1, vibrato);
        Randomness = Math.Clamp(randomness, 0, 180);
        FadeOut = fadeOut;
        random = seed is { } value ? new Random(value) : new Random();
        Ease = Tweens.Ease.Linear;
    }

    public Vector2 Strength { get; }
    public int Vibrato { get; }
    public float Randomness { get; }
    public bool FadeOut { get; }

    protected override void OnStart()
    {
        start = getter();
        var moves = Math.Max(1, (int)MathF.Round(Vibrato * Duration));
        // The path: the start, one point per move, the start again.
        points = new Vector2[moves + 2];
        var angle = random.NextSingle() * 2 * MathF.PI;
        for (var i = 0; i < moves; i++)
        {
            if (i > 0)
                angle += MathF.PI + (random.NextSingle() * 2 - 1) * Randomness * MathF.PI / 180;
            var reach = FadeOut ? (moves - i) / (float)moves : 1;
            var (sin, cos) = MathF.SinCos(angle);
            points[i + 1] = new Vector2(cos * Strength.X, sin * Strength.Y) * reach;
        }
    }

    protected override void Render(int iteration, float progress)
    {
        if (progress >= 1 || progress <= 0)
        {
            setter(start);
            return;
        }
        var along = Ease.Evaluate(progress) * (points.Length - 1);
        var index = Math.Min((int)along, points.Length - 2);
        setter(start + Vector2.Lerp(points[index], points[index + 1], along - index));
    }
}
