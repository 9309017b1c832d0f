using System.Numerics;
using Feltrise.Shell;
using SkiaSharp;

namespace Feltrise.Match.Tables;

/// <summary>
/// Paints the table in world units: the wooden rail with its diamonds, the cushions with their angled jaws, the
/// cloth lit in the middle with a faint weave, the head string and foot spot, and the pocket holes with soft rims.
/// </summary>
public static class TablePainter
{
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

    private static void PaintRail(SKCanvas canvas, TableGeometry table, SKPaint paint)
    {
        var (min, max) = table.Outer;
        var outer = new SKRect(min.X, min.Y, max.X, max.Y);
        using (var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.35f))
        {
            paint.MaskFilter = blur;
            paint.Color = new SKColor(0, 0, 0, 120);
            var shadow = outer;
            shadow.Offset(0.15f, 0.35f);
            canvas.DrawRoundRect(shadow, 1, 1, paint);
            paint.MaskFilter = null;
        }
        // Wood lit the same from every side, so the table looks alike upright or across, with a fine grain along it.
        paint.Color = Wood;
        canvas.DrawRoundRect(outer, 1, 1, paint);
        using (var grain = SKShader.CreatePerlinNoiseTurbulence(0.12f, 2.4f, 2, 3))
        using (var tint = SKColorFilter.CreateColorMatrix(
        [
            0, 0, 0, 0, 0.16f,
            0, 0, 0, 0, 0.07f,
            0, 0, 0, 0, 0.02f,
            0.55f, 0, 0, 0, -0.1f,
        ]))
        {
            paint.Color = SKColors.White;
            paint.Shader = grain;
            paint.ColorFilter = tint;
            canvas.Save();
            canvas.ClipRoundRect(new SKRoundRect(outer, 1, 1), antialias: true);
            canvas.DrawRect(outer, paint);
            canvas.Restore();
            paint.Shader = null;
            paint.ColorFilter = null;
        }
        paint.Style = SKPaintStyle.Stroke;
        var (clothMin, clothMax) = table.Cloth;
        var inner = new SKRect(clothMin.X, clothMin.Y, clothMax.X, clothMax.Y);
        inner.Inflate(table.CushionWidth, table.CushionWidth);
        using (var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.12f))
        {
            paint.MaskFilter = blur;
            paint.StrokeWidth = 0.22f;
            paint.Color = new SKColor(0x20, 0x0C, 0x04, 170);
            canvas.DrawRect(inner, paint);
            paint.MaskFilter = null;
        }
        paint.StrokeWidth = 0.1f;
        paint.Color = WoodLight.WithAlpha(200);
        var lip = outer;
        lip.Inflate(-0.05f, -0.05f);
        canvas.DrawRoundRect(lip, 0.95f, 0.95f, paint);
        paint.StrokeWidth = 0.06f;
        paint.Color = WoodDark;
        canvas.DrawRoundRect(outer, 1, 1, paint);
        paint.Style = SKPaintStyle.Fill;

        // Diamonds: every eighth of the length and every quarter of the width, on the middle of the wood.
        var railMiddle = table.CushionWidth + table.RailWidth / 2;
        paint.Color = Pearl;
        for (var k = -3; k <= 3; k++)
        {
            if (k == 0)
                continue;
            var x = k * table.HalfLength / 4;
            Diamond(canvas, new(x, -table.HalfWidth - railMiddle), paint);
            Diamond(canvas, new(x, table.HalfWidth + railMiddle), paint);
        }
        for (var k = -1; k <= 1; k++)
        {
            var y = k * table.HalfWidth / 2;
            Diamond(canvas, new(-table.HalfLength - railMiddle, y), paint);
            Diamond(canvas, new(table.HalfLength + railMiddle, y), paint);
        }
    }

    private static void Diamond(SKCanvas canvas, Vector2 at, SKPaint paint)
    {
        using var path = new SKPath();
        const float size = 0.13f;
        path.MoveTo(at.X, at.Y - size);
        path.LineTo(at.X + size, at.Y);
        path.LineTo(at.X, at.Y + size);
        path.LineTo(at.X - size, at.Y);
        path.Close();
        canvas.DrawPath(path, paint);
    }

    /// <summary>Each straight cushion: from its nose out to the wood, its ends cut along the jaws.</summary>
    private static void PaintCushions(SKCanvas canvas, TableGeometry table, SKPaint paint)
    {
        var pockets = table.Pockets;
        for (var i = 0; i < pockets.Count; i++)
        {
            var from = pockets[i];
            var to = pockets[(i + 1) % pockets.Count];
            var start = from.MouthOut;
            var end = to.MouthIn;
            var along = Vector2.Normalize(end - start);
            var outward = new Vector2(along.Y, -along.X);
            var startBack = Reach(start, from.JawOut, outward, table.CushionWidth + 0.05f);
            var endBack = Reach(end, to.JawIn, outward, table.CushionWidth + 0.05f);
            using var path = new SKPath();
            path.MoveTo(start.X, start.Y);
            path.LineTo(end.X, end.Y);
            path.LineTo(endBack.X, endBack.Y);
            path.LineTo(startBack.X, startBack.Y);
            path.Close();
            var nose = start;
            var back = start + outward * table.CushionWidth;
            using var shader = SKShader.CreateLinearGradient(new SKPoint(nose.X, nose.Y), new SKPoint(back.X, back.Y),
                [RubberLit, Rubber, Rubber.WithAlpha(255)], [0, 0.35f, 1], SKShaderTileMode.Clamp);
            paint.Color = SKColors.White;
            paint.Shader = shader;
            canvas.DrawPath(path, paint);
            paint.Shader = null;
        }
    }

    /// <summary>Where a jaw leaving <paramref name="nose"/> reaches <paramref name="depth"/> out from the cushion line.</summary>
    private static Vector2 Reach(Vector2 nose, Vector2 jaw, Vector2 outward, float depth)
    {
        var rate = Vector2.Dot(jaw, outward);
        return rate <= 1e-3f ? nose + outward * depth : nose + jaw * (depth / rate);
    }

    /// <summary>The cloth with the pocket throats: lit in the middle, darker towards the cushions, with a faint weave.</summary>
    private static void PaintCloth(SKCanvas canvas, TableGeometry table, SKPaint paint)
    {
        using var cloth = new SKPath();
        cloth.AddRect(new SKRect(-table.HalfLength, -table.HalfWidth, table.HalfLength, table.HalfWidth));
        foreach (var pocket in table.Pockets)
        {
            var jawIn = pocket.JawReach(pocket.MouthIn, pocket.JawIn, pocket.HoleRadius);
            var jawOut = pocket.JawReach(pocket.MouthOut, pocket.JawOut, pocket.HoleRadius);
            using var throat = new SKPath();
            throat.MoveTo(pocket.MouthIn.X, pocket.MouthIn.Y);
            throat.LineTo(jawIn.X, jawIn.Y);
            throat.LineTo(pocket.HoleCenter.X, pocket.HoleCenter.Y);
            throat.LineTo(jawOut.X, jawOut.Y);
            throat.LineTo(pocket.MouthOut.X, pocket.MouthOut.Y);
            throat.Close();
            cloth.AddPath(throat);
        }
        using var lit = SKShader.CreateRadialGradient(new SKPoint(0, 0), table.HalfLength * 1.05f, [Theme.Cloth, Blend(Theme.Cloth, Theme.ClothDark, 0.55f), Theme.ClothDark],
            [0, 0.55f, 1], SKShaderTileMode.Clamp, SKMatrix.CreateScale(1, table.HalfWidth / table.HalfLength * 1.45f));
        paint.Color = SKColors.White;
        paint.Shader = lit;
        canvas.DrawPath(cloth, paint);
        using var weave = SKShader.CreatePerlinNoiseFractalNoise(2.2f, 2.2f, 3, 7);
        using var tint = SKColorFilter.CreateColorMatrix(
        [
            0, 0, 0, 0, 0,
            0, 0, 0, 0, 0,
            0, 0, 0, 0, 0,
            0.13f, 0, 0, 0, -0.05f,
        ]);
        paint.Shader = weave;
        paint.ColorFilter = tint;
        paint.BlendMode = SKBlendMode.SrcATop;
        canvas.Save();
        canvas.ClipPath(cloth, antialias: true);
        canvas.DrawRect(new SKRect(-table.HalfLength - 2, -table.HalfWidth - 2, table.HalfLength + 2, table.HalfWidth + 2), paint);
        canvas.Restore();
        paint.Shader = null;
        paint.ColorFilter = null;
        paint.BlendMode = SKBlendMode.SrcOver;
        // The cushions cast a thin shade onto the cloth along their noses.
        using (var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.12f))
        {
            paint.MaskFilter = blur;
            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeWidth = 0.14f;
            paint.Color = new SKColor(0, 30, 20, 90);
            foreach (var (start, end) in table.Rails())
                canvas.DrawLine(start.X, start.Y, end.X, end.Y, paint);
            paint.Style = SKPaintStyle.Fill;
            paint.MaskFilter = null;
        }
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
