using SkiaSharp;

namespace Feltrise.Shell.Icons;

/// <summary>
/// Draws one icon in its design box of 24 by 24 units, mapped onto the cell's rectangle: lines of an even weight with
/// round ends, and fills, in the icon's colour. The coloured icons (coins, cash, medals) pick their own paints.
/// </summary>
public sealed class IconPen : IDisposable
{
    /// <summary>The side of the design box.</summary>
    public const float Box = 24;

    /// <summary>The weight of an icon's lines, in design units.</summary>
    public const float Weight = 2;

    private readonly int saved;

    public IconPen(SKCanvas canvas, SKRect cell, SKColor color)
    {
        Canvas = canvas;
        Color = color;
        saved = canvas.Save();
        canvas.Translate(cell.Left, cell.Top);
        canvas.Scale(cell.Width / Box, cell.Height / Box);
        Stroke = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = Weight,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
            Color = color,
        };
        Fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill, Color = color };
    }

    public SKCanvas Canvas { get; }
    public SKColor Color { get; }
    public SKPaint Stroke { get; }
    public SKPaint Fill { get; }

    public void Line(float x1, float y1, float x2, float y2) => Canvas.DrawLine(x1, y1, x2, y2, Stroke);

    /// <summary>A line through several points, joined round.</summary>
    public void Polyline(params ReadOnlySpan<float> xy)
    {
        using var path = new SKPath();
        path.MoveTo(xy[0], xy[1]);
        for (var i = 2; i + 1 < xy.Length; i += 2)
            path.LineTo(xy[i], xy[i + 1]);
        Canvas.DrawPath(path, Stroke);
    }

    public void Circle(float x, float y, float radius) => Canvas.DrawCircle(x, y, radius, Stroke);

    public void Dot(float x, float y, float radius) => Canvas.DrawCircle(x, y, radius, Fill);

    public void Rect(float left, float top, float right, float bottom, float radius) =>
        Canvas.DrawRoundRect(new SKRect(left, top, right, bottom), radius, radius, Stroke);

    public void Draw(SKPath path) => Canvas.DrawPath(path, Stroke);

    public void Paint(SKPath path) => Canvas.DrawPath(path, Fill);

    /// <summary>The two barbs of an arrow whose tip is at (x, y), pointing along the angle in degrees (0 is right, y down).</summary>
    public void ArrowHead(float x, float y, float degrees, float length = 4.5f)
    {
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
        {
            var back = (degrees + 180 + side * 42) * MathF.PI / 180;
            Line(x, y, x + length * MathF.Cos(back), y + length * MathF.Sin(back));
        }
    }

    public void Dispose()
    {
        Canvas.RestoreToCount(saved);
        Stroke.Dispose();
        Fill.Dispose();
    }
}
