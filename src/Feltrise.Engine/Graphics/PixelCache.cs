using SkiaSharp;

namespace Feltrise.Engine.Graphics;

/// <summary>
/// Something costly to paint that seldom changes (a full-window gradient, a table), painted once into a picture of
/// device pixels and then only copied. The picture is made once the same view has come twice in a row: while an
/// animation moves or scales the thing, it is painted directly rather than into a new picture every frame. A move by
/// whole pixels keeps the picture.
/// </summary>
public sealed class PixelCache : IDisposable
{
    // Room round the bounds for soft edges and antialiasing that reach past them.
    private const int Margin = 2;

    private SKImage? picture;
    private View pictured;
    private View? lastSeen;

    /// <summary>Draws what <paramref name="paint"/> paints within <paramref name="bounds"/> (local units), from the picture when it can.</summary>
    /// <param name="copy">How the picture is laid on the canvas: its alpha fades it.</param>
    /// <param name="hidden">
    /// A part that something drawn above covers fully: the picture is not copied there, since filling the same pixels
    /// twice is what a software renderer pays most for.
    /// </param>
    public void Draw(SKCanvas canvas, SKRect bounds, Action<SKCanvas> paint, SKPaint? copy = null, SKRect? hidden = null)
    {
        var matrix = canvas.TotalMatrix;
        var area = SKRectI.Ceiling(matrix.MapRect(bounds));
        area.Inflate(Margin, Margin);
        var view = View.Of(matrix, area, bounds);
        if (matrix.Persp0 != 0 || matrix.Persp1 != 0)
        {
            DrawDirectly(canvas, paint, copy);
            return;
        }
        if (picture is null || view != pictured)
        {
            var seenBefore = view == lastSeen;
            lastSeen = view;
            if (!seenBefore || area.Width <= 0 || area.Height <= 0)
            {
                DrawDirectly(canvas, paint, copy);
                return;
            }
            picture?.Dispose();
            picture = Paint(matrix, area, paint);
            pictured = view;
        }
        var saved = canvas.Save();
        canvas.ResetMatrix();
        var hole = hidden is { } part && matrix.SkewX == 0 && matrix.SkewY == 0 ? Inside(matrix.MapRect(part), area) : SKRectI.Empty;
        if (hole.IsEmpty)
            canvas.DrawImage(picture, area.Left, area.Top, copy);
        else
            CopyAround(canvas, picture, area, hole, copy);
        canvas.RestoreToCount(saved);
    }

    /// <summary>The whole pixels of <paramref name="device"/> within the picture, in the picture's own pixels.</summary>
    private static SKRectI Inside(SKRect device, SKRectI area)
    {
        var hole = new SKRectI((int)MathF.Ceiling(device.Left), (int)MathF.Ceiling(device.Top), (int)MathF.Floor(device.Right), (int)MathF.Floor(device.Bottom));
        hole.Intersect(area);
        hole.Offset(-area.Left, -area.Top);
        return hole.Width > 0 && hole.Height > 0 ? hole : SKRectI.Empty;
    }

    /// <summary>The picture in four bands round the hole: above, below, and left and right of it.</summary>
    private static void CopyAround(SKCanvas canvas, SKImage picture, SKRectI area, SKRectI hole, SKPaint? copy)
    {
        var (width, height) = (picture.Width, picture.Height);
        Span<SKRectI> bands =
        [
            new(0, 0, width, hole.Top),
            new(0, hole.Bottom, width, height),
            new(0, hole.Top, hole.Left, hole.Bottom),
            new(hole.Right, hole.Top, width, hole.Bottom),
        ];
        foreach (var band in bands)
        {
            if (band.Width <= 0 || band.Height <= 0)
                continue;
            SKRect source = band;
            var target = source;
            target.Offset(area.Left, area.Top);
            canvas.DrawImage(picture, source, target, SKSamplingOptions.Default, copy);
        }
    }

    /// <summary>Forgets the picture, when what it shows has changed.</summary>
    public void Invalidate()
    {
        picture?.Dispose();
        picture = null;
        lastSeen = null;
    }

    public void Dispose() => Invalidate();

    private static void DrawDirectly(SKCanvas canvas, Action<SKCanvas> paint, SKPaint? copy)
    {
        var faded = copy is not null && copy.Color.Alpha < 255;
        var saved = faded ? canvas.SaveLayer(copy) : canvas.Save();
        paint(canvas);
        canvas.RestoreToCount(saved);
    }

    private static SKImage Paint(SKMatrix matrix, SKRectI area, Action<SKCanvas> paint)
    {
        using var surface = SKSurface.Create(new SKImageInfo(area.Width, area.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.Translate(-area.Left, -area.Top);
        canvas.Concat(in matrix);
        paint(canvas);
        return surface.Snapshot();
    }

    /// <summary>
    /// What decides the picture's pixels: the matrix with its place in whole pixels taken out (the rest to a 64th of a
    /// pixel, so that rounding in the subtraction does not count as a change), and the bounds painted.
    /// </summary>
    private readonly record struct View(float ScaleX, float SkewX, float SkewY, float ScaleY, float OffsetX, float OffsetY, SKRect Bounds)
    {
        public static View Of(SKMatrix matrix, SKRectI area, SKRect bounds) =>
            new(matrix.ScaleX, matrix.SkewX, matrix.SkewY, matrix.ScaleY, Sixtyfourths(matrix.TransX - area.Left),
                Sixtyfourths(matrix.TransY - area.Top), bounds);

        private static float Sixtyfourths(float pixels) => MathF.Round(pixels * 64) / 64;
    }
}
