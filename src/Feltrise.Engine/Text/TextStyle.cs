using SkiaSharp;

namespace Feltrise.Engine.Text;

/// <summary>How a text looks before its rich-text tags: size in interface units, weight and colour.</summary>
public sealed record TextStyle
{
    public float Size { get; init; } = 16;
    public FontWeight Weight { get; init; } = FontWeight.Regular;
    public SKColor Color { get; init; } = SKColors.White;

    /// <summary>Multiplies the typeface's own line height.</summary>
    public float LineSpacing { get; init; } = 1;

    public TextStyle() { }

    public TextStyle(float size, FontWeight weight = FontWeight.Regular, SKColor? color = null)
    {
        Size = size;
        Weight = weight;
        Color = color ?? SKColors.White;
    }
}
