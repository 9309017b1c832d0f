using System.Numerics;

namespace Feltrise.Engine.Physics;

/// <summary>
/// A 2D vector in doubles. The world keeps its state and solves its impact times in doubles, so that a thin cut still
/// leaves along the line of centres after many steps of rounding; the public side speaks <see cref="Vector2"/>.
/// </summary>
internal readonly record struct Vector2d(double X, double Y)
{
    public static readonly Vector2d Zero = new(0, 0);

    public double LengthSquared => X * X + Y * Y;
    public double Length => Math.Sqrt(LengthSquared);

    /// <summary>The vector turned a quarter counter-clockwise (with y up).</summary>
    public Vector2d Perpendicular => new(-Y, X);

    public double Dot(Vector2d other) => X * other.X + Y * other.Y;

    /// <summary>The unit vector, or <paramref name="fallback"/> when this one has no length.</summary>
    public Vector2d Normalized(Vector2d fallback)
    {
        var length = Length;
        return length > 0 ? this / length : fallback;
    }

    public Vector2 ToVector2() => new((float)X, (float)Y);

    public static implicit operator Vector2d(Vector2 v) => new(v.X, v.Y);

    public static Vector2d operator +(Vector2d a, Vector2d b) => new(a.X + b.X, a.Y + b.Y);
    public static Vector2d operator -(Vector2d a, Vector2d b) => new(a.X - b.X, a.Y - b.Y);
    public static Vector2d operator -(Vector2d a) => new(-a.X, -a.Y);
    public static Vector2d operator *(Vector2d a, double s) => new(a.X * s, a.Y * s);
    public static Vector2d operator *(double s, Vector2d a) => new(a.X * s, a.Y * s);
    public static Vector2d operator /(Vector2d a, double s) => new(a.X / s, a.Y / s);
}
