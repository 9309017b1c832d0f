using SkiaSharp;

namespace Feltrise.Engine.Text;

/// <summary>
/// A run of a rich text's characters that share their look. A sprite span is one placeholder character that draws
/// cell <see cref="Sprite"/> of the label's sprite sheet.
/// </summary>
public readonly record struct TextSpan(int Start, int Length, SKColor? Color = null, bool Bold = false, string? Link = null,
    int Sprite = -1)
{
    public int End => Start + Length;
    public bool IsSprite => Sprite >= 0;

    /// <summary>Whether two spans look and act alike, so that they can merge.</summary>
    public bool SameLook(TextSpan other) =>
        Color == other.Color && Bold == other.Bold && Link == other.Link && !IsSprite && !other.IsSprite;
}
