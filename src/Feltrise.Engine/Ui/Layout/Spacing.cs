namespace Feltrise.Engine.Ui.Layout;

/// <summary>Padding inside a box, in interface units.</summary>
public readonly record struct Padding(float Left, float Top, float Right, float Bottom)
{
    public Padding(float all) : this(all, all, all, all) { }
    public Padding(float horizontal, float vertical) : this(horizontal, vertical, horizontal, vertical) { }

    public float Horizontal => Left + Right;
    public float Vertical => Top + Bottom;

    public float Start(int axis) => axis == 0 ? Left : Top;
    public float End(int axis) => axis == 0 ? Right : Bottom;
    public float Total(int axis) => axis == 0 ? Horizontal : Vertical;

    public static implicit operator Padding(float all) => new(all);
}

/// <summary>Where children sit inside a group, in reading order.</summary>
public enum Alignment
{
    UpperLeft = 0,
    UpperCenter = 1,
    UpperRight = 2,
    MiddleLeft = 3,
    MiddleCenter = 4,
    MiddleRight = 5,
    LowerLeft = 6,
    LowerCenter = 7,
    LowerRight = 8,
}

public static class AlignmentExtensions
{
    /// <summary>0 for left or upper, 0.5 for centre or middle, 1 for right or lower.</summary>
    public static float Fraction(this Alignment alignment, int axis) =>
        axis == 0 ? (int)alignment % 3 * 0.5f : (int)alignment / 3 * 0.5f;
}
