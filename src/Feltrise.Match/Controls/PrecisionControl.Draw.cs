using Feltrise.Engine.Ui;
using Feltrise.Shell;
using SkiaSharp;

namespace Feltrise.Match.Controls;

public sealed partial class PrecisionControl
{
    private const int Ribs = 26;
    private readonly SKPaint paint = new() { IsAntialias = true };

    /// <summary>A drum seen side on: ribs crowd and dim towards its edges, and roll with <see cref="Offset"/>.</summary>
    protected override void OnDraw(DrawContext context)
    {
        var canvas = context.Canvas;
        var bounds = Bounds;
        var alpha = (IsInteractable ? 1f : 0.55f) * context.Alpha;
        var round = Math.Min(bounds.Width, bounds.Height) / 2;
        paint.Style = SKPaintStyle.Fill;
        paint.Color = new SKColor(0x0E, 0x17, 0x21, (byte)(255 * alpha));
        canvas.DrawRoundRect(bounds, round, round, paint);

        var length = Vertical ? bounds.Height : bounds.Width;
        var across = Vertical ? bounds.Width : bounds.Height;
        var half = length / 2 - round * 0.4f;
        var step = MathF.PI / Ribs;
        var phase = (Offset * MathF.PI * 2) % step;
        // Each rib is a line with round ends, drawn as the rounded box it is: a GPU fills those outright, where a
        // stroked path is tessellated on the CPU every frame.
        paint.Style = SKPaintStyle.Fill;
        for (var k = -Ribs / 2 - 1; k <= Ribs / 2 + 1; k++)
        {
            var angle = k * step + phase;
            if (Math.Abs(angle) >= MathF.PI / 2)
                continue;
            var (sin, cos) = MathF.SinCos(angle);
            var along = half * sin;
            var light = (byte)(40 + 160 * cos * cos);
            var end = (1.2f + cos) / 2;
            paint.Color = new SKColor(0x9F, 0xB3, 0xC8, (byte)(light * alpha));
            var inset = across * (0.22f + 0.06f * (1 - cos)) - end;
            var rib = Vertical
                ? new SKRect(bounds.Left + inset, bounds.MidY + along - end, bounds.Right - inset, bounds.MidY + along + end)
                : new SKRect(bounds.MidX + along - end, bounds.Top + inset, bounds.MidX + along + end, bounds.Bottom - inset);
            canvas.DrawRoundRect(rib, end, end, paint);
        }
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 1.5f;
        paint.Color = Mix(Theme.Line, Theme.Accent, Highlight * 0.8f).WithAlpha((byte)(255 * alpha));
        canvas.DrawRoundRect(bounds, round, round, paint);
    }

    private static SKColor Mix(SKColor a, SKColor b, float t) =>
        new((byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t), (byte)(a.Blue + (b.Blue - a.Blue) * t));

    protected override void OnDestroyed() => paint.Dispose();
}
