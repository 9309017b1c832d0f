using SkiaSharp;

namespace Feltrise.Engine.Graphics;

/// <summary>A rectangle of pixels with a hole taken out, as at most four bands: above, below, left and right of it.</summary>
public static class PixelBands
{
    /// <summary>Writes the bands into <paramref name="bands"/> (room for four) and tells how many there are.</summary>
    public static int Around(SKRectI whole, SKRectI hole, Span<SKRectI> bands)
    {
        if (IsBlank(whole))
            return 0;
        hole = SKRectI.Intersect(whole, hole);
        if (IsBlank(hole))
        {
            bands[0] = whole;
            return 1;
        }
        var count = 0;
        Keep(new SKRectI(whole.Left, whole.Top, whole.Right, hole.Top), bands, ref count);
        Keep(new SKRectI(whole.Left, hole.Bottom, whole.Right, whole.Bottom), bands, ref count);
        Keep(new SKRectI(whole.Left, hole.Top, hole.Left, hole.Bottom), bands, ref count);
        Keep(new SKRectI(hole.Right, hole.Top, whole.Right, hole.Bottom), bands, ref count);
        return count;
    }

    public static bool IsBlank(SKRectI rect) => rect.Width <= 0 || rect.Height <= 0;

    private static void Keep(SKRectI band, Span<SKRectI> bands, ref int count)
    {
        if (!IsBlank(band))
            bands[count++] = band;
    }
}
