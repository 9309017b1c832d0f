/*
 * Turns paired colour tags in a log message into terminal escape sequences, or drops them. Both
 * public methods go through Render, which asks FindPairs for the tags that count and copies the
 * text between them. FindPairs matches tags with a stack, using TryReadOpen and AnsiCode to decide
 * whether an opening tag is valid. No state is kept between calls.
 */
using System.Globalization;
using System.Text;

namespace Feltrise.Engine.Logging;

/// <summary>
/// Colour tags in log messages ("&lt;color=green&gt;…&lt;/color&gt;", also "#RRGGBB"). A tag that does not parse,
/// or that has no partner, is ordinary text.
/// </summary>
public static class ColorTags
{
    private const string CloseTag = "</color>";
    private const string OpenStart = "<color=";
    private const string Reset = "\e[0m";

    /// <summary>The text without its colour tags.</summary>
    public static string Strip(string text) => Render(text, ansi: false);

    /// <summary>The text with colour tags turned into terminal (ANSI) colours.</summary>
    public static string ToAnsi(string text) => Render(text, ansi: true);

    private static string Render(string text, bool ansi)
    {
        // Without a "<" there can be no tag, so the same string comes back with nothing allocated.
        if (!text.Contains('<'))
            return text;
        var tags = FindPairs(text);
        if (tags.Count == 0)
            return text;

        var output = new StringBuilder(text.Length + 16);
        var open = new Stack<string>();
        // Index of the first character not yet copied; it jumps past a tag once the text before it
        // is written.
        var at = 0;
        foreach (var tag in tags)
        {
            output.Append(text, at, tag.Start - at);
            at = tag.Start + tag.Length;
            if (!ansi)
                continue;
            if (tag.Colour is { } code)
            {
                open.Push(code);
                output.Append(code);
            }
            else
            {
                // Cannot find the stack empty: FindPairs only returns a close tag together with an
                // opener that precedes it.
                open.Pop();
                output.Append(Reset);
                // The reset ends the outer colour as well, so that one is written again for the
                // text after a nested pair.
                if (open.TryPeek(out var outer))
                    output.Append(outer);
            }
        }
        output.Append(text, at, text.Length - at);
        return output.ToString();
    }

    /// <summary>Tags that open and close in pairs, in text order; a close tag has no colour.</summary>
    private static List<Tag> FindPairs(string text)
    {
        var found = new List<Tag>();
        var open = new Stack<int>();
        // Holds indexes into found, not text positions. In "<color=red>a<color=blue>b</color>" the
        // close tag (2) pairs with blue (1), so red (0) is left out and stays as text.
        var paired = new HashSet<int>();
        for (var i = text.IndexOf('<'); i >= 0; i = text.IndexOf('<', i + 1))
        {
            if (string.CompareOrdinal(text, i, CloseTag, 0, CloseTag.Length) == 0)
            {
                if (open.TryPop(out var opener))
                {
                    paired.Add(opener);
                    // The close tag is added just below, so the current count is its index.
                    paired.Add(found.Count);
                }
                found.Add(new Tag(i, CloseTag.Length, null));
            }
            else if (TryReadOpen(text, i) is { } tag)
            {
                open.Push(found.Count);
                found.Add(tag);
            }
        }
        return [.. found.Where((_, index) => paired.Contains(index))];
    }

    private static Tag? TryReadOpen(string text, int start)
    {
        if (string.CompareOrdinal(text, start, OpenStart, 0, OpenStart.Length) != 0)
            return null;
        var end = text.IndexOf('>', start + OpenStart.Length);
        if (end < 0)
            return null;
        // Quotes around the value are optional: "<color=\"red\">" reads like "<color=red>".
        var value = text.AsSpan(start + OpenStart.Length, end - start - OpenStart.Length).Trim('"');
        var code = AnsiCode(value);
        return code is null ? null : new Tag(start, end - start + 1, code);
    }

    /// <summary>The terminal's own colour for a common name, or a 24-bit colour for "#RRGGBB" and "#RRGGBBAA".</summary>
    private static string? AnsiCode(ReadOnlySpan<char> value)
    {
        // Only the six digits after "#" are read, so the last two of the nine-character form have
        // no effect. "#FF8000" gives 255;128;0.
        if (value.Length is 7 or 9 && value[0] == '#'
            && int.TryParse(value[1..7], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var rgb))
            return $"\e[38;2;{(rgb >> 16) & 0xFF};{(rgb >> 8) & 0xFF};{rgb & 0xFF}m";
        return value.ToString().ToLowerInvariant() switch
        {
            "black" => "\e[30m",
            "red" => "\e[31m",
            "green" or "lime" => "\e[32m",
            "yellow" => "\e[33m",
            "blue" => "\e[34m",
            "magenta" or "purple" => "\e[35m",
            "cyan" or "aqua" => "\e[36m",
            "white" => "\e[37m",
            "grey" or "gray" => "\e[90m",
            "orange" => "\e[38;2;255;165;0m",
            "brown" => "\e[38;2;165;42;42m",
            "navy" => "\e[38;2;0;0;128m",
            "teal" => "\e[38;2;0;128;128m",
            "olive" => "\e[38;2;128;128;0m",
            "maroon" => "\e[38;2;128;0;0m",
            "silver" => "\e[38;2;192;192;192m",
            _ => null,
        };
    }

    /// <summary>
    /// Colour holds the finished escape sequence, not the name from the tag.
    /// </summary>
    private readonly record struct Tag(int Start, int Length, string? Colour);
}
