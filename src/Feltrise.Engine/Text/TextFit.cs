namespace Feltrise.Engine.Text;

/// <summary>What a text does when it does not fit its box.</summary>
public enum TextOverflow
{
    /// <summary>Runs past the box; the box should grow to the text instead.</summary>
    Overflow,

    /// <summary>Cuts the last line that fits and ends it with "…".</summary>
    Ellipsis,

    /// <summary>Takes smaller sizes, down to a minimum, until it fits; cut with "…" if even that does not fit.</summary>
    Shrink,
}

/// <summary>Lays a text out to fit a box of the options' width and <c>boxHeight</c>.</summary>
public static class TextFit
{
    private const float Slack = 0.01f;
    private const string Ellipsis = "…";

    public static TextLayout Layout(RichText text, TextLayoutOptions options, float boxHeight, TextOverflow overflow, float minSize)
    {
        var layout = TextLayout.Create(text, options);
        if (overflow == TextOverflow.Overflow || Fits(layout, boxHeight, wholeWords: overflow == TextOverflow.Shrink))
            return layout;
        if (overflow == TextOverflow.Shrink)
        {
            var style = options.Style;
            for (var size = MathF.Ceiling(style.Size) - 1; size >= minSize - Slack && !Fits(layout, boxHeight, wholeWords: true); size--)
                layout = Replace(layout, TextLayout.Create(text, options with { Style = style with { Size = Math.Max(size, minSize) } }));
            if (Fits(layout, boxHeight, wholeWords: true))
                return layout;
        }
        return Replace(layout, Cut(layout, boxHeight));
    }

    /// <summary>Within the box and, when <paramref name="wholeWords"/>, without a word split across lines.</summary>
    public static bool Fits(TextLayout layout, float boxHeight, bool wholeWords = false) =>
        layout.Height <= boxHeight + Slack && layout.Width <= layout.Options.MaxWidth + Slack && !(wholeWords && layout.BrokeWord);

    private static TextLayout Replace(TextLayout old, TextLayout next)
    {
        if (!ReferenceEquals(old, next))
            old.Dispose();
        return next;
    }

    /// <summary>Keeps the lines that fit the height; a line cut short, or the last line kept, ends with "…".</summary>
    private static TextLayout Cut(TextLayout layout, float boxHeight)
    {
        var text = layout.Text;
        var maxWidth = layout.Options.MaxWidth;
        var keep = Math.Clamp((int)MathF.Floor((boxHeight + Slack) / layout.LineHeight), 1, layout.Lines.Count);
        var ellipsisWidth = layout.FontList[0].MeasureText(Ellipsis);
        var builder = new RichTextBuilder();
        for (var l = 0; l < keep; l++)
        {
            var line = layout.Lines[l];
            var more = l == keep - 1 && keep < layout.Lines.Count;
            if (!more && line.Width <= maxWidth + Slack)
            {
                builder.Append(text, line.Start, line.End);
                continue;
            }
            var end = CutPoint(layout, line, maxWidth - ellipsisWidth);
            builder.Append(text, line.Start, end);
            builder.Append(Ellipsis, text.Spans[text.SpanAt(Math.Max(line.Start, end - 1))] with { Sprite = -1 });
            if (l < keep - 1 && text.Text[line.End - 1] == '\n')
                builder.Append("\n", text.Spans[text.SpanAt(line.End - 1)]);
        }
        return TextLayout.Create(builder.Build(), layout.Options);
    }

    /// <summary>The text index where a line's content stops to leave <paramref name="room"/> wide, spaces trimmed.</summary>
    private static int CutPoint(TextLayout layout, TextLine line, float room)
    {
        var glyphs = layout.Glyphs;
        var first = line.FirstGlyph;
        var last = first - 1;
        for (var i = first; i < first + line.GlyphCount; i++)
        {
            if (glyphs[i].Kind == GlyphKind.LineBreak || glyphs[i].Right - glyphs[first].X > room + Slack)
                break;
            last = i;
        }
        while (last >= first && glyphs[last].Kind == GlyphKind.Space)
            last--;
        return last >= first ? glyphs[last].Index + glyphs[last].Length : line.Start;
    }
}
