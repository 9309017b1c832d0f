namespace Feltrise.Engine.Physics;

/// <summary>
/// The geometry shared by the step and the queries: when a circle moving in a straight line first touches a point,
/// another circle or a segment. Times are in the units of the velocity (seconds in the step, distance in a cast).
/// </summary>
internal static class Sweep
{
    /// <summary>
    /// Closing speeds below this (units per second) count as none. It only keeps rounding from replaying an impact that
    /// has just been resolved; any real motion, however slow, is far above it.
    /// </summary>
    public const double MinClosingSpeed = 1e-9;

    /// <summary>
    /// When something at <paramref name="offset"/> from a point, moving at <paramref name="velocity"/>, first comes
    /// within <paramref name="reach"/> of it while closing in. Already within reach and closing in: at once.
    /// </summary>
    public static double? ToPoint(Vector2d offset, Vector2d velocity, double reach, double maxTime)
    {
        var b = offset.Dot(velocity);
        // Not closing in at all needs no square root to tell.
        if (b >= 0 || b >= -MinClosingSpeed * offset.Length)
            return null;
        var c = offset.LengthSquared - reach * reach;
        if (c <= 0)
            return 0;
        return Solve(b, c, velocity.LengthSquared, maxTime);
    }

    /// <summary>Like <see cref="ToPoint"/>, but for overlap rather than impact: already within reach counts at once.</summary>
    public static double? IntoReach(Vector2d offset, Vector2d velocity, double reach, double maxTime)
    {
        var c = offset.LengthSquared - reach * reach;
        if (c <= 0)
            return 0;
        var b = offset.Dot(velocity);
        return b < 0 ? Solve(b, c, velocity.LengthSquared, maxTime) : null;
    }

    /// <summary>
    /// When a circle of <paramref name="radius"/> at <paramref name="center"/> first touches the inside of segment
    /// <paramref name="a"/>–<paramref name="b"/> while closing in, and the segment's normal towards the circle then.
    /// Touching beyond an end is left to <see cref="ToPoint"/> at that end.
    /// </summary>
    public static double? ToSegment(Vector2d center, Vector2d velocity, double radius, Vector2d a, Vector2d b,
        double maxTime, out Vector2d normal)
    {
        normal = Vector2d.Zero;
        var edge = b - a;
        var lengthSquared = edge.LengthSquared;
        if (lengthSquared == 0)
            return null;
        var n = edge.Perpendicular / Math.Sqrt(lengthSquared);
        var distance = (center - a).Dot(n);
        // A centre exactly on the line is pushed back the way it came.
        if (distance < 0 || (distance == 0 && velocity.Dot(n) > 0))
        {
            n = -n;
            distance = -distance;
        }
        var closing = -velocity.Dot(n);
        if (closing <= MinClosingSpeed)
            return null;
        var time = distance <= radius ? 0 : (distance - radius) / closing;
        if (time > maxTime)
            return null;
        var along = (center + velocity * time - a).Dot(edge) / lengthSquared;
        if (along < 0 || along > 1)
            return null;
        normal = n;
        return time;
    }

    /// <summary>The point of segment <paramref name="a"/>–<paramref name="b"/> nearest to <paramref name="p"/>.</summary>
    public static Vector2d Closest(Vector2d p, Vector2d a, Vector2d b)
    {
        var edge = b - a;
        var lengthSquared = edge.LengthSquared;
        if (lengthSquared == 0)
            return a;
        var along = Math.Clamp((p - a).Dot(edge) / lengthSquared, 0, 1);
        return a + edge * along;
    }

    /// <summary>The earlier root of a·t² + 2b·t + c = 0 with b &lt; 0 &lt; c, in a form that stays exact for grazes.</summary>
    private static double? Solve(double b, double c, double a, double maxTime)
    {
        var discriminant = b * b - a * c;
        if (discriminant < 0)
            return null;
        var time = c / (-b + Math.Sqrt(discriminant));
        return time <= maxTime ? time : null;
    }
}
