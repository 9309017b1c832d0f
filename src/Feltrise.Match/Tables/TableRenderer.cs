using Feltrise.Engine.Graphics;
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

    private readonly PixelCache cache = new();

    public TableGeometry Geometry { get; } = geometry;

    protected override void OnCreated() => SortOrder = Order;

    public override void Draw(SKCanvas canvas)
    {
        var (min, max) = Geometry.Outer;
        cache.Draw(canvas, new SKRect(min.X, min.Y, max.X, max.Y), table => TablePainter.Paint(table, Geometry), opaque: TablePainter.SolidPart(Geometry));
    }

    protected override void OnDestroyed() => cache.Dispose();
}
