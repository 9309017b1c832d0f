namespace Feltrise.Engine.Text;

/// <summary>
/// One laid-out line: characters [<see cref="Start"/>, <see cref="End"/>) of the text, a line break included;
/// <see cref="Left"/> and <see cref="Width"/> cover its ink without trailing spaces. Units from the layout's top-left.
/// </summary>
public readonly record struct TextLine(int Start, int End, int FirstGlyph, int GlyphCount, float Left, float Width, float Top,
    float Height, float Baseline)
{
    public float Right => Left + Width;
    public float Bottom => Top + Height;
}

public enum GlyphKind
{
    Text,

    /// <summary>A space or tab: a line may break after it.</summary>
    Space,
    LineBreak,
    Sprite,
}

/// <summary>One placed character (a whole code point): its place in the text, its line, x and advance.</summary>
public readonly record struct TextGlyph(int Index, int Length, int Line, float X, float Advance, ushort GlyphId, int Font,
    int Span, GlyphKind Kind, bool Visible)
{
    public float Right => X + Advance;
}
