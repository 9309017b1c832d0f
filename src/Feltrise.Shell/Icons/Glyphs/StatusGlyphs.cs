/*
 * Draws icons as strokes and fills through an IconPen, in the units of its 24 by 24 box, where y
 * grows downwards. The methods keep no state of their own: each sends its shapes to the pen and
 * leaves disposing it to the caller. IconSheet lists them in its table of cells, and its Paint
 * makes a new pen for each drawing, so a changed line width ends with that icon.
 */
using SkiaSharp;

namespace Feltrise.Shell.Icons.Glyphs;

/// <summary>Signs and places: settings, history, information, help, warning, mail, bell, star, calendar, medal.</summary>
internal static class StatusGlyphs
{
    /// <summary>A gear of eight teeth around its axle.</summary>
    public static void Settings(IconPen pen)
    {
        const float outer = 9.6f, inner = 7.2f;
        using var gear = new SKPath();
        for (var tooth = 0; tooth < 8; tooth++)
        {
            var middle = tooth * 45f;
            // A tooth takes 38 of its 45 degrees at the root and 18 at the tip: tooth 0 ends at 19
            // degrees, tooth 1 starts at 26, and the 7 between form the valley.
            ReadOnlySpan<(float Degrees, float Radius)> corners =
                [(middle - 19, inner), (middle - 9, outer), (middle + 9, outer), (middle + 19, inner)];
            foreach (var (degrees, radius) in corners)
            {
                var angle = degrees * MathF.PI / 180;
                var point = new SKPoint(12 + radius * MathF.Cos(angle), 12 + radius * MathF.Sin(angle));
                if (gear.IsEmpty)
                    gear.MoveTo(point);
                else
                    gear.LineTo(point);
            }
        }
        gear.Close();
        pen.Stroke.StrokeWidth = 1.8f;
        pen.Draw(gear);
        pen.Circle(12, 12, 3);
    }

    /// <summary>A clock whose rim turns back.</summary>
    public static void History(IconPen pen)
    {
        using var rim = new SKPath();
        rim.AddArc(new SKRect(3, 3, 21, 21), 200, 300);
        pen.Draw(rim);
        var start = 200 * MathF.PI / 180;
        // The rim runs clockwise from 200 degrees through 300, leaving a gap from 140 to 200. The
        // head sits on its start, near (3.5, 8.9), and points back into the gap: 200 - 90 is the
        // tangent against the sweep, and 8 tilts it slightly outwards.
        pen.ArrowHead(12 + 9 * MathF.Cos(start), 12 + 9 * MathF.Sin(start), 200 - 90 + 8, 4);
        pen.Polyline(12, 7.5f, 12, 12, 15.2f, 14);
    }

    public static void Info(IconPen pen)
    {
        pen.Circle(12, 12, 9.5f);
        // The round cap adds half the line's weight, so the stem begins at y 10, and 1.1 units
        // stay clear below the dot, which ends at 8.9.
        pen.Line(12, 11, 12, 16.5f);
        pen.Dot(12, 7.6f, 1.3f);
    }

    public static void Help(IconPen pen)
    {
        pen.Circle(12, 12, 9.5f);
        using var hook = new SKPath();
        hook.MoveTo(9.2f, 9.4f);
        hook.CubicTo(9.2f, 7.7f, 10.5f, 6.7f, 12, 6.7f);
        hook.CubicTo(13.6f, 6.7f, 14.8f, 7.8f, 14.8f, 9.3f);
        hook.CubicTo(14.8f, 11.3f, 12, 11.6f, 12, 13.6f);
        pen.Draw(hook);
        pen.Dot(12, 17, 1.3f);
    }

    public static void Warning(IconPen pen)
    {
        using var sign = new SKPath();
        sign.MoveTo(12, 3.5f);
        sign.LineTo(21.5f, 20);
        sign.LineTo(2.5f, 20);
        sign.Close();
        pen.Draw(sign);
        pen.Line(12, 9.5f, 12, 14);
        pen.Dot(12, 17, 1.3f);
    }

    public static void Mail(IconPen pen)
    {
        pen.Rect(3, 5.5f, 21, 18.5f, 2.2f);
        pen.Polyline(3.8f, 7.5f, 12, 13.2f, 20.2f, 7.5f);
    }

    public static void Bell(IconPen pen)
    {
        using var bell = new SKPath();
        bell.MoveTo(6, 16.5f);
        bell.LineTo(6, 11);
        bell.CubicTo(6, 7.6f, 8.7f, 5, 12, 5);
        bell.CubicTo(15.3f, 5, 18, 7.6f, 18, 11);
        bell.LineTo(18, 16.5f);
        bell.LineTo(19.8f, 18.2f);
        bell.LineTo(4.2f, 18.2f);
        // Closing draws the left flare, the mirror of the right one.
        bell.Close();
        pen.Draw(bell);
        pen.Line(10.2f, 21, 13.8f, 21);
        pen.Line(12, 3, 12, 5);
    }

    public static void Star(IconPen pen)
    {
        // The lower points reach only 9.6 * cos 36°, about 7.8, below the centre, so 12.8 makes
        // the star span 3.2 to 20.6, nearly even in the box.
        using var star = Shapes.Star(new SKPoint(12, 12.8f), 9.6f, 4.3f);
        pen.Draw(star);
    }

    public static void Calendar(IconPen pen)
    {
        pen.Rect(3.5f, 5.5f, 20.5f, 20.5f, 2.5f);
        pen.Line(3.5f, 10, 20.5f, 10);
        pen.Line(8, 3.5f, 8, 7);
        pen.Line(16, 3.5f, 16, 7);
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(8, 14), (12, 14), (16, 14), (8, 17.2f), (12, 17.2f)])
            pen.Dot(x, y, 1.1f);
    }

    /// <summary>A medal on its ribbon, in one colour.</summary>
    public static void Medal(IconPen pen)
    {
        pen.Polyline(7.5f, 3, 10.4f, 9.4f);
        pen.Polyline(16.5f, 3, 13.6f, 9.4f);
        // Both ribbons end about 5.8 units from this centre, on the ring; a new radius needs new
        // ends.
        pen.Circle(12, 15, 5.8f);
        using var star = Shapes.Star(new SKPoint(12, 15.3f), 2.9f, 1.3f);
        pen.Paint(star);
    }
}
