/*
 * Turns measured glyphs into placed lines in two passes. Break walks the items once and collects
 * index ranges that together cover all of them; Place then measures each range, aligns it and
 * fills glyphs and lines. Widths must be known for all lines before any is placed, because an
 * unbounded box takes the widest line as its width.
 */
namespace Feltrise.Engine.Text;

// Line breaking: greedy, at spaces; a word wider than the box breaks between characters. Spaces at the end of a
// line hang past the box and do not count towards its width.
public sealed partial class TextLayout
{
    private const float Slack = 0.01f;

    private void Break(List<TextGlyph> items)
    {
        var limit = Options.Wrap ? Options.MaxWidth : float.PositiveInfinity;
        var ranges = new List<(int First, int End)>();
        var lineStart = 0;
        var breakAt = -1;
        var x = 0f;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.Kind == GlyphKind.LineBreak)
            {
                // The break glyph belongs to the line it ends.
                ranges.Add((lineStart, i + 1));
                (lineStart, breakAt, x) = (i + 1, -1, 0);
                continue;
            }
            if (item.Kind == GlyphKind.Space)
            {
                x += item.Advance;
                breakAt = i + 1;
                continue;
            }
            // With a limit of 100, a word of 60, a space of 10 and a word of 50, the second word
            // moves down whole.
            if (x + item.Advance > limit + Slack && i > lineStart && breakAt > lineStart)
            {
                ranges.Add((lineStart, breakAt));
                // The part of the word already passed moves along, so its width is counted again.
                x = 0;
                for (var k = breakAt; k < i; k++)
                    x += items[k].Advance;
                (lineStart, breakAt) = (breakAt, -1);
            }
            // No space to break at: the word is split here. A single glyph wider than the box
            // still gets a line, so no line comes out empty.
            if (x + item.Advance > limit + Slack && i > lineStart)
            {
                ranges.Add((lineStart, i));
                BrokeWord = true;
                (lineStart, breakAt, x) = (i, -1, 0);
            }
            x += item.Advance;
        }
        // Added even when empty, so empty text has one line and a final line break opens another.
        ranges.Add((lineStart, items.Count));
        Place(items, ranges);
    }

    private void Place(List<TextGlyph> items, List<(int First, int End)> ranges)
    {
        var inkWidths = new float[ranges.Count];
        for (var l = 0; l < ranges.Count; l++)
        {
            float x = 0, ink = 0;
            for (var i = ranges[l].First; i < ranges[l].End; i++)
            {
                x += items[i].Advance;
                if (items[i].Kind is GlyphKind.Text or GlyphKind.Sprite)
                    ink = x;
            }
            inkWidths[l] = ink;
        }
        Width = inkWidths.Max();
        var boxWidth = float.IsFinite(Options.MaxWidth) ? Options.MaxWidth : Width;
        var fraction = Options.Align switch { TextAlign.Center => 0.5f, TextAlign.Right => 1f, _ => 0f };

        glyphs = new TextGlyph[items.Count];
        lines = new TextLine[ranges.Count];
        var textEnd = 0;
        var baselineOffset = (LineHeight - (Ascent + Descent)) / 2 + Ascent;
        for (var l = 0; l < ranges.Count; l++)
        {
            var (first, end) = ranges[l];
            // Centring ink of 120 in a box of 200 gives 40.
            var left = (boxWidth - inkWidths[l]) * fraction;
            var x = left;
            for (var i = first; i < end; i++)
            {
                glyphs[i] = items[i] with { Line = l, X = x };
                x += items[i].Advance;
            }
            // An empty line has no glyph to ask, so it starts where the previous text ended.
            var start = first < end ? items[first].Index : textEnd;
            textEnd = first < end ? items[end - 1].Index + items[end - 1].Length : textEnd;
            var top = l * LineHeight;
            lines[l] = new TextLine(start, textEnd, first, end - first, left, inkWidths[l], top, LineHeight, top + baselineOffset);
        }
    }
}
