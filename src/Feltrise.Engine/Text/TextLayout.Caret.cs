using System.Numerics;
using SkiaSharp;

namespace Feltrise.Engine.Text;

/// <summary>Where a caret stands: its x, the top and bottom of its line, and the line's number.</summary>
public readonly record struct CaretPosition(float X, float Top, float Bottom, int Line);

// Carets and hit tests, for text inputs and links. Indices count UTF-16 characters of the shown text; a caret
// index equal to a wrapped line's end stands at the start of the next line.
public sealed partial class TextLayout
{
    /// <summary>The line that shows the caret at <paramref name="index"/>.</summary>
    public int LineAt(int index)
    {
        var line = 0;
        while (line + 1 < lines.Length && lines[line + 1].Start <= index)
            line++;
        return line;
    }

    public CaretPosition GetCaret(int index)
    {
        var line = LineAt(index);
        return new CaretPosition(XInLine(line, index), lines[line].Top, lines[line].Bottom, line);
    }

    /// <summary>The caret index nearest a point given from the layout's top-left: the closer edge of the character hit.</summary>
    public int HitTest(Vector2 point)
    {
        var line = Math.Clamp((int)MathF.Floor(point.Y / LineHeight), 0, lines.Length - 1);
        var row = lines[line];
        var last = row.FirstGlyph + row.GlyphCount - 1;
        if (last >= row.FirstGlyph && glyphs[last].Kind == GlyphKind.LineBreak)
            last--;
        for (var i = row.FirstGlyph; i <= last; i++)
            if (point.X < glyphs[i].X + glyphs[i].Advance / 2)
                return glyphs[i].Index;
        // Past the end of a line that wrapped at a space: stand before that space, not on the next line.
        if (last >= row.FirstGlyph && line + 1 < lines.Length && glyphs[last].Kind == GlyphKind.Space
            && glyphs[row.FirstGlyph + row.GlyphCount - 1].Kind != GlyphKind.LineBreak)
            return glyphs[last].Index;
        return last >= row.FirstGlyph ? glyphs[last].Index + glyphs[last].Length : row.Start;
    }

    /// <summary>The glyph under a point, or -1 when the point lies on no character.</summary>
    public int GlyphAt(Vector2 point)
    {
        if (point.Y < 0 || point.Y >= Height)
            return -1;
        var row = lines[(int)(point.Y / LineHeight)];
        for (var i = row.FirstGlyph; i < row.FirstGlyph + row.GlyphCount; i++)
            if (point.X >= glyphs[i].X && point.X < glyphs[i].Right)
                return i;
        return -1;
    }

    /// <summary>Rectangles covering characters [start, end), one per line touched.</summary>
    public IEnumerable<SKRect> GetSelectionRects(int start, int end)
    {
        if (end < start)
            (start, end) = (end, start);
        for (var l = 0; l < lines.Length; l++)
        {
            var from = Math.Max(start, lines[l].Start);
            var to = Math.Min(end, lines[l].End);
            if (from < to)
                yield return new SKRect(XInLine(l, from), lines[l].Top, XInLine(l, to), lines[l].Bottom);
        }
    }

    /// <summary>The word around a caret index, for a double click: [start, end).</summary>
    public (int Start, int End) WordAt(int index)
    {
        var text = Text.Text;
        index = Math.Clamp(index, 0, text.Length);
        var start = index;
        while (start > 0 && !char.IsWhiteSpace(text[start - 1]))
            start--;
        var end = index;
        while (end < text.Length && !char.IsWhiteSpace(text[end]))
            end++;
        return (start, end);
    }

    private float XInLine(int line, int index)
    {
        var row = lines[line];
        for (var i = row.FirstGlyph; i < row.FirstGlyph + row.GlyphCount; i++)
            if (glyphs[i].Index >= index)
                return glyphs[i].X;
        return row.GlyphCount > 0 ? glyphs[row.FirstGlyph + row.GlyphCount - 1].Right : row.Left;
    }
}
