using System.Numerics;
using Feltrise.Engine.Ui;
using Feltrise.Match.Balls;
using Feltrise.Match.Tables;
using Feltrise.Shell;
using Feltrise.Shell.Widgets;
using SkiaSharp;

namespace Feltrise.Artwork;

/// <summary>
/// The advert: the logo over the dark theme on the left, a racked table turned into the picture on the right, with a
/// cue lined up on the cue ball, and a play sign in the accent. It carries no words, so it needs no translation.
/// </summary>
public sealed class AdvertArt : Element
{
    // The table's world units to the picture's, its turn and where its centre sits.
    private const float TableScale = 12f;
    private const float TableTurn = -12;
    private static readonly SKPoint TableCentre = new(516, 246);

    private readonly SKPaint paint = new() { IsAntialias = true, IsDither = true };
    private readonly TableGeometry table = new();

    public AdvertArt() : base(nameof(AdvertArt))
    {
        Add(new Logo { Size = new Vector2(280, 64) }.Pin(0, 0, new Vector2(40, 104)));
        Add(new PlaySign().Pin(0, 0, new Vector2(40, 270)));
    }

    protected override void OnDraw(DrawContext context)
    {
        var canvas = context.Canvas;
        PaintBackground(canvas);
        canvas.Save();
        canvas.Translate(TableCentre.X, TableCentre.Y);
        canvas.RotateDegrees(TableTurn);
        canvas.Scale(TableScale);
        PaintTableShadow(canvas);
        TablePainter.Paint(canvas, table);
        PaintRackAndCue(canvas);
        canvas.Restore();
    }

    private void PaintBackground(SKCanvas canvas)
    {
        using var light = SKShader.CreateRadialGradient(new SKPoint(Bounds.Width * 0.62f, Bounds.Height * 0.45f), Bounds.Width * 0.7f,
            [Theme.BackgroundLit, Theme.Background], SKShaderTileMode.Clamp);
        paint.Shader = light;
        canvas.DrawRect(Bounds, paint);
        using var glow = SKShader.CreateRadialGradient(TableCentre, 330,
            [Theme.Accent.WithAlpha(46), Theme.Accent.WithAlpha(0)], SKShaderTileMode.Clamp);
        paint.Shader = glow;
        canvas.DrawRect(Bounds, paint);
        paint.Shader = null;
    }

    private void PaintTableShadow(SKCanvas canvas)
    {
        var (min, max) = table.Outer;
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.2f);
        paint.MaskFilter = blur;
        paint.Color = new SKColor(0, 0, 0, 150);
        canvas.DrawRoundRect(new SKRect(min.X + 0.6f, min.Y + 1.4f, max.X + 0.6f, max.Y + 1.4f), 1.2f, 1.2f, paint);
        paint.MaskFilter = null;
    }

    /// <summary>The full rack on the foot spot, and the cue ball a little off the head spot with the cue behind it.</summary>
    private void PaintRackAndCue(SKCanvas canvas)
    {
        var positions = Rack.Positions(table);
        var cueBall = new Vector2(table.HeadString + 2.2f, 1.4f);
        positions[0] = new Vector3(cueBall, 0);
        PaintCue(canvas, cueBall, Vector2.Normalize(new Vector2(table.FootSpot.X, 0) - cueBall));
        // In device pixels, as the match draws them, so that their soft edges stay a pixel wide.
        foreach (var p in positions)
        {
            using var at = new ScreenSpace(canvas, new Vector2(p.X, p.Y));
            BallPainter.DrawShadow(canvas, at.Center, table.BallRadius * at.Scale);
        }
        for (var n = 0; n < positions.Length; n++)
        {
            using var at = new ScreenSpace(canvas, new Vector2(positions[n].X, positions[n].Y));
            BallPainter.Draw(canvas, at.Center, table.BallRadius * at.Scale, n);
        }
    }

    /// <summary>A cue lying along <paramref name="aim"/>, its tip a hand's width behind the cue ball.</summary>
    private void PaintCue(SKCanvas canvas, Vector2 cueBall, Vector2 aim)
    {
        var tip = cueBall - aim * (table.BallRadius + 0.5f);
        var butt = tip - aim * 18;
        paint.StrokeCap = SKStrokeCap.Round;
        paint.Style = SKPaintStyle.Stroke;
        paint.Color = new SKColor(0, 0, 0, 90);
        paint.StrokeWidth = 0.44f;
        canvas.DrawLine(tip.X + 0.2f, tip.Y + 0.45f, butt.X + 0.2f, butt.Y + 0.45f, paint);
        var wrap = tip - aim * 12;
        using (var wood = SKShader.CreateLinearGradient(new SKPoint(tip.X, tip.Y), new SKPoint(wrap.X, wrap.Y),
                   [new SKColor(0xF1, 0xDC, 0xB0), new SKColor(0xC9, 0x94, 0x52)], SKShaderTileMode.Clamp))
        {
            // The paint's alpha would thin the shader's colours too: the shadow's must not carry over.
            paint.Color = SKColors.White;
            paint.Shader = wood;
            paint.StrokeWidth = 0.3f;
            canvas.DrawLine(tip.X, tip.Y, wrap.X, wrap.Y, paint);
            paint.Shader = null;
        }
        paint.Color = new SKColor(0x7A, 0x34, 0x26);
        paint.StrokeWidth = 0.4f;
        canvas.DrawLine(wrap.X, wrap.Y, butt.X, butt.Y, paint);
        paint.Color = new SKColor(0x5B, 0xA8, 0xE8);
        paint.StrokeWidth = 0.24f;
        var ferrule = tip - aim * 0.18f;
        canvas.DrawLine(tip.X, tip.Y, ferrule.X, ferrule.Y, paint);
        paint.Style = SKPaintStyle.Fill;
    }

    protected override void OnDestroyed() => paint.Dispose();
}
