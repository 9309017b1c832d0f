using System.Numerics;
using SkiaSharp;

namespace Feltrise.Match.Balls;

/// <summary>
/// Draws a world-space thing in device pixels, so that its shading and soft edges are sized in pixels and its light
/// comes from the screen's top left whichever way the camera turns the table.
/// </summary>
public readonly ref struct ScreenSpace
{
    private readonly SKCanvas canvas;
    private readonly int saved;

    /// <summary>Maps <paramref name="world"/> through the canvas's matrix and resets the matrix to device pixels.</summary>
    public ScreenSpace(SKCanvas canvas, Vector2 world)
    {
        this.canvas = canvas;
        var matrix = canvas.TotalMatrix;
        var mapped = matrix.MapPoint(world.X, world.Y);
        Center = mapped;
        Scale = MathF.Sqrt(matrix.ScaleX * matrix.ScaleX + matrix.SkewY * matrix.SkewY);
        ViewAngle = MathF.Atan2(matrix.SkewY, matrix.ScaleX);
        saved = canvas.Save();
        canvas.ResetMatrix();
    }

    public SKPoint Center { get; }

    /// <summary>Device pixels per world unit.</summary>
    public float Scale { get; }

    /// <summary>Radians the view turns the world, clockwise on screen.</summary>
    public float ViewAngle { get; }

    /// <summary>The turn from the table's frame into the view's, about the axis towards the eye.</summary>
    public Quaternion ViewTurn => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, ViewAngle);

    public void Dispose() => canvas.RestoreToCount(saved);
}
