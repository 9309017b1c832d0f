/*
 * Maps a tween's linear progress to eased progress. Evaluate pins both ends, then picks a formula
 * by Kind. Out and InOut derive the other variants from an ease-in curve by mirroring it, while
 * Elastic and Bounce are written as ease-out curves and mirrored the other way. Everything is a
 * pure function of the input and the curve's parameters.
 */
namespace Feltrise.Engine.Tweens;

/// <summary>
/// An <see cref="Ease"/> with its parameters. <see cref="Overshoot"/> is how far the back eases pull past their ends
/// (1.70158 gives about 10 %) and the amplitude of the elastic ones; <see cref="Period"/> is the elastic swing's length
/// as a fraction of the tween (0 picks 0.3, or 0.45 for in-out).
/// </summary>
public readonly record struct EaseCurve(Ease Kind, float Overshoot = EaseCurve.DefaultOvershoot, float Period = 0)
{
    public const float DefaultOvershoot = 1.70158f;

    /// <summary>
    /// Lets a plain Ease stand wherever a curve is expected, with the default overshoot and period.
    /// </summary>
    public static implicit operator EaseCurve(Ease kind) => new(kind);

    /// <summary>Eased progress for <paramref name="t"/> in 0..1; exactly 0 at 0 and exactly 1 at 1.</summary>
    public float Evaluate(float t)
    {
        // The formulas alone don't all hit the ends: InExpo at 0 would give 2^-10, about 0.001.
        if (t <= 0)
            return 0;
        if (t >= 1)
            return 1;
        return Kind switch
        {
            Ease.Linear => t,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1 - (1 - t) * (1 - t),
            Ease.InOutQuad => InOut(t, static x => x * x),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => Out(t, static x => x * x * x),
            Ease.InOutCubic => InOut(t, static x => x * x * x),
            Ease.InQuart => MathF.Pow(t, 4),
            Ease.OutQuart => Out(t, static x => MathF.Pow(x, 4)),
            Ease.InOutQuart => InOut(t, static x => MathF.Pow(x, 4)),
            Ease.InQuint => MathF.Pow(t, 5),
            Ease.OutQuint => Out(t, static x => MathF.Pow(x, 5)),
            Ease.InOutQuint => InOut(t, static x => MathF.Pow(x, 5)),
            Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2),
            Ease.InOutSine => (1 - MathF.Cos(MathF.PI * t)) / 2,
            Ease.InExpo => MathF.Pow(2, 10 * t - 10),
            Ease.OutExpo => Out(t, static x => MathF.Pow(2, 10 * x - 10)),
            Ease.InOutExpo => InOut(t, static x => MathF.Pow(2, 10 * x - 10)),
            Ease.InCirc => Circ(t),
            Ease.OutCirc => Out(t, Circ),
            Ease.InOutCirc => InOut(t, Circ),
            Ease.InBack => Back(t, Overshoot),
            Ease.OutBack => 1 - Back(1 - t, Overshoot),
            Ease.InOutBack => t < 0.5f ? Back(2 * t, Overshoot * 1.525f) / 2 : 1 - Back(2 - 2 * t, Overshoot * 1.525f) / 2,
            Ease.InElastic => 1 - Elastic(1 - t, Overshoot, Period > 0 ? Period : 0.3f),
            Ease.OutElastic => Elastic(t, Overshoot, Period > 0 ? Period : 0.3f),
            Ease.InOutElastic => t < 0.5f
                ? (1 - Elastic(1 - 2 * t, Overshoot, Period > 0 ? Period : 0.45f)) / 2
                : (1 + Elastic(2 * t - 1, Overshoot, Period > 0 ? Period : 0.45f)) / 2,
            Ease.InBounce => 1 - Bounce(1 - t),
            Ease.OutBounce => Bounce(t),
            Ease.InOutBounce => t < 0.5f ? (1 - Bounce(1 - 2 * t)) / 2 : (1 + Bounce(2 * t - 1)) / 2,
            _ => t,
        };
    }

    /// <summary>
    /// Mirrors an ease-in through the centre: cubic at 0.25 gives 1 - 0.75^3, about 0.578.
    /// </summary>
    private static float Out(float t, Func<float, float> easeIn) => 1 - easeIn(1 - t);

    /// <summary>
    /// Plays the ease-in at half size, then its mirror. Cubic gives 0.0625 at 0.25 and 0.9375 at
    /// 0.75, and the halves meet at 0.5.
    /// </summary>
    private static float InOut(float t, Func<float, float> easeIn) =>
        t < 0.5f ? easeIn(2 * t) / 2 : 1 - easeIn(2 - 2 * t) / 2;

    private static float Circ(float t) => 1 - MathF.Sqrt(Math.Max(0, 1 - t * t));

    /// <summary>
    /// Dips below 0 before rising to 1; the default overshoot reaches about -0.1 near t = 0.42.
    /// InOutBack halves the curve, so it scales the overshoot by 1.525 to keep that 10 % dip.
    /// </summary>
    private static float Back(float t, float overshoot) => t * t * ((overshoot + 1) * t - overshoot);

    /// <summary>The out-elastic curve: a decaying sine about 1.</summary>
    private static float Elastic(float t, float amplitude, float period)
    {
        if (t <= 0)
            return 0;
        if (t >= 1)
            return 1;
        float shift;
        if (amplitude < 1)
        {
            // Asin(1 / amplitude) is NaN below 1, so the amplitude is raised to 1, where the shift
            // is a quarter period.
            amplitude = 1;
            shift = period / 4;
        }
        else
        {
            // Shifts the sine so that it equals -1 / amplitude at t = 0, which makes the curve
            // start at 0.
            shift = period / (2 * MathF.PI) * MathF.Asin(1 / amplitude);
        }
        return amplitude * MathF.Pow(2, -10 * t) * MathF.Sin((t - shift) * 2 * MathF.PI / period) + 1;
    }

    private static float Bounce(float t)
    {
        // Four parabolas that meet at 1, since n equals d squared. The rebounds dip to 0.75,
        // 0.9375 and 0.984375, each shallower than the last.
        const float n = 7.5625f, d = 2.75f;
        if (t < 1 / d)
            return n * t * t;
        // The assignment re-centres t on this arc's lowest point, and the second factor already
        // reads the shifted value, so the product is a square.
        if (t < 2 / d)
            return n * (t -= 1.5f / d) * t + 0.75f;
        if (t < 2.5f / d)
            return n * (t -= 2.25f / d) * t + 0.9375f;
        return n * (t -= 2.625f / d) * t + 0.984375f;
    }
}
