using System.Globalization;
using System.Numerics;
using Feltrise.Engine.Graphics;
using Feltrise.Engine.Text;
using SkiaSharp;

namespace Feltrise.Shell;

/// <summary>
/// Draws a pool ball as a lit sphere: its colour, the white caps of a stripe and the number discs, turned by the
/// ball's orientation so that a rolling ball's number and stripe roll with it. The orientation takes the ball's own
/// frame into the view's (x right, y down, z towards the eye); with none, the number faces the eye, upright.
/// </summary>
public static class BallPainter
{
    // The discs' angular radius gives a disc half the ball's radius across when it faces the eye.
    private const float DiscRadius = 0.5f;
    private static readonly SKColor Ink = new(0x14, 0x16, 0x1A);

    public static void Draw(SKCanvas canvas, SKPoint centre, float radius, int number, float alpha = 1) =>
        Draw(canvas, centre, radius, number, Quaternion.Identity, alpha);

    public static void Draw(SKCanvas canvas, SKPoint centre, float radius, int number, Quaternion orientation, float alpha = 1)
    {
        if (radius <= 0 || alpha <= 0)
            return;
        var turn = Matrix4x4.CreateFromQuaternion(Quaternion.Normalize(orientation));
        var numbered = number is >= 1 and <= 15;
        using (var shader = BallShader.Create(centre, radius, ToBall(turn), BallColors.For(number), BallColors.IsStriped(number), numbered, alpha))
        using (var paint = new SKPaint { IsAntialias = true, Shader = shader })
            canvas.DrawRect(SKRect.Create(centre.X - radius - 1, centre.Y - radius - 1, radius * 2 + 2, radius * 2 + 2), paint);
        if (numbered)
            DrawNumbers(canvas, centre, radius, number, turn, alpha);
    }

    /// <summary>Only the number discs' numbers of <see cref="Draw(SKCanvas, SKPoint, float, int, Quaternion, float)"/>.</summary>
    public static void DrawNumbers(SKCanvas canvas, SKPoint centre, float radius, int number, Quaternion orientation, float alpha = 1)
    {
        if (radius <= 0 || alpha <= 0 || number is < 1 or > 15)
            return;
        DrawNumbers(canvas, centre, radius, number, Matrix4x4.CreateFromQuaternion(Quaternion.Normalize(orientation)), alpha);
    }

    private static void DrawNumbers(SKCanvas canvas, SKPoint centre, float radius, int number, Matrix4x4 turn, float alpha)
    {
        foreach (var side in (ReadOnlySpan<float>)[1, -1])
            DrawNumber(canvas, centre, radius, number, turn, side, alpha);
    }

    /// <summary>The soft shadow a ball casts on what it sits on, a little below and to the right of it.</summary>
    public static void DrawShadow(SKCanvas canvas, SKPoint centre, float radius, float alpha = 1)
    {
        SoftOval.Draw(canvas, new SKPoint(centre.X + radius * 0.16f, centre.Y + radius * 0.3f), new SKSize(radius * 0.98f, radius * 0.9f),
            radius * 0.22f, new SKColor(0, 0, 0, (byte)(120 * Math.Clamp(alpha, 0, 1))));
    }

    /// <summary>
    /// Writes the number on the disc facing <paramref name="side"/> of the ball's z axis, laid on the disc's tangent
    /// plane: the far side reads mirrored in x, as it would when turned round. A disc turned away is skipped, and one
    /// near the rim fades as it turns edge-on.
    /// </summary>
    private static void DrawNumber(SKCanvas canvas, SKPoint centre, float radius, int number, Matrix4x4 turn, float side, float alpha)
    {
        var facing = new Vector3(turn.M31, turn.M32, turn.M33) * side;
        if (facing.Z <= 0.05f)
            return;
        var right = new Vector3(turn.M11, turn.M12, turn.M13) * side;
        var down = new Vector3(turn.M21, turn.M22, turn.M23);
        var reach = radius * MathF.Sqrt(1 - DiscRadius * DiscRadius);
        var place = SKMatrix.CreateIdentity();
        place.ScaleX = right.X;
        place.SkewY = right.Y;
        place.SkewX = down.X;
        place.ScaleY = down.Y;
        place.TransX = centre.X + facing.X * reach;
        place.TransY = centre.Y + facing.Y * reach;
        canvas.Save();
        canvas.Concat(in place);
        var fade = Math.Clamp((facing.Z - 0.05f) / 0.3f, 0, 1) * alpha;
        var text = number.ToString(CultureInfo.InvariantCulture);
        var size = radius * DiscRadius * (number >= 10 ? 1.12f : 1.3f);
        Lettering.Centred(canvas, text, new SKPoint(0, 0), size, Ink.WithAlpha((byte)(255 * fade)), FontWeight.Bold);
        canvas.Restore();
    }

    /// <summary>The inverse turn (view into the ball's frame) as the shader's column-major three by three matrix.</summary>
    internal static float[] ToBall(Matrix4x4 turn) =>
    [
        turn.M11, turn.M21, turn.M31,
        turn.M12, turn.M22, turn.M32,
        turn.M13, turn.M23, turn.M33,
    ];
}
