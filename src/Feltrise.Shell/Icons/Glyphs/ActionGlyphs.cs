using SkiaSharp;

namespace Feltrise.Shell.Icons.Glyphs;

/// <summary>What a button does: edit, take or pick a picture, confirm, add, take away, reload, share, search.</summary>
internal static class ActionGlyphs
{
    public static void Edit(IconPen pen)
    {
        using var pencil = new SKPath();
        pencil.MoveTo(4, 20);
        pencil.LineTo(4.9f, 16.1f);
        pencil.LineTo(15.4f, 5.6f);
        pencil.QuadTo(16.9f, 4.1f, 18.4f, 5.6f);
        pencil.QuadTo(19.9f, 7.1f, 18.4f, 8.6f);
        pencil.LineTo(7.9f, 19.1f);
        pencil.Close();
        pen.Draw(pencil);
        pen.Line(13.4f, 7.6f, 16.4f, 10.6f);
    }

    public static void Camera(IconPen pen)
    {
        pen.Rect(2.5f, 7, 21.5f, 19.5f, 2.5f);
        pen.Polyline(8, 7, 9.6f, 4.5f, 14.4f, 4.5f, 16, 7);
        pen.Circle(12, 13.2f, 3.6f);
    }

    /// <summary>A picture: the sun over two hills.</summary>
    public static void Gallery(IconPen pen)
    {
        pen.Rect(3, 4.5f, 21, 19.5f, 2.5f);
        pen.Circle(9, 9.5f, 1.6f);
        pen.Polyline(3.5f, 17.5f, 9.5f, 12.5f, 13.5f, 16, 16, 13.5f, 20.5f, 17.5f);
    }

    public static void Check(IconPen pen) => pen.Polyline(4.5f, 12.5f, 9.5f, 17.5f, 19.5f, 7);

    public static void Plus(IconPen pen)
    {
        pen.Line(12, 5, 12, 19);
        pen.Line(5, 12, 19, 12);
    }

    public static void Minus(IconPen pen) => pen.Line(5, 12, 19, 12);

    /// <summary>A circling arrow.</summary>
    public static void Refresh(IconPen pen)
    {
        using var arc = new SKPath();
        arc.AddArc(new SKRect(4, 4, 20, 20), -80, 300);
        pen.Draw(arc);
        // The head sits on the arc's end, turned a little into the circle so that it reads as following the arc.
        var end = 220 * MathF.PI / 180;
        pen.ArrowHead(12 + 8 * MathF.Cos(end), 12 + 8 * MathF.Sin(end), 220 + 90 + 12);
    }

    public static void Share(IconPen pen)
    {
        pen.Circle(17.5f, 5.5f, 2.5f);
        pen.Circle(6.5f, 12, 2.5f);
        pen.Circle(17.5f, 18.5f, 2.5f);
        pen.Line(8.7f, 10.7f, 15.3f, 6.8f);
        pen.Line(8.7f, 13.3f, 15.3f, 17.2f);
    }

    public static void Search(IconPen pen)
    {
        pen.Circle(10.5f, 10.5f, 6.5f);
        pen.Line(15.4f, 15.4f, 20, 20);
    }

    public static void Eye(IconPen pen)
    {
        using var lids = EyeOutline();
        pen.Draw(lids);
        pen.Circle(12, 12, 3);
    }

    /// <summary>The eye struck through, with a gap along the stroke so that the line reads on its own.</summary>
    public static void EyeOff(IconPen pen)
    {
        using var slash = new SKPath();
        slash.MoveTo(4, 3.5f);
        slash.LineTo(20, 20.5f);
        using var gap = new SKPath();
        using (var wide = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = IconPen.Weight * 2.6f, StrokeCap = SKStrokeCap.Round })
            wide.GetFillPath(slash, gap);
        pen.Canvas.Save();
        pen.Canvas.ClipPath(gap, SKClipOperation.Difference, antialias: true);
        Eye(pen);
        pen.Canvas.Restore();
        pen.Draw(slash);
    }

    private static SKPath EyeOutline()
    {
        var path = new SKPath();
        path.MoveTo(2.5f, 12);
        path.CubicTo(4.8f, 7.6f, 8.2f, 5.5f, 12, 5.5f);
        path.CubicTo(15.8f, 5.5f, 19.2f, 7.6f, 21.5f, 12);
        path.CubicTo(19.2f, 16.4f, 15.8f, 18.5f, 12, 18.5f);
        path.CubicTo(8.2f, 18.5f, 4.8f, 16.4f, 2.5f, 12);
        path.Close();
        return path;
    }
}
