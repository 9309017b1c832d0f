using SkiaSharp;

namespace Feltrise.Engine.Ui;

/// <summary>
/// The parts of the window that changed since the last frame: each element that repainted itself, was moved by the
/// layout, shown, hidden or given other children covers where its subtree was last drawn and where it is now. A window that keeps its last frame
/// redraws only those parts, under a clip; whatever else asks for a frame redraws the whole window.
/// </summary>
public static class ScreenDamage
{
    // Past this many changed elements, or this share of the window, the whole frame costs about the same.
    private const int MostElements = 64;
    private const float MostShare = 0.5f;

    private static readonly HashSet<Element> changed = [];

    internal static void Add(Element element)
    {
        lock (changed)
            changed.Add(element);
    }

    /// <summary>
    /// Lays the interface out and returns the window pixels to redraw (empty when nothing visible changed), or null
    /// when the whole window should be drawn. Either way the changes are taken.
    /// </summary>
    public static SKRegion? Take(int pixelWidth, int pixelHeight)
    {
        UiRoot.Layout();
        Element[] elements;
        lock (changed)
        {
            elements = [.. changed];
            changed.Clear();
        }
        if (elements.Length > MostElements)
            return null;
        var window = new SKRectI(0, 0, pixelWidth, pixelHeight);
        var region = new SKRegion();
        foreach (var element in elements)
        {
            region.Op(element.PaintedArea, SKRegionOperation.Union);
            // Where it is now with everything under it, unless nothing of it is drawn (a hidden section's text that
            // goes on changing).
            if (element.IsLive && element.EffectiveAlpha > Element.InvisibleAlpha)
                element.AddWindowAreas(region);
        }
        region.Op(window, SKRegionOperation.Intersect);
        var bounds = region.Bounds;
        if ((long)bounds.Width * bounds.Height > MostShare * pixelWidth * pixelHeight)
        {
            region.Dispose();
            return null;
        }
        return region;
    }

    /// <summary>Forgets the changes: the frame being drawn shows them (see <see cref="UiRoot.Draw"/>).</summary>
    internal static void Clear()
    {
        lock (changed)
            changed.Clear();
    }
}
