using System.Numerics;

namespace Feltrise.Match.Controls;

/// <summary>Angles on the table plane, in radians clockwise on screen (y runs down).</summary>
public static class Angles
{
    /// <summary>The same angle within [0, 2π).</summary>
    public static float Normalize(float radians)
    {
        var turn = 2 * MathF.PI;
        var value = radians % turn;
        return value < 0 ? value + turn : value;
    }

    /// <summary>0 to 360.</summary>
    public static float Degrees(float radians) => Normalize(radians) * 180 / MathF.PI % 360;

    /// <summary>
    /// How far, and which way, a pointer that went from <paramref name="from"/> to <paramref name="to"/> swept around
    /// <paramref name="pivot"/>: positive clockwise on screen. Zero when either point sits on the pivot.
    /// </summary>
    public static float Swept(Vector2 pivot, Vector2 from, Vector2 to)
    {
        var u = from - pivot;
        var v = to - pivot;
        var lengths = MathF.Sqrt(u.LengthSquared() * v.LengthSquared());
        if (lengths < 1e-15f)
            return 0;
        var angle = MathF.Acos(Math.Clamp(Vector2.Dot(u, v) / lengths, -1, 1));
        // With y down, a positive cross product is a clockwise turn on screen.
        return u.X * v.Y - u.Y * v.X > 0 ? angle : -angle;
    }
}
