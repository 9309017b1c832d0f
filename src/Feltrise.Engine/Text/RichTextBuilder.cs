/*
 * Collects text in one buffer and spans in a list that covers it without gaps, because each append
 * starts its span at the buffer's current length. Callers pass a look whose start and length are
 * ignored and overwritten. Build turns both into a RichText.
 */
using System.Text;

namespace Feltrise.Engine.Text;

/// <summary>Builds a <see cref="RichText"/> piece by piece, merging neighbouring spans that look alike.</summary>
public sealed class RichTextBuilder
{
    private readonly StringBuilder text = new();
    private readonly List<TextSpan> spans = [];

    public int Length => text.Length;

    public RichTextBuilder Append(string value, TextSpan look)
    {
        if (value.Length == 0)
            return this;
        var span = look with { Start = text.Length, Length = value.Length };
        text.Append(value);
        // Appending "ab" then "cd" in the same look leaves one span of length 4.
        if (spans.Count > 0 && spans[^1].SameLook(span))
            spans[^1] = spans[^1] with { Length = spans[^1].Length + span.Length };
        else
            spans.Add(span);
        return this;
    }

    public RichTextBuilder AppendSprite(int index, TextSpan look)
    {
        // The start is read before the character goes in; a sprite gets a span of its own.
        spans.Add(look with { Start = text.Length, Length = 1, Sprite = index });
        text.Append(RichText.SpriteCharacter);
        return this;
    }

    /// <summary>Copies characters [start, end) of another rich text with their looks.</summary>
    public RichTextBuilder Append(RichText source, int start, int end)
    {
        foreach (var span in source.Spans)
        {
            // Clips the span to the range: [2, 6) against a span [4, 9) copies [4, 6).
            var from = Math.Max(start, span.Start);
            var to = Math.Min(end, span.End);
            if (from >= to)
                continue;
            if (span.IsSprite)
                AppendSprite(span.Sprite, span);
            else
                Append(source.Text[from..to], span);
        }
        return this;
    }

    public RichText Build() => text.Length == 0 ? RichText.Empty : new RichText(text.ToString(), spans.ToArray());
}
