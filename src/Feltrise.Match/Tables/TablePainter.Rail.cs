/*
 * Paints the wooden frame, the first layer of the table. It works from back to front: drop shadow,
 * solid wood, grain, the groove behind the cushions, the edge lines and last the diamonds. The
 * wood fills the whole outer rectangle, middle included, and the cushions and cloth painted later
 * cover what should not show. The shared SKPaint switches between fill and stroke on the way and
 * must leave as a plain fill.
 */
using System.Numerics;
using SkiaSharp;

namespace Feltrise.Match.Tables;

public static partial class TablePainter
{
    private static void PaintRail(SKCanvas canvas, TableGeometry table, SKPaint paint)
    {
        var (min, max) = table.Outer;
        var outer = new SKRect(min.X, min.Y, max.X, max.Y);
        using (var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.35f))
        {
            paint.MaskFilter = blur;
            paint.Color = new SKColor(0, 0, 0, 120);
            // SKRect is a struct, so shifting this copy leaves the outer rectangle in place for
            // the wood.
            var shadow = outer;
            shadow.Offset(0.15f, 0.35f);
            canvas.DrawRoundRect(shadow, 1, 1, paint);
            paint.MaskFilter = null;
        }
        // Wood lit the same from every side, so the table looks alike upright or across, with a fine grain along it.
        paint.Color = Wood;
        // SolidPart reports all but the corner margin as opaque, which holds only while this fill
        // has full alpha and uses the same RailCorner.
        canvas.DrawRoundRect(outer, RailCorner, RailCorner, paint);
        // The low x and high y frequencies stretch the noise into streaks along the table's
        // length. The matrix fixes the colour to dark brown and makes alpha 0.55 × red − 0.1, so
        // red 0.5 gives 0.175.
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
            // Without the clip the grain's rectangle would spill past the rounded corners.
            canvas.ClipRoundRect(new SKRoundRect(outer, RailCorner, RailCorner), antialias: true);
            canvas.DrawRect(outer, paint);
            canvas.Restore();
            paint.Shader = null;
            paint.ColorFilter = null;
        }
        paint.Style = SKPaintStyle.Stroke;
        var (clothMin, clothMax) = table.Cloth;
        var inner = new SKRect(clothMin.X, clothMin.Y, clothMax.X, clothMax.Y);
        // Moves the line out to the back of the cushions; the rubber painted later hides most of
        // its inner half.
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
        // Half the stroke width inwards, so the light lip ends exactly at the outer edge; its
        // radius shrinks by the same 0.05 to keep the corners concentric.
        lip.Inflate(-0.05f, -0.05f);
        canvas.DrawRoundRect(lip, 0.95f, 0.95f, paint);
        paint.StrokeWidth = 0.06f;
        paint.Color = WoodDark;
        canvas.DrawRoundRect(outer, RailCorner, RailCorner, paint);
        // Diamond draws with the paint's current style, so fill must be back before the first one.
        paint.Style = SKPaintStyle.Fill;

        // Diamonds: every eighth of the length and every quarter of the width, on the middle of the wood.
        var railMiddle = table.CushionWidth + table.RailWidth / 2;
        paint.Color = Pearl;
        // With a half length of 16 the marks fall at x = ±4, ±8 and ±12; zero is skipped because
        // the side pockets are there.
        for (var k = -3; k <= 3; k++)
        {
            if (k == 0)
                continue;
            var x = k * table.HalfLength / 4;
            Diamond(canvas, new(x, -table.HalfWidth - railMiddle), paint);
            Diamond(canvas, new(x, table.HalfWidth + railMiddle), paint);
        }
        // The short rails have no middle pocket, so zero stays: y = −4, 0 and 4 for a half width
        // of 8.
        for (var k = -1; k <= 1; k++)
        {
            var y = k * table.HalfWidth / 2;
            Diamond(canvas, new(-table.HalfLength - railMiddle, y), paint);
            Diamond(canvas, new(table.HalfLength + railMiddle, y), paint);
        }
    }

    /// <summary>
    /// Fills a square standing on its corner, 0.26 from tip to tip, in the colour the caller has
    /// set.
    /// </summary>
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
}
