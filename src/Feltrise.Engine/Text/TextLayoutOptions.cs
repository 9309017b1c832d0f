using Feltrise.Engine.Graphics;

namespace Feltrise.Engine.Text;

public enum TextAlign
{
    Left,
    Center,
    Right,
}

/// <summary>What a text is laid out with.</summary>
public sealed record TextLayoutOptions
{
    public TextStyle Style { get; init; } = new();

    /// <summary>The box width: lines wrap at it (when <see cref="Wrap"/>) and align within it; infinite for none.</summary>
    public float MaxWidth { get; init; } = float.PositiveInfinity;

    /// <summary>Breaks lines at spaces, and inside a word too long for a line of its own.</summary>
    public bool Wrap { get; init; } = true;

    public TextAlign Align { get; init; } = TextAlign.Left;

    /// <summary>Where <c>&lt;sprite=N&gt;</c> finds cell N; none leaves the cell's room empty.</summary>
    public SpriteSheet? Sprites { get; init; }
}
