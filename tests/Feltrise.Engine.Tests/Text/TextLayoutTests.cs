/*
 * Checks how TextLayout breaks, measures and places text, from wrapping and explicit line breaks
 * to carets, selection, sprites and typeface fallback. Where a wrap point matters, WidthOf first
 * measures a sample laid out on its own, and the test makes the box slightly wider than that, so
 * the expected lines don't depend on exact font metrics. LineTexts turns the line ranges back into
 * strings to compare. A layout is disposable, so a using declaration holds it until its lines and
 * glyphs have been read.
 */
using System.Numerics;
using Feltrise.Engine.Text;

namespace Feltrise.Engine.Tests.Text;

public sealed class TextLayoutTests
{
    private static readonly TextLayoutOptions Options = new() { Style = new TextStyle(16) };

    /// <summary>
    /// Options sets no MaxWidth, so a text without line breaks is measured as one unwrapped line.
    /// </summary>
    private static float WidthOf(string text)
    {
        using var layout = TextLayout.Create(text, Options);
        return layout.Width;
    }

    /// <summary>
    /// Start is inclusive and End exclusive. A line's range includes the space or newline that ends
    /// it, so the strings joined together give the source text back.
    /// </summary>
    private static string[] LineTexts(TextLayout layout) =>
        layout.Lines.Select(l => layout.Text.Text[l.Start..l.End]).ToArray();

    [Fact]
    public void Wraps_at_spaces_and_keeps_each_line_within_the_width()
    {
        // The extra unit keeps rounding from pushing "two" off the line, yet leaves no room for a
        // third word. The first line's range keeps its trailing space, while its Width must still
        // fit the box.
        var width = WidthOf("one two") + 1;
        using var layout = TextLayout.Create("one two one two", Options with { MaxWidth = width });

        Assert.Equal(["one two ", "one two"], LineTexts(layout));
        Assert.All(layout.Lines, line => Assert.True(line.Width <= width));
        Assert.False(layout.BrokeWord);
        Assert.Equal(2 * layout.LineHeight, layout.Height);
        Assert.InRange(layout.LineHeight, 16, 24);
    }

    [Fact]
    public void A_word_wider_than_the_box_breaks_between_characters()
    {
        // The box holds about four letters, so the ten-letter word can't fit on any line. It still
        // moves to a line of its own before it is broken, which leaves "x " alone on the first.
        var width = WidthOf("abcd") + 0.5f;
        using var layout = TextLayout.Create("x abcdefghij", Options with { MaxWidth = width });

        // Joining the lines shows that a break inside a word neither drops nor adds a character.
        Assert.Equal("x abcdefghij", string.Concat(LineTexts(layout)));
        Assert.True(layout.BrokeWord);
        Assert.Equal("x ", LineTexts(layout)[0]);
        Assert.All(layout.Lines, line => Assert.True(line.Width <= width));
    }

    [Fact]
    public void Line_breaks_start_new_lines_and_a_trailing_one_leaves_an_empty_line()
    {
        using var layout = TextLayout.Create("a\n\nb\n", Options);
        // Each newline belongs to the line it ends, and the last one opens an empty line after it,
        // so three newlines give four lines.
        Assert.Equal(["a\n", "\n", "b\n", ""], LineTexts(layout));
        Assert.Equal(4 * layout.LineHeight, layout.Height);
        using var empty = TextLayout.Create("", Options);
        // Empty text still has one line, so its height is one LineHeight and not zero.
        Assert.Single(empty.Lines);
        Assert.Equal(empty.LineHeight, empty.Height);
    }

    [Fact]
    public void Without_wrapping_a_line_runs_past_the_width()
    {
        using var layout = TextLayout.Create("one two three", Options with { MaxWidth = 20, Wrap = false });
        Assert.Single(layout.Lines);
        // Width reports what the text really takes, not the MaxWidth of 20 that it runs past.
        Assert.Equal(WidthOf("one two three"), layout.Width, 0.01f);
    }

    [Theory]
    [InlineData(TextAlign.Left, 0f)]
    [InlineData(TextAlign.Center, 0.5f)]
    [InlineData(TextAlign.Right, 1f)]
    public void Lines_align_within_the_box(TextAlign align, float fraction)
    {
        using var layout = TextLayout.Create("short", Options with { MaxWidth = 200, Align = align });
        var line = layout.Lines[0];
        Assert.Equal((200 - line.Width) * fraction, line.Left, 0.01f);
        Assert.Equal(line.Left, layout.Glyphs[0].X, 0.01f);
    }

    [Fact]
    public void Caret_positions_and_hit_tests_agree()
    {
        var width = WidthOf("hello") + 1;
        using var layout = TextLayout.Create("hello world\nend", Options with { MaxWidth = width });
        // There is one more caret position than there are characters: the 15 characters here have
        // carets 0 to 15, hence the inclusive bound.
        for (var index = 0; index <= layout.Text.Text.Length; index++)
        {
            var caret = layout.GetCaret(index);
            // The point lies halfway down the caret and a little to its right, so it falls clearly
            // on the caret's own line and not on a boundary.
            var hit = layout.HitTest(new Vector2(caret.X + 0.1f, (caret.Top + caret.Bottom) / 2));
            // A mismatch is accepted only just after a space or a newline, where a line may end.
            // At index 0 the hit itself has to match, because looking up index - 1 would throw.
            Assert.True(hit == index || layout.Text.Text[index - 1] == ' ' || layout.Text.Text[index - 1] == '\n',
                $"caret {index} at {caret.X} hit {hit}");
        }
        // Past the end of the wrapped "hello " the caret stands before the space, on the first line.
        Assert.Equal(5, layout.HitTest(new Vector2(width + 50, 1)));
        // Points outside the text clamp to the nearest end: index 0 above and to the left, the
        // text length below and to the right.
        Assert.Equal(0, layout.HitTest(new Vector2(-10, -10)));
        Assert.Equal(layout.Text.Text.Length, layout.HitTest(new Vector2(500, 500)));
        // The start of a wrapped line shows on that line, not at the end of the one before.
        Assert.Equal(1, layout.GetCaret(6).Line);
        Assert.Equal(0, layout.GetCaret(6).X, 0.01f);
    }

    [Fact]
    public void Selection_covers_one_rectangle_per_line_touched()
    {
        var width = WidthOf("hello") + 1;
        using var layout = TextLayout.Create("hello world", Options with { MaxWidth = width });
        // The range crosses the wrap before index 6, so it covers "lo " on the first line and "wo"
        // on the second. Index 8 is exclusive, which puts the right edge at its caret.
        var rects = layout.GetSelectionRects(3, 8).ToList();
        Assert.Equal(2, rects.Count);
        Assert.Equal(layout.GetCaret(3).X, rects[0].Left, 0.01f);
        Assert.Equal(layout.Lines[1].Top, rects[1].Top);
        Assert.Equal(layout.GetCaret(8).X, rects[1].Right, 0.01f);
    }

    [Fact]
    public void Sprites_take_room_on_the_line_and_count_as_characters()
    {
        using var plain = TextLayout.Create(RichText.Parse("a b"), Options);
        using var withSprite = TextLayout.Create(RichText.Parse("a <sprite=1> b"), Options);
        Assert.True(withSprite.Width > plain.Width + withSprite.SpriteHeight * 0.9f);
        // Only "a", the sprite and "b" count as visible. The spaces still have glyphs, which is
        // why the sprite stands at index 2 of Glyphs.
        Assert.Equal(3, withSprite.VisibleCount);
        Assert.Equal(GlyphKind.Sprite, withSprite.Glyphs[2].Kind);
    }

    [Fact]
    public void Characters_the_typeface_lacks_come_from_an_installed_one()
    {
        const int spade = 0x2660;
        Assert.False(Fonts.Get(FontWeight.Regular).ContainsGlyph(spade));
        var manager = SkiaSharp.SKFontManager.Default;
        // Fallback can only be tested where some installed family has the character, so the test
        // is skipped, not failed, on a machine without one.
        Assert.SkipUnless(manager.FontFamilies.Any(f => manager.MatchFamily(f)?.ContainsGlyph(spade) == true),
            "No installed typeface has the character.");

        using var layout = TextLayout.Create("a\u2660", Options);
        var glyph = layout.Glyphs[1];
        Assert.NotEqual(layout.Glyphs[0].Font, glyph.Font);
        // Glyph id 0 is the missing-glyph box in a font, so a different font alone would not prove
        // that the character was found.
        Assert.NotEqual(0, glyph.GlyphId);
        Assert.True(glyph.Advance > 0);
    }
}
