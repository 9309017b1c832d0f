using Feltrise.Engine.Graphics;
using Feltrise.Engine.Ui;
using SkiaSharp;

namespace Feltrise.Shell;

/// <summary>
/// The game's background: dark at the edges, with a soft light above the middle. It fills the window under every
/// screen and the match, so it is painted once per size and then only copied.
/// </summary>
public sealed class Backdrop : Element
{
    private readonly SKPaint paint = new() { IsDither = true };
    private readonly SKPaint copy = new();
    private readonly PixelCache cache = new();

    public Backdrop() : base(nameof(Backdrop)) { }

    /// <summary>A part of the backdrop (local units) that something drawn over it hides fully, so it is not filled twice.</summary>
    public Func<SKRect?>? Covered { get; set; }

    protected override void OnDraw(DrawContext context)
    {
        var rect = Bounds;
        if (rect.Width <= 0 || rect.Height <= 0)
            return;
        copy.Color = SKColors.White.WithAlpha((byte)Math.Round(255 * Math.Clamp(context.Alpha, 0, 1)));
        // Faded, the backdrop shows through what covers it.
        var covered = context.Alpha >= 1 ? Covered?.Invoke() : null;
        cache.Draw(context.Canvas, rect, Paint, copy, covered, opaque: rect);
    }

    private void Paint(SKCanvas canvas)
    {
        var rect = Bounds;
        var centre = new SKPoint(rect.MidX, rect.Top + rect.Height * 0.45f);
        var reach = Math.Max(rect.Width, rect.Height) * 0.7f;
        using var light = SKShader.CreateRadialGradient(centre, reach, [Theme.BackgroundLit, Theme.Background], [0f, 1f], SKShaderTileMode.Clamp);
        paint.Shader = light;
        canvas.DrawRect(rect, paint);
        paint.Shader = null;
    }

    protected override void OnDestroyed()
    {
        cache.Dispose();
        paint.Dispose();
        copy.Dispose();
    }
}
