using Feltrise.Engine.Ui;
using SkiaSharp;

namespace Feltrise.Screens.Account.Pickers;

/// <summary>
/// A colour melting away from one edge of a list, so rows fade as they leave the middle. It takes no pointer, so
/// the list under it still turns.
/// </summary>
public sealed class EdgeFade : Element
{
    private readonly SKColor color;
    private readonly bool fromTop;

    public EdgeFade(SKColor color, bool fromTop) : base(fromTop ? "FadeTop" : "FadeBottom")
    {
        this.color = color;
        this.fromTop = fromTop;
        AnchorMin = new(0, fromTop ? 0 : 1);
        AnchorMax = new(1, fromTop ? 0 : 1);
        Pivot = new(0.5f, fromTop ? 0 : 1);
    }

    protected override void OnDraw(DrawContext context)
    {
        var solid = context.Fade(color);
        var clear = solid.WithAlpha(0);
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, Bounds.Top), new SKPoint(0, Bounds.Bottom),
            fromTop ? [solid, clear] : [clear, solid], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        context.Canvas.DrawRect(Bounds, paint);
    }
}
