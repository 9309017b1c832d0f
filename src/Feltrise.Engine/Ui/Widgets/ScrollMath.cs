using System.Numerics;

namespace Feltrise.Engine.Ui.Widgets;

/// <summary>Per-axis vector access and the easing curves scrolling shares.</summary>
internal static class ScrollMath
{
    public static float Get(Vector2 vector, int axis) => axis == 0 ? vector.X : vector.Y;

    public static Vector2 With(Vector2 vector, int axis, float value) =>
        axis == 0 ? vector with { X = value } : vector with { Y = value };

    /// <summary>
    /// How far content shows when pulled <paramref name="overStretch"/> past its edge: it gives less and less,
    /// never reaching a full <paramref name="viewSize"/>.
    /// </summary>
    public static float RubberBand(float overStretch, float viewSize) =>
        viewSize <= 0 ? 0 : (1 - 1 / (Math.Abs(overStretch) * 0.55f / viewSize + 1)) * viewSize * Math.Sign(overStretch);

    /// <summary>
    /// A critically damped spring towards <paramref name="target"/> that arrives in about <paramref name="smoothTime"/>
    /// seconds without overshooting; <paramref name="velocity"/> carries between calls.
    /// </summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        smoothTime = Math.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * decay;
        var result = target + (change + temp) * decay;
        // Never pass the target: settle on it instead.
        if (target - current > 0 == result > target)
        {
            result = target;
            velocity = 0;
        }
        return result;
    }
}
