/*
 * Checks how TextFit.Layout makes text fit a box: cutting it with an ellipsis, or shrinking it to
 * a minimum size and cutting only then. The tests vary one shared set of options and pass the
 * height, the overflow mode and the minimum size. Where the right answer depends on the font, they
 * compare with a layout made directly by TextLayout.
 */
using Feltrise.Engine.Text;

namespace Feltrise.Engine.Tests.Text;

public sealed class TextFitTests
{
    /// <summary>
    /// One unwrapped line at size 16 in a width of 120; tests that need wrapping or another width
    /// copy it using "with".
    /// </summary>
    private static readonly TextLayoutOptions Line = new() { Style = new TextStyle(16), Wrap = false, MaxWidth = 120 };

    [Fact]
    public void Ellipsis_cuts_a_long_line_to_the_width()
    {
        using var layout = TextFit.Layout(RichText.Plain("A sentence far too long for the box"), Line, 30, TextOverflow.Ellipsis, 10);
        Assert.EndsWith("…", layout.Text.Text);
        Assert.StartsWith("A sentence", layout.Text.Text);
        Assert.True(layout.Width <= 120.01f);
        Assert.Single(layout.Lines);
    }

    [Fact]
    public void Ellipsis_keeps_the_lines_that_fit_the_height_and_their_tags()
    {
        var options = Line with { Wrap = true };
        var source = RichText.Parse("<color=red>one two three four five six seven eight nine ten</color>");
        using var full = TextLayout.Create(source, options);
        // The height has room for two lines, and the extra 1 keeps rounding from costing the
        // second.
        using var cut = TextFit.Layout(source, options, full.LineHeight * 2 + 1, TextOverflow.Ellipsis, 10);

        Assert.Equal(2, cut.Lines.Count);
        Assert.EndsWith("…", cut.Text.Text);
        // Cutting must not move the first line break, so everything before the second line is the
        // same in both layouts.
        Assert.Equal(full.Text.Text[..full.Lines[1].Start], cut.Text.Text[..cut.Lines[1].Start]);
        // The added ellipsis must also take on the colour of the text it ends.
        Assert.All(cut.Text.Spans, span => Assert.NotNull(span.Color));
    }

    [Fact]
    public void Text_that_fits_is_left_alone()
    {
        var source = RichText.Plain("Short");
        foreach (var overflow in Enum.GetValues<TextOverflow>())
        {
            using var layout = TextFit.Layout(source, Line, 30, overflow, 10);
            Assert.Equal("Short", layout.Text.Text);
            Assert.Equal(16, layout.Size);
        }
    }

    [Fact]
    public void Shrink_takes_the_largest_size_that_fits()
    {
        var source = RichText.Plain("Withdraw everything");
        using var layout = TextFit.Layout(source, Line, 30, TextOverflow.Shrink, 8);
        // The upper bound of 15 proves that the text did shrink from 16.
        Assert.InRange(layout.Size, 8, 15);
        Assert.True(layout.Width <= 120.01f);
        Assert.Equal(source.Text, layout.Text.Text);
        // Laying the text out one size larger and finding it too wide shows that the shrinking did
        // not go further than needed.
        using var oneLarger = TextLayout.Create(source, Line with { Style = Line.Style with { Size = layout.Size + 1 } });
        Assert.True(oneLarger.Width > 120);
    }

    [Fact]
    public void Shrink_stops_at_the_minimum_and_then_cuts()
    {
        var source = RichText.Plain("This text cannot fit even at the smallest size allowed");
        using var layout = TextFit.Layout(source, Line, 30, TextOverflow.Shrink, 12);
        Assert.Equal(12, layout.Size);
        Assert.EndsWith("…", layout.Text.Text);
        Assert.True(layout.Width <= 120.01f);
    }

    [Fact]
    public void Shrink_prefers_a_smaller_size_to_splitting_a_word()
    {
        // Wrapping is on and the height leaves room for more lines, so splitting the word would be
        // the other way to make it fit.
        var options = Line with { Wrap = true, MaxWidth = 90 };
        var source = RichText.Plain("Tournaments");
        using var layout = TextFit.Layout(source, options, 60, TextOverflow.Shrink, 8);
        Assert.False(layout.BrokeWord);
        Assert.Single(layout.Lines);
    }
}
