using SkiaSharp;

namespace Feltrise.Engine.Graphics;

/// <summary>
/// A blurred oval, such as the shadow under a ball. A blur is the dearest thing a frame can ask of the GPU, so each
/// size is blurred once, in device pixels, into a small picture that is then only copied; sizes are kept to a
/// quarter pixel, finer than a blur shows.
/// </summary>
public static class SoftOval
{
    // Enough for every size on screen at once; more means sizes that changed, and all are painted anew.
    private const int Kept = 32;
    private const float Step = 4;

    // Per thread: the game draws on one, but tests run several frame loops side by side.
    [ThreadStatic]
    private static Dictionary<Shape, SKImage>? pictures;

    // One paint per thread for every copy: a shadow under each ball, every frame, need not make one each.
    [ThreadStatic]
    private static SKPaint? copy;

    /// <summary>An oval of the given radii about <paramref name="centre"/>, blurred by <paramref name="sigma"/>, all in local units.</summary>
    public static void Draw(SKCanvas canvas, SKPoint centre, SKSize radii, float sigma, SKColor color)
    {
        var matrix = canvas.TotalMatrix;
        var scale = MathF.Sqrt(matrix.ScaleX * matrix.ScaleX + matrix.SkewY * matrix.SkewY);
        if (scale <= 0 || radii.Width <= 0 || radii.Height <= 0 || color.Alpha == 0)
            return;
        var shape = new Shape(Quarter(radii.Width * scale), Quarter(radii.Height * scale), Quarter(Math.Max(0.25f, sigma * scale)),
            color.WithAlpha(255));
        var picture = Picture(shape);
        // The picture is sized in device pixels; laid back into local units about the centre.
        var half = new SKSize(picture.Width / 2f / scale, picture.Height / 2f / scale);
        // The picture holds the colour; the paint's alpha is the colour's.
        copy ??= new SKPaint();
        copy.Color = SKColors.White.WithAlpha(color.Alpha);
        canvas.DrawImage(picture, new SKRect(centre.X - half.Width, centre.Y - half.Height, centre.X + half.Width, centre.Y + half.Height),
            new SKSamplingOptions(SKFilterMode.Linear), copy);
    }

    private static SKImage Picture(Shape shape)
    {
        pictures ??= [];
        if (pictures.TryGetValue(shape, out var kept))
            return kept;
        if (pictures.Count >= Kept)
        {
            foreach (var old in pictures.Values)
                old.Dispose();
            pictures.Clear();
        }
        // Three sigmas hold all of a blur that shows.
        var reach = (int)MathF.Ceiling(3 * shape.Sigma) + 1;
        var width = (int)MathF.Ceiling(shape.RadiusX) * 2 + reach * 2;
        var height = (int)MathF.Ceiling(shape.RadiusY) * 2 + reach * 2;
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, shape.Sigma);
        using var paint = new SKPaint { IsAntialias = true, MaskFilter = blur, Color = shape.Color };
        surface.Canvas.DrawOval(new SKPoint(width / 2f, height / 2f), new SKSize(shape.RadiusX, shape.RadiusY), paint);
        var picture = surface.Snapshot();
        pictures[shape] = picture;
        return picture;
    }

    private static float Quarter(float pixels) => MathF.Round(pixels * Step) / Step;

    private readonly record struct Shape(float RadiusX, float RadiusY, float Sigma, SKColor Color);
}
