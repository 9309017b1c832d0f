using Feltrise.Engine.Ui;
using SkiaSharp;

namespace Feltrise.Shell;

/// <summary>The game's background: dark at the edges, with a soft light above the middle.</summary>
public sealed class Backdrop : Element
{
    private readonly SKPaint paint = new() { IsDither = true };

    public Backdrop() : base(nameof(Backdrop)) { }

    protected override void OnDraw(DrawContext context)
    {
        var rect = Bounds;
        if (rect.Width <= 0 || rect.Height <= 0)
            return;
        var centre = new SKPoint(rect.MidX, rect.Top + rect.Height * 0.45f);
        var reach = Math.Max(rect.Width, rect.Height) * 0.7f;
        using var light = SKShader.CreateRadialGradient(centre, reach,
            [context.Fade(Theme.BackgroundLit), context.Fade(Theme.Background)], [0f, 1f], SKShaderTileMode.Clamp);
        paint.Shader = light;
        context.Canvas.DrawRect(rect, paint);
        paint.Shader = null;
    }

    protected override void OnDestroyed() => paint.Dispose();
}
