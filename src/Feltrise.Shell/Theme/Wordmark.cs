using SkiaSharp;

namespace Feltrise.Shell;

/// <summary>
/// The word "Feltrise" as the logo letters it: one even stroke with round ends, drawn in code so it is sharp at any
/// size and needs no font. Units are the capital's height; the baseline is y = 0, so letters rise into negative y.
/// </summary>
public static class Wordmark
{
    /// <summary>Stroke width, as a fraction of the capital height.</summary>
    public const float Stroke = 0.16f;

    /// <summary>Height of the small letters' bowls and stems.</summary>
    public const float XHeight = 0.7f;

    private const float Half = Stroke / 2;
    private const float Gap = 0.11f;

    /// <summary>The letters as one filled outline, starting at x = 0.</summary>
    public static SKPath Outline { get; } = Build(initialOnly: false);

    /// <summary>The capital F alone, for the ball's monogram.</summary>
    public static SKPath Initial { get; } = Build(initialOnly: true);

    private static SKPath Build(bool initialOnly)
    {
        var strokes = new SKPath();
        var dots = new SKPath();
        var x = F(strokes, 0) + Gap;
        if (initialOnly)
            return Fill(strokes, dots);
        x = E(strokes, x) + Gap;
        x = Stem(strokes, x, 1) + Gap;
        x = T(strokes, x) + Gap * 0.6f;
        x = R(strokes, x) + Gap * 0.7f;
        x = I(strokes, dots, x) + Gap;
        x = S(strokes, x) + Gap;
        E(strokes, x);
        return Fill(strokes, dots);
    }

    private static SKPath Fill(SKPath strokes, SKPath dots)
    {
        using var pen = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = Stroke, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        var outline = new SKPath();
        pen.GetFillPath(strokes, outline);
        outline.AddPath(dots);
        return outline.Simplify() ?? outline;
    }

    // Each letter draws its centre lines from x (its left outer edge) and returns its right outer edge.

    private static float F(SKPath path, float x)
    {
        var stem = x + Half;
        path.MoveTo(stem, -Half);
        path.LineTo(stem, -1 + Half);
        path.LineTo(stem + 0.44f, -1 + Half);
        path.MoveTo(stem, -0.54f);
        path.LineTo(stem + 0.34f, -0.54f);
        return stem + 0.44f + Half;
    }

    private static float E(SKPath path, float x)
    {
        var radius = (XHeight - Stroke) / 2;
        var centre = new SKPoint(x + Half + radius, -XHeight / 2);
        path.MoveTo(centre.X - radius, centre.Y);
        path.LineTo(centre.X + radius, centre.Y);
        // From the bar's right end up, around the left and under, stopping short of the bar: the open mouth.
        path.ArcTo(Oval(centre, radius, radius), 0, -308, forceMoveTo: false);
        return centre.X + radius + Half;
    }

    private static float Stem(SKPath path, float x, float height)
    {
        path.MoveTo(x + Half, -Half);
        path.LineTo(x + Half, -height + Half);
        return x + Stroke;
    }

    private static float T(SKPath path, float x)
    {
        const float bar = 0.4f;
        var stem = x + bar / 2;
        path.MoveTo(stem, -0.9f + Half);
        path.LineTo(stem, -Half);
        path.MoveTo(x + Half, -XHeight + Half);
        path.LineTo(x + bar - Half, -XHeight + Half);
        return x + bar;
    }

    private static float R(SKPath path, float x)
    {
        var radius = (XHeight - Stroke) / 2;
        var stem = x + Half;
        path.MoveTo(stem, -Half);
        path.LineTo(stem, -XHeight + Half);
        // The shoulder leaves the stem half way up and rounds over to the right.
        path.MoveTo(stem, -XHeight / 2);
        path.ArcTo(Oval(new SKPoint(stem + radius, -XHeight / 2), radius, radius), 180, 105, forceMoveTo: false);
        return stem + radius * 1.2f + Half;
    }

    private static float I(SKPath strokes, SKPath dots, float x)
    {
        var right = Stem(strokes, x, XHeight);
        dots.AddCircle(x + Half, -1 + Half * 1.1f, Half * 1.1f);
        return right;
    }

    private static float S(SKPath path, float x)
    {
        var radius = (XHeight - Stroke) / 4;
        var wide = radius * 1.2f;
        var centre = x + Half + wide;
        // Upper bowl from its top right, around the left to the middle; lower bowl from the middle around the right.
        path.ArcTo(Oval(new SKPoint(centre, -XHeight + Half + radius), wide, radius), -25, -245, forceMoveTo: true);
        path.ArcTo(Oval(new SKPoint(centre, -Half - radius), wide, radius), -90, 245, forceMoveTo: false);
        return centre + wide + Half;
    }

    private static SKRect Oval(SKPoint centre, float rx, float ry) => new(centre.X - rx, centre.Y - ry, centre.X + rx, centre.Y + ry);
}
