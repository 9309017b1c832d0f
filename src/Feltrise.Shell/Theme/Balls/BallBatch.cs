using System.Numerics;
using SkiaSharp;

namespace Feltrise.Shell;

/// <summary>
/// Balls drawn together: the spheres of up to <see cref="BallShader.BatchSize"/> balls in one draw, then all their
/// numbers, where ball by ball each sphere would be a draw of its own between its numbers'. On a software renderer a
/// draw costs about as much as a small painting, whatever its size. Balls never overlap, so every number after
/// every sphere shows what ball by ball would.
/// </summary>
public sealed class BallBatch
{
    private const int Floats = 4 * BallShader.BatchSize;

    private readonly List<Ball> balls = [];
    private readonly float[] place = new float[Floats], look = new float[Floats];
    private readonly float[] turnX = new float[Floats], turnY = new float[Floats], turnZ = new float[Floats];
    private readonly SKPoint[] corners = new SKPoint[4 * BallShader.BatchSize];
    private readonly SKPoint[] coordinates = new SKPoint[4 * BallShader.BatchSize];
    private readonly ushort[] triangles = new ushort[6 * BallShader.BatchSize];
    private readonly SKPaint paint = new();

    public int Count => balls.Count;

    /// <summary>Adds a ball as <see cref="BallPainter.Draw(SKCanvas, SKPoint, float, int, Quaternion, float)"/> takes it, in device pixels.</summary>
    public void Add(SKPoint centre, float radius, int number, Quaternion orientation, float alpha = 1)
    {
        if (radius > 0 && alpha > 0)
            balls.Add(new Ball(centre, radius, number, orientation, alpha));
    }

    /// <summary>Draws every ball added since the last time on a canvas in device pixels (its matrix reset), and forgets them.</summary>
    public void Draw(SKCanvas canvas)
    {
        try
        {
            for (var first = 0; first < balls.Count; first += BallShader.BatchSize)
                DrawSpheres(canvas, first, Math.Min(BallShader.BatchSize, balls.Count - first));
            foreach (var ball in balls)
                BallPainter.DrawNumbers(canvas, ball.Centre, ball.Radius, ball.Number, ball.Orientation, ball.Alpha);
        }
        finally
        {
            balls.Clear();
        }
    }

    private void DrawSpheres(SKCanvas canvas, int first, int count)
    {
        Array.Clear(place);
        for (var slot = 0; slot < count; slot++)
        {
            var ball = balls[first + slot];
            var at = 4 * slot;
            (place[at], place[at + 1], place[at + 2], place[at + 3]) = (ball.Centre.X, ball.Centre.Y, ball.Radius, Math.Clamp(ball.Alpha, 0, 1));
            var body = BallColors.For(ball.Number);
            var kind = (BallColors.IsStriped(ball.Number) ? 1 : 0) + (ball.Number is >= 1 and <= 15 ? 2 : 0);
            (look[at], look[at + 1], look[at + 2], look[at + 3]) = (body.Red / 255f, body.Green / 255f, body.Blue / 255f, kind);
            var toBall = BallPainter.ToBall(Matrix4x4.CreateFromQuaternion(Quaternion.Normalize(ball.Orientation)));
            Column(turnX, at, toBall, 0);
            Column(turnY, at, toBall, 3);
            Column(turnZ, at, toBall, 6);

            // The same square as a single ball's: a pixel past the radius, where the sphere has faded out.
            var reach = ball.Radius + 1;
            var (left, top, right, bottom) = (ball.Centre.X - reach, ball.Centre.Y - reach, ball.Centre.X + reach, ball.Centre.Y + reach);
            var corner = 4 * slot;
            corners[corner] = new SKPoint(left, top);
            corners[corner + 1] = new SKPoint(right, top);
            corners[corner + 2] = new SKPoint(right, bottom);
            corners[corner + 3] = new SKPoint(left, bottom);
            for (var i = 0; i < 4; i++)
                coordinates[corner + i] = new SKPoint(corners[corner + i].X + slot * BallShader.BatchSpacing, corners[corner + i].Y);
            var index = 6 * slot;
            (triangles[index], triangles[index + 1], triangles[index + 2]) = ((ushort)corner, (ushort)(corner + 1), (ushort)(corner + 2));
            (triangles[index + 3], triangles[index + 4], triangles[index + 5]) = ((ushort)corner, (ushort)(corner + 2), (ushort)(corner + 3));
        }
        using var shader = BallShader.CreateBatch(place, look, turnX, turnY, turnZ);
        using var vertices = SKVertices.CreateCopy(SKVertexMode.Triangles, corners.AsSpan(0, 4 * count).ToArray(),
            coordinates.AsSpan(0, 4 * count).ToArray(), null, triangles.AsSpan(0, 6 * count).ToArray());
        paint.Shader = shader;
        canvas.DrawVertices(vertices, SKBlendMode.Modulate, paint);
        paint.Shader = null;
    }

    private static void Column(float[] into, int at, float[] toBall, int from)
    {
        into[at] = toBall[from];
        into[at + 1] = toBall[from + 1];
        into[at + 2] = toBall[from + 2];
        into[at + 3] = 0;
    }

    private readonly record struct Ball(SKPoint Centre, float Radius, int Number, Quaternion Orientation, float Alpha);
}
