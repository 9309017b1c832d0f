using SkiaSharp;

namespace Feltrise.Shell.Icons.Flags;

/// <summary>
/// Draws one flag in a design box of 30 by 20 units (every flag at three to two, so that they line up in a list),
/// mapped onto the cell's rectangle: bands, quarters, stars and the small discs that stand for coats of arms.
/// </summary>
public sealed class FlagPen : IDisposable
{
    public const float Width = 30;
    public const float Height = 20;

    private readonly int saved;

    public FlagPen(SKCanvas canvas, SKRect cell)
    {
        Canvas = canvas;
        saved = canvas.Save();
        canvas.Translate(cell.Left, cell.Top);
        canvas.Scale(cell.Width / Width, cell.Height / Height);
    }

    public SKCanvas Canvas { get; }

    public SKPaint Paint { get; } = new() { IsAntialias = true };

    public void Fill(SKColor color) => Rect(0, 0, Width, Height, color);

    public void Rect(float left, float top, float right, float bottom, SKColor color)
    {
        Paint.Color = color;
        Canvas.DrawRect(new SKRect(left, top, right, bottom), Paint);
    }

    /// <summary>Bands from top to bottom, each as tall as its share of the weights.</summary>
    public void Horizontal(params ReadOnlySpan<(SKColor Color, float Weight)> bands) => Bands(bands, across: false);

    /// <summary>Bands from the hoist to the fly.</summary>
    public void Vertical(params ReadOnlySpan<(SKColor Color, float Weight)> bands) => Bands(bands, across: true);

    /// <summary>Equal stripes, alternating two colours, starting with the first.</summary>
    public void Stripes(int count, SKColor first, SKColor second)
    {
        var height = Height / count;
        for (var i = 0; i < count; i++)
            Rect(0, i * height, Width, (i + 1) * height + (i < count - 1 ? 0.05f : 0), i % 2 == 0 ? first : second);
    }

    public void Disc(float x, float y, float radius, SKColor color)
    {
        Paint.Color = color;
        Canvas.DrawCircle(x, y, radius, Paint);
    }

    public void Star(float x, float y, float radius, SKColor color)
    {
        Paint.Color = color;
        using var star = Shapes.FlagStar(new SKPoint(x, y), radius);
        Canvas.DrawPath(star, Paint);
    }

    /// <summary>A sun: a disc with short rays, for the flags of the River Plate.</summary>
    public void Sun(float x, float y, float radius, SKColor color)
    {
        Paint.Color = color;
        using var rays = Shapes.Star(new SKPoint(x, y), radius, radius * 0.68f, points: 16);
        Canvas.DrawPath(rays, Paint);
        Canvas.DrawCircle(x, y, radius * 0.55f, Paint);
    }

    public void Shape(SKPath path, SKColor color)
    {
        Paint.Color = color;
        Canvas.DrawPath(path, Paint);
    }

    private void Bands(ReadOnlySpan<(SKColor Color, float Weight)> bands, bool across)
    {
        var total = 0f;
        foreach (var band in bands)
            total += band.Weight;
        var length = across ? Width : Height;
        var at = 0f;
        foreach (var (color, weight) in bands)
        {
            // Each band overlaps the next by a hair, so that no seam of the background shows between them.
            var end = at + weight / total * length;
            var overlap = end < length - 0.01f ? 0.05f : 0;
            if (across)
                Rect(at, 0, end + overlap, Height, color);
            else
                Rect(0, at, Width, end + overlap, color);
            at = end;
        }
    }

    public void Dispose()
    {
        Canvas.RestoreToCount(saved);
        Paint.Dispose();
    }
}
