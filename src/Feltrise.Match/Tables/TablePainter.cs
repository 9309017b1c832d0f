using SkiaSharp;

namespace Feltrise.Match.Tables;

/// <summary>
/// Paints the table in world units: the wooden rail with its diamonds, the cushions with their angled jaws, the
/// cloth lit in the middle with a faint weave, the head string and foot spot, and the pocket holes with soft rims.
/// </summary>
public static partial class TablePainter
{
    /// <summary>The radius of the rail's rounded corners, in world units.</summary>
    public const float RailCorner = 1;

    private static readonly SKColor WoodLight = new(0xA8, 0x63, 0x37);
    private static readonly SKColor Wood = new(0x7C, 0x42, 0x21);
    private static readonly SKColor WoodDark = new(0x45, 0x22, 0x10);
    private static readonly SKColor Rubber = new(0x0E, 0x74, 0x53);
    private static readonly SKColor RubberLit = new(0x1B, 0x9C, 0x72);
    private static readonly SKColor Pearl = new(0xF3, 0xEA, 0xD6);

    public static void Paint(SKCanvas canvas, TableGeometry table)
    {
        using var paint = new SKPaint { IsAntialias = true };
        PaintRail(canvas, table, paint);
        PaintCushions(canvas, table, paint);
        PaintCloth(canvas, table, paint);
        PaintMarks(canvas, table, paint);
        foreach (var pocket in table.Pockets)
            PaintHole(canvas, pocket, paint);
    }

    /// <summary>Where the painted table is fully opaque: all of the rail but its rounded corners.</summary>
    public static SKRect SolidPart(TableGeometry table)
    {
        var (min, max) = table.Outer;
        var solid = new SKRect(min.X, min.Y, max.X, max.Y);
        solid.Inflate(-RailCorner, -RailCorner);
        return solid;
    }

    private static void PaintMarks(SKCanvas canvas, TableGeometry table, SKPaint paint)
    {
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 0.05f;
        paint.Color = new SKColor(255, 255, 255, 34);
        canvas.DrawLine(table.HeadString, -table.HalfWidth, table.HeadString, table.HalfWidth, paint);
        paint.Style = SKPaintStyle.Fill;
        paint.Color = new SKColor(255, 255, 255, 60);
        canvas.DrawCircle(table.FootSpot.X, table.FootSpot.Y, 0.09f, paint);
        canvas.DrawCircle(table.HeadSpot.X, table.HeadSpot.Y, 0.06f, paint);
    }

    /// <summary>A black hole with a soft dark rim that shades the wood and cloth round it.</summary>
    private static void PaintHole(SKCanvas canvas, PocketShape pocket, SKPaint paint)
    {
        var c = pocket.HoleCenter;
        using (var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.12f))
        {
            paint.MaskFilter = blur;
            paint.Color = new SKColor(0, 0, 0, 150);
            canvas.DrawCircle(c.X, c.Y, pocket.HoleRadius + 0.1f, paint);
            paint.MaskFilter = null;
        }
        using var depth = SKShader.CreateRadialGradient(new SKPoint(c.X, c.Y), pocket.HoleRadius,
            [new SKColor(0, 0, 0), new SKColor(0x05, 0x06, 0x07), new SKColor(0x16, 0x18, 0x1A)], [0, 0.8f, 1], SKShaderTileMode.Clamp);
        paint.Color = SKColors.Black;
        paint.Shader = depth;
        canvas.DrawCircle(c.X, c.Y, pocket.HoleRadius, paint);
        paint.Shader = null;
    }

    private static SKColor Blend(SKColor a, SKColor b, float t) =>
        new((byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t), (byte)(a.Blue + (b.Blue - a.Blue) * t));
}
