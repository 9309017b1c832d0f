/*
 * Draws the icons for results and tournaments on a grid of 24 by 24 units. The plain glyphs stroke
 * lines and paths through the IconPen. Place and Level instead return a glyph that holds a number
 * and a colour, and paint in their own colours straight on the canvas each time it runs. Both take
 * their lighter and darker tones from Shade, and both clear the paint's shader before its gradient
 * is disposed.
 */
using Feltrise.Engine.Text;
using SkiaSharp;

namespace Feltrise.Shell.Icons.Glyphs;

/// <summary>What results and tournaments show: the podium, places, pending and drawn matches, locks, no limit.</summary>
internal static class CompetitionGlyphs
{
    public static void Podium(IconPen pen)
    {
        using var steps = new SKPath();
        // The middle step tops out at 8.5, the left at 13 and the right at 15: first, second and
        // third place.
        steps.MoveTo(3, 20.5f);
        steps.LineTo(3, 13);
        steps.LineTo(9, 13);
        steps.LineTo(9, 8.5f);
        steps.LineTo(15, 8.5f);
        steps.LineTo(15, 15);
        steps.LineTo(21, 15);
        steps.LineTo(21, 20.5f);
        steps.Close();
        pen.Draw(steps);
        pen.Dot(12, 4.2f, 1.4f);
    }

    /// <summary>An hourglass: the match waits on a decision or on being played.</summary>
    public static void Incidence(IconPen pen)
    {
        pen.Line(6.5f, 3.5f, 17.5f, 3.5f);
        pen.Line(6.5f, 20.5f, 17.5f, 20.5f);
        using var glass = new SKPath();
        // The sides mirror each other about x 12, with walls at 7.8 and 16.2 and a waist 1.6 wide.
        // Each pass opens its own contour with MoveTo, so no line joins the two sides.
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
        {
            var x = 12 + side * 4.2f;
            glass.MoveTo(x, 3.5f);
            glass.LineTo(x, 6);
            glass.CubicTo(x, 9.5f, 12 + side * 0.8f, 10.4f, 12 + side * 0.8f, 12);
            glass.CubicTo(12 + side * 0.8f, 13.6f, x, 14.5f, x, 18);
            glass.LineTo(x, 20.5f);
        }
        pen.Draw(glass);
        pen.Dot(12, 17.8f, 1.6f);
    }

    /// <summary>An equals sign in a ring.</summary>
    public static void Draw(IconPen pen)
    {
        pen.Circle(12, 12, 9.5f);
        pen.Line(8, 9.8f, 16, 9.8f);
        pen.Line(8, 14.2f, 16, 14.2f);
    }

    public static void Lock(IconPen pen)
    {
        pen.Rect(5, 10.5f, 19, 20.5f, 2.2f);
        using var shackle = new SKPath();
        shackle.MoveTo(8.2f, 10.5f);
        shackle.LineTo(8.2f, 7.6f);
        // The arc starts at (8.2, 7.6), where the line ended, and passes over the top to (15.8,
        // 7.6). The false keeps it in the same contour.
        shackle.ArcTo(new SKRect(8.2f, 3.8f, 15.8f, 11.4f), 180, 180, false);
        shackle.LineTo(15.8f, 10.5f);
        pen.Draw(shackle);
        pen.Dot(12, 15.5f, 1.5f);
    }

    public static void Infinite(IconPen pen)
    {
        using var loop = new SKPath();
        // Each curve leaves the centre in the direction the one before arrived, so the loop
        // crosses itself without a kink. Moving one control point means moving its opposite too.
        loop.MoveTo(12, 12);
        loop.CubicTo(9.8f, 8.4f, 3.5f, 8.2f, 3.5f, 12);
        loop.CubicTo(3.5f, 15.8f, 9.8f, 15.6f, 12, 12);
        loop.CubicTo(14.2f, 8.4f, 20.5f, 8.2f, 20.5f, 12);
        loop.CubicTo(20.5f, 15.8f, 14.2f, 15.6f, 12, 12);
        pen.Draw(loop);
    }

    /// <summary>A place medal, in its metal, hanging from a ribbon, its place written on it.</summary>
    public static IconSheet.Glyph Place(int place, SKColor metal) => pen =>
    {
        var canvas = pen.Canvas;
        using var paint = new SKPaint { IsAntialias = true };
        using var ribbon = new SKPath();
        ribbon.MoveTo(5.5f, 2);
        ribbon.LineTo(9.8f, 2);
        ribbon.LineTo(13.2f, 10);
        ribbon.LineTo(8.9f, 10);
        ribbon.Close();
        paint.Color = new SKColor(0x3B, 0x7D, 0xE8);
        canvas.DrawPath(ribbon, paint);
        // Empties the path for the second strip; otherwise the first would be painted again in the
        // second colour. The new points mirror the old about x 12, as 5.5 becomes 18.5.
        ribbon.Reset();
        ribbon.MoveTo(18.5f, 2);
        ribbon.LineTo(14.2f, 2);
        ribbon.LineTo(10.8f, 10);
        ribbon.LineTo(15.1f, 10);
        ribbon.Close();
        paint.Color = Theme.Danger;
        canvas.DrawPath(ribbon, paint);
        // Drawn after the ribbon, so that the medal hides the strips' lower ends at y 10.
        Disc(canvas, paint, new SKPoint(12, 15), 7, metal);
        Lettering.Centred(canvas, place.ToString(System.Globalization.CultureInfo.InvariantCulture), new SKPoint(12, 15), 8.4f,
            Shade(metal, 0.55f));
    };

    /// <summary>A level's badge: a shield in its tier's colour with a star, and a pip for each level up to it.</summary>
    public static IconSheet.Glyph Level(int number, SKColor tier) => pen =>
    {
        var canvas = pen.Canvas;
        using var paint = new SKPaint { IsAntialias = true };
        using var shield = new SKPath();
        shield.MoveTo(12, 2);
        shield.LineTo(20.5f, 5.2f);
        shield.LineTo(20.5f, 11.5f);
        shield.CubicTo(20.5f, 16.6f, 16.8f, 20.2f, 12, 22);
        shield.CubicTo(7.2f, 20.2f, 3.5f, 16.6f, 3.5f, 11.5f);
        shield.LineTo(3.5f, 5.2f);
        shield.Close();
        // Light falls from the upper left. Factor 1.25 moves each channel a quarter of the way to
        // white (100 becomes 138), and 0.7 keeps 70 percent of it (100 becomes 70).
        using (var light = SKShader.CreateLinearGradient(new SKPoint(6, 2), new SKPoint(18, 22),
                   [Shade(tier, 1.25f), tier, Shade(tier, 0.7f)], [0, 0.5f, 1], SKShaderTileMode.Clamp))
        {
            paint.Shader = light;
            canvas.DrawPath(shield, paint);
        }
        // A shader takes the place of the paint's colour, so it must go before the star and pips
        // are filled flat.
        paint.Shader = null;
        paint.Color = SKColors.White.WithAlpha(235);
        using var star = Shapes.Star(new SKPoint(12, 11.4f), 5.6f, 2.5f);
        canvas.DrawPath(star, paint);
        paint.Color = Shade(tier, 0.45f);
        // Levels count from zero: level 0 shows one pip, level 2 three, at x 9.6, 12 and 14.4.
        // Halving by 2f keeps even counts centred as well, two pips at 10.8 and 13.2.
        var pips = number + 1;
        for (var i = 0; i < pips; i++)
            canvas.DrawCircle(12 + (i - (pips - 1) / 2f) * 2.4f, 18, 0.85f, paint);
    };

    /// <summary>
    /// Fills a circle lit from above with the caller's paint, which stays the caller's to dispose.
    /// The shader is taken off again because it is disposed on return.
    /// </summary>
    private static void Disc(SKCanvas canvas, SKPaint paint, SKPoint centre, float radius, SKColor metal)
    {
        using var light = SKShader.CreateLinearGradient(new SKPoint(centre.X, centre.Y - radius), new SKPoint(centre.X, centre.Y + radius),
            [Shade(metal, 1.2f), metal, Shade(metal, 0.72f)], [0, 0.5f, 1], SKShaderTileMode.Clamp);
        paint.Shader = light;
        canvas.DrawCircle(centre, radius, paint);
        paint.Shader = null;
    }

    /// <summary>The colour darkened (below 1) or lightened towards white (above 1).</summary>
    internal static SKColor Shade(SKColor color, float factor) => factor <= 1
        ? new SKColor((byte)(color.Red * factor), (byte)(color.Green * factor), (byte)(color.Blue * factor), color.Alpha)
        : new SKColor((byte)(color.Red + (255 - color.Red) * (factor - 1)), (byte)(color.Green + (255 - color.Green) * (factor - 1)),
            (byte)(color.Blue + (255 - color.Blue) * (factor - 1)), color.Alpha);
}
