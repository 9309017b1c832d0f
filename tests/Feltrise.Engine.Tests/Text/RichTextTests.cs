/*
 * Checks how RichText.Parse turns tagged source into plain text plus a list of styled spans.
 * Describe flattens the spans into one string, so well-formed cases can be compared in a single
 * line. The other tests make sure that tags which cannot be understood stay visible, and that the
 * spans cover the text without gaps or overlaps.
 */
using Feltrise.Engine.Text;

namespace Feltrise.Engine.Tests.Text;

public sealed class RichTextTests
{
    // Each span reads as [attributes:text]; attributes are b (bold), #RRGGBB (colour), @ID (link), sN (sprite N).
    [Theory]
    [InlineData("plain text", "[:plain text]")]
    [InlineData("<b>bold</b> rest", "[b:bold][: rest]")]
    [InlineData("<color=#FF0000>red</color>", "[#FF0000:red]")]
    [InlineData("<color=#11223344>faint</color>", "[#11223344:faint]")]
    [InlineData("<color=green>ok</color>", "[#22C58B:ok]")]
    [InlineData("<color=\"#00FF00\">q</color>", "[#00FF00:q]")]
    [InlineData("<color=#FF0000>a<color=#0000FF>b</color>c</color>", "[#FF0000:a][#0000FF:b][#FF0000:c]")]
    [InlineData("<link=terms>Terms</link>.", "[@terms:Terms][:.]")]
    [InlineData("<b><link=x><color=#FFFFFF>all</color></link></b>", "[b#FFFFFF@x:all]")]
    [InlineData("20 <sprite=1>", "[:20 ][s1:\uFFFC]")]
    [InlineData("<sprite=18><sprite=2>", "[s18:\uFFFC][s2:\uFFFC]")]
    [InlineData("<b>open to the end", "[b:open to the end]")]
    public void Well_formed_tags_never_show(string source, string expected) =>
        Assert.Equal(expected, Describe(RichText.Parse(source)));

    [Theory]
    [InlineData("a < b > c")]
    [InlineData("<unknown>x</unknown>")]
    [InlineData("<color=nope>x</color>")]
    [InlineData("<color=#12345>x")]
    [InlineData("</b>stray close")]
    [InlineData("<sprite=-1> <sprite=one> <sprite=>")]
    [InlineData("<link=>empty</link>")]
    [InlineData("<b")]
    [InlineData("<<b>")]
    public void Malformed_or_unknown_tags_show_as_written(string source)
    {
        var parsed = RichText.Parse(source);
        // Joining the spans' pieces shows that no character of the text is left out or repeated.
        var shown = string.Concat(parsed.Spans.Select(s => parsed.Text.Substring(s.Start, s.Length)));
        Assert.Equal(parsed.Text, shown);
        Assert.DoesNotContain(parsed.Spans, s => s.IsSprite || s.Link is not null);
        // In this one source the second bracket starts a valid bold tag, which is consumed and
        // leaves only the first bracket to show.
        if (source != "<<b>")
            Assert.Equal(source, parsed.Text);
        else
            Assert.Equal("<", parsed.Text);
    }

    [Fact]
    public void Spans_cover_the_text_end_to_end()
    {
        // The closing tag at the end has nothing to close and stays as text. The sprite takes one
        // character, so the text is 12 long.
        var parsed = RichText.Parse("x <b>y</b> <sprite=3> <color=red>z</color> </b>");
        var at = 0;
        foreach (var span in parsed.Spans)
        {
            Assert.Equal(at, span.Start);
            at = span.End;
        }
        Assert.Equal(parsed.Text.Length, at);
        Assert.Equal("x y \uFFFC z </b>", parsed.Text);
    }

    /// <summary>
    /// Attributes come out in a fixed order whatever the nesting, so a link around a colour still
    /// reads colour first. Alpha is added only below 255: #11223344 keeps its last pair, while an
    /// opaque colour prints six digits.
    /// </summary>
    private static string Describe(RichText text) => string.Concat(text.Spans.Select(s =>
        $"[{(s.Bold ? "b" : "")}{(s.Color is { } c ? $"#{c.Red:X2}{c.Green:X2}{c.Blue:X2}{(c.Alpha < 255 ? c.Alpha.ToString("X2") : "")}" : "")}" +
        $"{(s.Link is { } l ? "@" + l : "")}{(s.IsSprite ? "s" + s.Sprite : "")}:{text.Text.Substring(s.Start, s.Length)}]"));
}
