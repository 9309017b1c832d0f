using System.Numerics;
using Feltrise.Engine.Scenes;
using Feltrise.Match.Balls;
using SkiaSharp;

namespace Feltrise.Match.Predicts;

/// <summary>
/// Draws the aiming guide in world units: dashed lines that scroll slowly away from the cue ball, and a ghost-ball
/// ring where it would touch. It lies on the cloth, under the balls.
/// </summary>
public sealed class GuideRenderer(PredictBehaviour guide) : Renderer
{
    public const int Order = 15;
    private const float Dash = 0.3f;
    private const float Gap = 0.2f;

    private readonly SKPaint line = new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round };

    public PredictBehaviour Guide { get; } = guide;

    protected override void OnCreated() => SortOrder = Order;

    public override void Draw(SKCanvas canvas)
    {
        var first = Guide._FirstLineRenderer;
        if (!Guide.IsActiveAndEnabled || !first.IsDrawn)
            return;
        // The guide rides on the cue, but its points are the table's: draw them untransformed.
        if (Matrix3x2.Invert(LocalToWorld, out var back))
        {
            var undo = Camera.ToSkia(back);
            canvas.Concat(in undo);
        }
        var radius = BallBehaviour.Radius;
        // However small the table shows, the lines stay at least a pixel and a half wide.
        var matrix = canvas.TotalMatrix;
        var perPixel = 1 / Math.Max(1e-3f, MathF.Sqrt(matrix.ScaleX * matrix.ScaleX + matrix.SkewY * matrix.SkewY));
        DrawDashed(canvas, first, Math.Max(0.065f, 1.6f * perPixel), 235);
        line.PathEffect = null;
        line.StrokeWidth = Math.Max(0.06f, 1.5f * perPixel);
        line.Color = Guide.Color.WithAlpha(240);
        canvas.DrawCircle(Guide._ImpactPoint.Position.X, Guide._ImpactPoint.Position.Y, radius, line);
        if (Guide._SecondLineRenderer.IsDrawn && Guide._SecondLineRenderer.Length > 0.01f)
            DrawDashed(canvas, Guide._SecondLineRenderer, Math.Max(0.055f, 1.4f * perPixel), 200);
    }

    private void DrawDashed(SKCanvas canvas, GuideLine guideLine, float width, byte alpha)
    {
        var period = Dash + Gap;
        // The dashes move away from the cue ball as the texture scrolls.
        var phase = -(guideLine.TextureOffset % period + period) % period;
        using var dashes = SKPathEffect.CreateDash([Dash, Gap], phase);
        line.PathEffect = dashes;
        line.StrokeWidth = width;
        line.Color = Guide.Color.WithAlpha(alpha);
        canvas.DrawLine(guideLine.Start.X, guideLine.Start.Y, guideLine.End.X, guideLine.End.Y, line);
        line.PathEffect = null;
    }

    protected override void OnDestroyed() => line.Dispose();
}
