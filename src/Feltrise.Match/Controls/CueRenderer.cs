using Feltrise.Engine.Scenes;
using SkiaSharp;

namespace Feltrise.Match.Controls;

/// <summary>
/// Draws the cue in its own frame (x along the stroke, the ball at the origin): a blue tip and ivory ferrule, a maple
/// shaft that thickens towards a dark butt with its wrap, and a soft shadow on the cloth.
/// </summary>
public sealed class CueRenderer(CueBehaviour cue) : Renderer
{
    public const int Order = 40;
    public const float Length = 22;

    private static readonly SKColor TipBlue = new(0x3A, 0x6C, 0xB4);
    private static readonly SKColor Ivory = new(0xF1, 0xEC, 0xDF);
    private static readonly SKColor MapleLight = new(0xEE, 0xD3, 0x9C);
    private static readonly SKColor Maple = new(0xD6, 0xA8, 0x62);
    private static readonly SKColor Joint = new(0xB9, 0xC1, 0xC9);
    private static readonly SKColor Butt = new(0x2B, 0x1D, 0x15);
    private static readonly SKColor Wrap = new(0x14, 0x12, 0x11);
    private readonly SKPaint paint = new() { IsAntialias = true };

    public CueBehaviour Cue { get; } = cue;

    protected override void OnCreated() => SortOrder = Order;

    public override void Draw(SKCanvas canvas)
    {
        if (!Cue.IsShown)
            return;
        var tip = -Cue.TipDistance;
        DrawShadow(canvas, tip);
        // From the tip back along −x: each piece's start, end, and its width at both ends.
        Piece(canvas, tip, tip - 0.1f, 0.2f, 0.2f, TipBlue, TipBlue);
        Piece(canvas, tip - 0.1f, tip - 0.42f, 0.2f, 0.205f, Ivory, Ivory);
        Piece(canvas, tip - 0.42f, tip - 5f, 0.205f, 0.24f, MapleLight, MapleLight);
        Piece(canvas, tip - 5f, tip - 9.5f, 0.24f, 0.3f, Maple, Maple);
        Piece(canvas, tip - 9.5f, tip - 9.7f, 0.31f, 0.31f, Joint, Joint);
        Piece(canvas, tip - 9.7f, tip - 17f, 0.31f, 0.36f, Butt, Butt);
        Piece(canvas, tip - 17f, tip - 20.6f, 0.36f, 0.42f, Wrap, Wrap);
        Piece(canvas, tip - 20.6f, tip - Length, 0.42f, 0.44f, Butt, Butt);
    }

    /// <summary>The shadow falls towards the screen's lower right, whichever way the cue points.</summary>
    private void DrawShadow(SKCanvas canvas, float tip)
    {
        var matrix = canvas.TotalMatrix;
        var scale = MathF.Sqrt(matrix.ScaleX * matrix.ScaleX + matrix.SkewY * matrix.SkewY);
        if (scale <= 0 || !matrix.TryInvert(out var inverse))
            return;
        var offset = inverse.MapVector(0.22f * scale, 0.34f * scale);
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.12f);
        paint.MaskFilter = blur;
        paint.Shader = null;
        paint.Color = new SKColor(0, 10, 6, 90);
        using var path = Outline(tip, tip - Length, 0.2f, 0.44f);
        path.Offset(offset.X, offset.Y);
        canvas.DrawPath(path, paint);
        paint.MaskFilter = null;
    }

    private void Piece(SKCanvas canvas, float from, float to, float widthFrom, float widthTo, SKColor colorFrom, SKColor colorTo)
    {
        using var path = Outline(from, to, widthFrom, widthTo);
        var half = Math.Max(widthFrom, widthTo) / 2;
        var color = Mix(colorFrom, colorTo, 0.5f);
        // Lit along the upper middle, darker at both edges: a round stick under a light from above.
        using var across = SKShader.CreateLinearGradient(new SKPoint(0, -half), new SKPoint(0, half),
            [Shade(color, 0.62f), Shade(color, 1.18f), color, Shade(color, 0.5f)], [0, 0.32f, 0.6f, 1], SKShaderTileMode.Clamp);
        paint.Color = SKColors.White;
        paint.Shader = across;
        canvas.DrawPath(path, paint);
        paint.Shader = null;
    }

    private static SKPath Outline(float from, float to, float widthFrom, float widthTo)
    {
        var path = new SKPath();
        path.MoveTo(from, -widthFrom / 2);
        path.LineTo(to, -widthTo / 2);
        path.LineTo(to, widthTo / 2);
        path.LineTo(from, widthFrom / 2);
        path.Close();
        return path;
    }

    private static SKColor Shade(SKColor color, float factor) =>
        new((byte)Math.Clamp(color.Red * factor, 0, 255), (byte)Math.Clamp(color.Green * factor, 0, 255), (byte)Math.Clamp(color.Blue * factor, 0, 255));

    private static SKColor Mix(SKColor a, SKColor b, float t) =>
        new((byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t), (byte)(a.Blue + (b.Blue - a.Blue) * t));

    protected override void OnDestroyed() => paint.Dispose();
}
