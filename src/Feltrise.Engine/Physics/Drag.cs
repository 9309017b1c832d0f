namespace Feltrise.Engine.Physics;

/// <summary>The speed of a body slowed by ds/dt = −deceleration − damping × s.</summary>
internal static class Drag
{
    /// <summary>The speed after <paramref name="time"/> seconds, never below 0.</summary>
    public static double Slow(double speed, double deceleration, double damping, double time)
    {
        if (damping <= 0)
            return Math.Max(0, speed - deceleration * time);
        // Exact solution: s(t) = (s0 + a/k)·e^(−k t) − a/k.
        var floor = deceleration / damping;
        return Math.Max(0, (speed + floor) * Math.Exp(-damping * time) - floor);
    }
}
