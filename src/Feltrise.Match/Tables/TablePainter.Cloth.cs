/*
 * Paints the playing surface over wood that is already on the canvas: first one rubber shape per
 * straight cushion, then the cloth with its pocket throats, weave and nose shade. Paint runs the
 * two steps in that order, so the shade falls on finished rubber, and the marks and holes go on
 * top afterwards. They share one SKPaint with the other steps, so each clears the shader, filters,
 * blend mode and stroke style it set; one left behind would tint or distort the next step's
 * drawing.
 */
using System.Numerics;
using Feltrise.Shell;
using SkiaSharp;

namespace Feltrise.Match.Tables;

public static partial class TablePainter
{
    /// <summary>Each straight cushion: from its nose out to the wood, its ends cut along the jaws.</summary>
    private static void PaintCushions(SKCanvas canvas, TableGeometry table, SKPaint paint)
    {
        var pockets = table.Pockets;
        for (var i = 0; i < pockets.Count; i++)
        {
            var from = pockets[i];
            // The modulo closes the ring: the last cushion runs from pocket 5 back to pocket 0.
            var to = pockets[(i + 1) % pockets.Count];
            var start = from.MouthOut;
            var end = to.MouthIn;
            var along = Vector2.Normalize(end - start);
            var outward = new Vector2(along.Y, -along.X);
            // The back edge goes 0.05 past the cushion width, so the rubber overlaps the wood; the
            // gradient ends at the width itself and clamping colours the extra strip.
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
        // Outward gain per unit along the jaw. A 38° corner jaw gains about 0.616, so reaching
        // 0.55 deep takes about 0.89 along it. A jaw that hardly leaves the cushion line, or turns
        // inward, would give a huge or backward step, so it gets a square end instead.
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
            // Corner throats overlap the cloth's rectangle. Both outlines run clockwise, so the
            // default winding fill keeps the overlap solid; a reversed throat would cut a hole
            // there.
            cloth.AddPath(throat);
        }
        // The y scale turns the circle into an ellipse: for a 32 by 16 table it reaches 16.8 along
        // x and about 12.2 along y.
        using var lit = SKShader.CreateRadialGradient(new SKPoint(0, 0), table.HalfLength * 1.05f, [Theme.Cloth, Blend(Theme.Cloth, Theme.ClothDark, 0.55f), Theme.ClothDark],
            [0, 0.55f, 1], SKShaderTileMode.Clamp, SKMatrix.CreateScale(1, table.HalfWidth / table.HalfLength * 1.45f));
        paint.Color = SKColors.White;
        paint.Shader = lit;
        canvas.DrawPath(cloth, paint);
        using var weave = SKShader.CreatePerlinNoiseFractalNoise(2.2f, 2.2f, 3, 7);
        // Drops the noise's colours and keeps black with alpha 0.13 × red − 0.05: red 0.5 gives
        // 0.015, and below about 0.38 nothing shows.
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
        // Reaches 2 units past the noses so the weave also covers the throats; the clip trims the
        // rest.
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
            // Rails leave out the pocket mouths, so no shade crosses an opening.
            foreach (var (start, end) in table.Rails())
                canvas.DrawLine(start.X, start.Y, end.X, end.Y, paint);
            paint.Style = SKPaintStyle.Fill;
            paint.MaskFilter = null;
        }
    }
}
