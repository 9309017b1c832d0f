using SkiaSharp;

namespace Feltrise.Engine.Ui;

/// <summary>What a widget draws with: the canvas and the alpha inherited from the canvas groups above it.</summary>
public readonly struct DrawContext(SKCanvas canvas, float alpha = 1f)
{
    internal DrawContext(SKCanvas canvas, float alpha, SKPoint origin) : this(canvas, alpha) => Origin = origin;

    public SKCanvas Canvas { get; } = canvas;
    public float Alpha { get; } = alpha;

    /// <summary>Where the canvas's first pixel lies in the window: away from the corner while a picture is painted.</summary>
    internal SKPoint Origin { get; }

    public DrawContext WithAlpha(float value) => new(Canvas, value, Origin);

    /// <summary>The colour with the inherited alpha applied.</summary>
    public SKColor Fade(SKColor color) =>
        Alpha >= 1f ? color : color.WithAlpha((byte)Math.Round(color.Alpha * Alpha));
}
