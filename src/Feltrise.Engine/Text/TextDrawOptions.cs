using System.Numerics;
using SkiaSharp;

namespace Feltrise.Engine.Text;

/// <summary>How a laid-out text is painted: fade, link colours, the hovered link and per-character moves.</summary>
public sealed class TextDrawOptions
{
    public float Alpha { get; set; } = 1;

    /// <summary>The colour of text without a colour tag; null keeps the style's. Lets a colour change skip a new layout.</summary>
    public SKColor? Color { get; set; }

    /// <summary>Links show in this colour (else in their text's colour), always underlined.</summary>
    public SKColor? LinkColor { get; set; }
    public SKColor? HoveredLinkColor { get; set; }
    public string? HoveredLink { get; set; }

    /// <summary>Pixels per unit, so that baselines land on whole pixels.</summary>
    public float Density { get; set; } = 1;

    /// <summary>Per visible character: offset, scale about its centre and alpha; null draws all in place.</summary>
    public IReadOnlyList<CharacterPose>? Characters { get; set; }

    /// <summary>Tints every sprite; null draws them in their own colours.</summary>
    public SKColorFilter? SpriteTint { get; set; }
}

/// <summary>Where one character of a text is moved to by an animation.</summary>
public readonly record struct CharacterPose(Vector2 Offset, float Scale = 1, float Alpha = 1)
{
    public static CharacterPose Rest { get; } = new(Vector2.Zero);

    public bool IsRest => Offset == Vector2.Zero && Scale == 1 && Alpha >= 1;
}
