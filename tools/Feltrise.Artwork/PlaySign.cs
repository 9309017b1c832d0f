/*
 * Draws a play button and three balls in one pass, back to front: blurred glow, gradient disc,
 * triangle, then the balls through BallPainter. A single paint lives as long as the element and
 * serves the first three stages, so each stage undoes the filter, shader or style it set before
 * the next one draws.
 */
using Feltrise.Engine.Ui;
using Feltrise.Shell;
using SkiaSharp;

namespace Feltrise.Artwork;

/// <summary>A round accent button with a play triangle, and three balls beside it: the advert's call to play.</summary>
public sealed class PlaySign : Element
{
    private readonly SKPaint paint = new() { IsAntialias = true };

    public PlaySign() : base(nameof(PlaySign)) => Size = new(260, 72);

    protected override void OnDraw(DrawContext context)
    {
        var canvas = context.Canvas;
        var centre = new SKPoint(Bounds.Left + 36, Bounds.MidY);
        using (var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10))
        {
            // The glow sits 4 units low and reaches 36 below the centre, 2 past the disc's edge,
            // before blurring.
            paint.MaskFilter = blur;
            paint.Color = Theme.Accent.WithAlpha(90);
            canvas.DrawCircle(centre.X, centre.Y + 4, 32, paint);
            // Detached before the using block disposes the filter, since the paint outlives it.
            paint.MaskFilter = null;
        }
        using (var light = SKShader.CreateLinearGradient(new SKPoint(centre.X, centre.Y - 36), new SKPoint(centre.X, centre.Y + 36),
                   [new SKColor(0x3B, 0xDB, 0xA1), Theme.Accent], SKShaderTileMode.Clamp))
        {
            paint.Color = SKColors.White; // the glow's alpha would thin the shader's colours
            paint.Shader = light;
            canvas.DrawCircle(centre, 34, paint);
            paint.Shader = null;
        }
        using var triangle = new SKPath();
        triangle.MoveTo(centre.X - 9, centre.Y - 14);
        triangle.LineTo(centre.X + 15, centre.Y);
        triangle.LineTo(centre.X - 9, centre.Y + 14);
        triangle.Close();
        paint.Color = Theme.OnAccent;
        paint.StrokeJoin = SKStrokeJoin.Round;
        paint.StrokeWidth = 4;
        // Stroking as well as filling grows the triangle by 2 units a side and rounds its corners.
        paint.Style = SKPaintStyle.StrokeAndFill;
        canvas.DrawPath(triangle, paint);
        paint.Style = SKPaintStyle.Fill;
        // Centres fall at 104, 154 and 204, leaving 10 units between balls of radius 20.
        var x = Bounds.Left + 104;
        foreach (var number in (ReadOnlySpan<int>)[8, 9, 3])
        {
            var ball = new SKPoint(x, Bounds.MidY);
            BallPainter.DrawShadow(canvas, ball, 20);
            BallPainter.Draw(canvas, ball, 20, number);
            x += 50;
        }
    }

    protected override void OnDestroyed() => paint.Dispose();
}
