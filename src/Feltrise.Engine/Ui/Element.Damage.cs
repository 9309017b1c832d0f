using SkiaSharp;

namespace Feltrise.Engine.Ui;

// Where each subtree lands in the window, so that a change redraws only the pixels it touches (ScreenDamage).
public partial class Element
{
    // A focus ring reaches 4 units past the box; antialiasing a pixel more.
    private const float ReachMargin = 4;
    private const int PixelMargin = 2;

    /// <summary>The window pixels this element and its children covered when last drawn; empty when not drawn.</summary>
    internal SKRectI PaintedArea { get; private set; }

    /// <summary>
    /// What this element itself may paint, in its box space: its box unless it draws past it (text that overflows).
    /// Everything within a few units of the box is already counted.
    /// </summary>
    protected virtual SKRect PaintReach => Bounds;

    /// <summary>Records the element as changed: its old and new places are redrawn on the next frame.</summary>
    private void Damage() => ScreenDamage.Add(this);

    /// <summary>Adds the window pixels of this element and of every shown element under it, as laid out now.</summary>
    internal void AddWindowAreas(SKRegion region) => AddWindowAreas(region, WindowMatrix());

    private void AddWindowAreas(SKRegion region, SKMatrix parent)
    {
        var matrix = parent.PreConcat(OwnTransform());
        region.Op(ToWindow(matrix, SKPoint.Empty), SKRegionOperation.Union);
        foreach (var child in Children)
            if (child is Element { ActiveSelf: true, IsDestroyed: false } element && (element.group?.Alpha ?? 1f) > InvisibleAlpha)
                element.AddWindowAreas(region, matrix);
    }

    /// <summary>Interface units to window pixels down to this element's parent, through every transform above it.</summary>
    private SKMatrix WindowMatrix()
    {
        var matrix = SKMatrix.CreateScale(UiRoot.Density, UiRoot.Density);
        var chain = new List<Element>();
        for (var node = ParentElement; node is not null; node = node.ParentElement)
            chain.Add(node);
        for (var i = chain.Count - 1; i >= 0; i--)
            matrix = matrix.PreConcat(chain[i].OwnTransform());
        return matrix;
    }

    /// <summary>This element's own reach on a canvas with <paramref name="matrix"/> whose device corner is at <paramref name="origin"/>.</summary>
    private SKRectI ToWindow(SKMatrix matrix, SKPoint origin)
    {
        var reach = PaintReach;
        reach.Inflate(ReachMargin + CacheOutset, ReachMargin + CacheOutset);
        var mapped = matrix.MapRect(reach);
        mapped.Offset(origin);
        var pixels = SKRectI.Ceiling(mapped, outwards: true);
        pixels.Inflate(PixelMargin, PixelMargin);
        return pixels;
    }

    private SKMatrix OwnTransform()
    {
        if (Scale == System.Numerics.Vector2.One && Rotation == 0)
            return SKMatrix.Identity;
        var px = Bounds.Left + Bounds.Width * pivot.X;
        var py = Bounds.Top + Bounds.Height * pivot.Y;
        var matrix = SKMatrix.CreateTranslation(px, py);
        if (Rotation != 0)
            matrix = matrix.PreConcat(SKMatrix.CreateRotation(Rotation));
        matrix = matrix.PreConcat(SKMatrix.CreateScale(Scale.X, Scale.Y));
        return matrix.PreConcat(SKMatrix.CreateTranslation(-px, -py));
    }
}
