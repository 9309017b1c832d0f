/*
 * Scans the source once, sending finished stretches of text to a RichTextBuilder. Two stacks and a
 * counter hold the open colours, links and bolds, so closing a nested tag brings back the one
 * around it. Apply changes that state for a valid tag and refuses any other, which then remains
 * part of the pending text.
 */
using System.Globalization;
using SkiaSharp;

namespace Feltrise.Engine.Text;

/// <summary>
/// Reads <c>&lt;color=…&gt;</c>, <c>&lt;link=…&gt;</c>, <c>&lt;b&gt;</c> with their closing tags and <c>&lt;sprite=N&gt;</c>.
/// A tag that is unknown, has a bad value or closes nothing open is kept as text, so a player never loses
/// characters to a typo; a tag left open runs to the end.
/// </summary>
internal static class RichTextParser
{
    public static RichText Parse(string source)
    {
        if (source.IndexOf('<') < 0)
            return RichText.Plain(source);
        var builder = new RichTextBuilder();
        var colors = new Stack<SKColor>();
        var links = new Stack<string>();
        var bold = 0;
        var textStart = 0;
        var i = 0;
        while (i < source.Length)
        {
            // Another '<' before the '>' means this one opens no tag: in "a < b <b>" only the last
            // '<' does.
            var close = source[i] == '<' ? source.IndexOfAny(['<', '>'], i + 1) : -1;
            if (close < 0 || source[close] != '>')
            {
                i++;
                continue;
            }
            // Taken before Apply changes the state, since the text in front of a tag still has the
            // old look.
            var look = new TextSpan(0, 0, colors.Count > 0 ? colors.Peek() : null, bold > 0, links.Count > 0 ? links.Peek() : null);
            var tag = source[(i + 1)..close];
            if (!Apply(tag, colors, links, ref bold, out var sprite))
            {
                // Only the '<' is stepped over and textStart stays, so the refused tag goes out
                // with the next stretch.
                i++;
                continue;
            }
            builder.Append(source[textStart..i], look);
            if (sprite >= 0)
                builder.AppendSprite(sprite, look);
            i = textStart = close + 1;
        }
        var rest = new TextSpan(0, 0, colors.Count > 0 ? colors.Peek() : null, bold > 0, links.Count > 0 ? links.Peek() : null);
        builder.Append(source[textStart..], rest);
        return builder.Build();
    }

    private static bool Apply(string tag, Stack<SKColor> colors, Stack<string> links, ref int bold, out int sprite)
    {
        sprite = -1;
        switch (tag)
        {
            case "b":
                bold++;
                return true;
            case "/b":
                // The first test keeps the count from going below zero when nothing is open.
                return bold > 0 && bold-- > 0;
            case "/color":
                return colors.TryPop(out _);
            case "/link":
                return links.TryPop(out _);
        }
        var equals = tag.IndexOf('=');
        // Also refuses an empty name, as in "=red".
        if (equals <= 0)
            return false;
        var value = Unquote(tag[(equals + 1)..]);
        switch (tag[..equals])
        {
            case "color" when NamedColors.TryParse(value, out var color):
                colors.Push(color);
                return true;
            case "link" when value.Length > 0:
                links.Push(value);
                return true;
            // NumberStyles.None admits no sign or spaces, so an index is never negative and -1 can
            // mean no sprite.
            case "sprite" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var index):
                sprite = index;
                return true;
            default:
                return false;
        }
    }

    private static string Unquote(string value) =>
        value.Length >= 2 && value[0] == '"' && value[^1] == '"' ? value[1..^1] : value;
}
