using System.Numerics;

namespace Feltrise.Engine.Tweens;

/// <summary>A text whose characters can be moved, scaled and faded one by one (a label implements it).</summary>
public interface ICharacterTarget
{
    /// <summary>The number of visible characters in the current text.</summary>
    int CharacterCount { get; }

    /// <summary>Offsets, scales (about the character's centre) and fades one character; index in visible characters.</summary>
    void SetCharacter(int index, Vector2 offset, float scale, float alpha);

    /// <summary>Puts every character back in place.</summary>
    void ResetCharacters();
}
