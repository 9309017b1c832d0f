using Feltrise.Engine.Scenes;
using SkiaSharp;

namespace Feltrise.Match.Tables;

/// <summary>
/// Draws the table under the balls, from the same geometry the physics uses. It never changes during a match, so it
/// is painted once per view size and turn into a picture of device pixels and then only copied.
/// </summary>
public sealed class TableRenderer(TableGeometry geometry) : Renderer
{
    public const int Order = 0;

    private SKImage? cached;
    private SKMatrix cachedMatrix;
    private SKRectI cachedArea;

    public TableGeometry Geometry { get; } = geometry;

    protected override void OnCreated() => SortOrder = Order;

    public override void Draw(SKCanvas canvas)
    {
        var matrix = canvas.TotalMatrix;
        var (min, max) = Geometry.Outer;
        var area = SKRectI.Ceiling(matrix.MapRect(new SKRect(min.X, min.Y, max.X, max.Y)));
        area.Inflate(2, 2);
        if (cached is null || !Same(matrix, cachedMatrix) || area != cachedArea)
        {
            cached?.Dispose();
            cached = Paint(matrix, area);
            cachedMatrix = matrix;
            cachedArea = area;
        }
        var saved = canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(cached, area.Left, area.Top);
        canvas.RestoreToCount(saved);
    }

    private SKImage Paint(SKMatrix matrix, SKRectI area)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Math.Max(1, area.Width), Math.Max(1, area.Height), SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.Translate(-area.Left, -area.Top);
        canvas.Concat(in matrix);
        TablePainter.Paint(canvas, Geometry);
        return surface.Snapshot();
    }

    private static bool Same(SKMatrix a, SKMatrix b) =>
        a.ScaleX == b.ScaleX && a.SkewX == b.SkewX && a.TransX == b.TransX && a.SkewY == b.SkewY && a.ScaleY == b.ScaleY && a.TransY == b.TransY;

    protected override void OnDestroyed() => cached?.Dispose();
}
