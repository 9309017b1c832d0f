/*
 * Builds tweens from accessor delegates and a target or strength, pairing value tweens with a
 * blend that suits their type. Constructing a tween registers it with the runner, so it plays
 * without a separate start call. A value tween reads its getter only once its delay has passed,
 * not during the call here.
 */
using System.Numerics;
using SkiaSharp;

namespace Feltrise.Engine.Tweens;

public abstract partial class Tween
{
    /// <summary>
    /// The blend is not clamped, so an ease above 1 carries the value past its end: 0 to 10 at 1.1
    /// gives 11.
    /// </summary>
    public static ValueTween<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        new(getter, setter, end, duration, static (a, b, t) => a + (b - a) * t);

    public static ValueTween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        new(getter, setter, end, duration, Vector2.Lerp);

    /// <summary>Blends each channel, alpha included.</summary>
    public static ValueTween<SKColor> To(Func<SKColor> getter, Action<SKColor> setter, SKColor end, float duration) =>
        new(getter, setter, end, duration, LerpColor);

    public static Sequence Sequence() => new();

    public static PunchTween Punch(Func<Vector2> getter, Action<Vector2> setter, Vector2 strength, float duration,
        int vibrato = 10, float elasticity = 1) => new(getter, setter, strength, duration, vibrato, elasticity);

    public static ShakeTween Shake(Func<Vector2> getter, Action<Vector2> setter, Vector2 strength, float duration,
        int vibrato = 10, float randomness = 90, bool fadeOut = true, int? seed = null) =>
        new(getter, setter, strength, duration, vibrato, randomness, fadeOut, seed);

    /// <summary>Types <paramref name="end"/> over the old text; see <see cref="TextTween"/>.</summary>
    public static TextTween Text(Func<string> getter, Action<string> setter, string end, float duration,
        string? scramble = null, int? seed = null) => new(getter, setter, end, duration, scramble, seed);

    private static SKColor LerpColor(SKColor a, SKColor b, float t)
    {
        // An overshooting ease takes t outside 0..1, and an out-of-range float has no defined byte
        // cast, so clamping comes first: 200 to 250 at 1.2 gives 260, held at 255.
        static byte Channel(byte from, byte to, float t) => (byte)Math.Clamp(MathF.Round(from + (to - from) * t), 0, 255);
        return new SKColor(Channel(a.Red, b.Red, t), Channel(a.Green, b.Green, t), Channel(a.Blue, b.Blue, t), Channel(a.Alpha, b.Alpha, t));
    }
}
