/*
 * Paints the ball-in-hand handle over the cue ball and disposes the two paints it reuses between
 * draws. The ball's table position goes through the view's camera to the canvas, and sizes follow
 * the zoom, with lower limits that keep lines and arrows visible when the ball is small. Handle
 * and IsDragging, which the pointer handlers set, are only read here.
 */
using System.Numerics;
using Feltrise.Engine.Ui;
using Feltrise.Match.Balls;
using Feltrise.Shell;
using SkiaSharp;

namespace Feltrise.Match.Controls;

public sealed partial class BallPlacementControl
{
    private readonly SKPaint stroke = new() { IsAntialias = true, Style = SKPaintStyle.Stroke };
    private readonly SKPaint fill = new() { IsAntialias = true };

    /// <summary>
    /// A glowing ring round the cue ball with four arrows that say it moves; while dragging, a ghost of the ball under
    /// the finger when the ball cannot follow there.
    /// </summary>
    protected override void OnDraw(DrawContext context)
    {
        if (_CueBall is not { } ball || ToCanvas(new Vector2(ball.Position.X, ball.Position.Y)) is not { } at)
            return;
        var canvas = context.Canvas;
        var radius = BallBehaviour.Radius * (View.ViewCamera?.Zoom ?? 0);
        var ring = radius * 1.55f;
        using (var glow = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(2, radius * 0.35f)))
        {
            stroke.MaskFilter = glow;
            stroke.StrokeWidth = Math.Max(5, radius * 0.5f) * (1 + 0.5f * Highlight);
            stroke.Color = context.Fade(Theme.Accent);
            canvas.DrawCircle(at.X, at.Y, ring, stroke);
            // Cleared before the blur is disposed, because the same paint goes on to draw the
            // crisp ring and the ghost.
            stroke.MaskFilter = null;
        }
        stroke.StrokeWidth = Math.Max(2, radius * 0.16f);
        stroke.Color = context.Fade(SKColors.White);
        canvas.DrawCircle(at.X, at.Y, ring, stroke);
        DrawArrows(canvas, context, at, ring + Math.Max(4, radius * 0.3f), Math.Max(5, radius * 0.38f));

        // The ball stays behind while the finger is outside the allowed box or over another ball.
        // The ghost needs a gap of more than half a radius: at radius 20, a gap of 10 shows none.
        if (IsDragging && ToCanvas(Handle) is { } finger && Vector2.Distance(finger, at) > radius * 0.5f)
        {
            stroke.StrokeWidth = Math.Max(1.5f, radius * 0.1f);
            stroke.Color = context.Fade(SKColors.White.WithAlpha(140));
            canvas.DrawCircle(finger.X, finger.Y, radius, stroke);
        }
    }

    private void DrawArrows(SKCanvas canvas, DrawContext context, Vector2 at, float distance, float size)
    {
        fill.Color = context.Fade(SKColors.White);
        using var path = new SKPath();
        for (var i = 0; i < 4; i++)
        {
            // Quarter turns starting at +x: i = 0 points right and, with y running down, i = 1
            // points down. The side vector is perpendicular to that direction, so each arrow's
            // base is 1.6 times size wide.
            var (sin, cos) = MathF.SinCos(i * MathF.PI / 2);
            var tip = at + new Vector2(cos, sin) * (distance + size);
            var baseCentre = at + new Vector2(cos, sin) * distance;
            var side = new Vector2(-sin, cos) * size * 0.8f;
            path.MoveTo(tip.X, tip.Y);
            path.LineTo(baseCentre.X + side.X, baseCentre.Y + side.Y);
            path.LineTo(baseCentre.X - side.X, baseCentre.Y - side.Y);
            path.Close();
        }
        canvas.DrawPath(path, fill);
    }

    protected override void OnDestroyed()
    {
        stroke.Dispose();
        fill.Dispose();
    }
}
