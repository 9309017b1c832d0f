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

    private readonly SKPaint replacing = new() { BlendMode = SKBlendMode.Src };
    private SKImage? picture;
    private View pictured;
    private View? lastSeen;

    /// <summary>Draws what <paramref name="paint"/> paints within <paramref name="bounds"/> (local units), from the picture when it can.</summary>
    /// <param name="copy">How the picture is laid on the canvas: its alpha fades it.</param>
    /// <param name="hidden">
    /// A part that something drawn above covers fully: the picture is not copied there, since filling the same pixels
    /// twice is what a software renderer pays most for.
    /// </param>
    /// <param name="opaque">
    /// A part that <paramref name="paint"/> fills with fully opaque pixels: while the copy is not faded, they replace
    /// what is under them instead of being blended over it, the same pixels for less work.
    /// </param>
    public void Draw(SKCanvas canvas, SKRect bounds, Action<SKCanvas> paint, SKPaint? copy = null, SKRect? hidden = null, SKRect? opaque = null)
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
        var upright = TurnsByRightAngles(matrix);
        var hole = hidden is { } part && upright ? Inside(matrix.MapRect(part), area) : SKRectI.Empty;
        var unfaded = copy is null || (copy.Color.Alpha == 255 && copy.ColorFilter is null);
        var solid = opaque is { } filled && upright && unfaded ? Inside(matrix.MapRect(filled), area) : SKRectI.Empty;
        Span<SKRectI> bands = stackalloc SKRectI[4];
        Span<SKRectI> rests = stackalloc SKRectI[4];
        var count = PixelBands.Around(new SKRectI(0, 0, picture.Width, picture.Height), hole, bands);
        foreach (var band in bands[..count])
        {
            var replaced = SKRectI.Intersect(band, solid);
            if (PixelBands.IsBlank(replaced))
            {
                Copy(canvas, picture, area, band, copy);
                continue;
            }
            Copy(canvas, picture, area, replaced, replacing);
            foreach (var rest in rests[..PixelBands.Around(band, replaced, rests)])
                Copy(canvas, picture, area, rest, copy);
        }
        canvas.RestoreToCount(saved);
    }

    /// <summary>Whether rectangles stay rectangles on the canvas: the view is turned, if at all, by right angles.</summary>
    private static bool TurnsByRightAngles(SKMatrix matrix)
    {
        var size = matrix.ScaleX * matrix.ScaleX + matrix.SkewX * matrix.SkewX;
        return MathF.Abs(matrix.ScaleX * matrix.SkewX) <= 1e-6f * size && MathF.Abs(matrix.SkewY * matrix.ScaleY) <= 1e-6f * size;
    }

    /// <summary>The whole pixels of <paramref name="device"/> within the picture, in the picture's own pixels.</summary>
    private static SKRectI Inside(SKRect device, SKRectI area)
    {
        var inner = new SKRectI((int)MathF.Ceiling(device.Left), (int)MathF.Ceiling(device.Top), (int)MathF.Floor(device.Right), (int)MathF.Floor(device.Bottom));
        inner = SKRectI.Intersect(inner, area);
        inner.Offset(-area.Left, -area.Top);
        return PixelBands.IsBlank(inner) ? SKRectI.Empty : inner;
    }

    /// <summary>One part of the picture (its own pixels) to its place on the canvas.</summary>
    private static void Copy(SKCanvas canvas, SKImage picture, SKRectI area, SKRectI part, SKPaint? copy)
    {
        SKRect source = part;
        var target = source;
        target.Offset(area.Left, area.Top);
        canvas.DrawImage(picture, source, target, SKSamplingOptions.Default, copy);
    }

    /// <summary>Forgets the picture, when what it shows has changed.</summary>
    public void Invalidate()
    {
        picture?.Dispose();
        picture = null;
        lastSeen = null;
    }

    public void Dispose()
    {
        Invalidate();
        replacing.Dispose();
    }

    private static void DrawDirectly(SKCanvas canvas, Action<SKCanvas> paint, SKPaint? copy)
    {
        // A tint in the copy's colour filter applies to what is painted as it would to the picture.
        var layered = copy is not null && (copy.Color.Alpha < 255 || copy.ColorFilter is not null);
        var saved = layered ? canvas.SaveLayer(copy) : canvas.Save();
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
