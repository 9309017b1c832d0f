/*
 * Pins how colour tags in log text are handled, both when stripped for plain output and when
 * turned into ANSI codes for a terminal. A row gives the input and the two expected outputs, so
 * both conversions must agree on which tags count as valid.
 */
using Feltrise.Engine.Logging;

namespace Feltrise.Engine.Tests;

public sealed class ColorTagsTests
{
    /// <summary>
    /// A reset clears the terminal's colour altogether, so after the inner blue closes, red has to
    /// be set again for the c. Hex needs six digits: #FF8000 becomes 255;128;0, while #12345 stays
    /// text. A tag without its partner also stays, so of two closing tags after one opening the
    /// second is left over.
    /// </summary>
    [Theory]
    [InlineData("<color=green>Saved</color> 3 rows", "Saved 3 rows", "\e[32mSaved\e[0m 3 rows")]
    [InlineData("<color=#FF8000>warm</color>", "warm", "\e[38;2;255;128;0mwarm\e[0m")]
    [InlineData("<color=\"Red\">loud</color>", "loud", "\e[31mloud\e[0m")]
    [InlineData("<color=red>a<color=blue>b</color>c</color>", "abc", "\e[31ma\e[34mb\e[0m\e[31mc\e[0m")]
    [InlineData("<color=chartreuse>x</color>", "<color=chartreuse>x</color>", "<color=chartreuse>x</color>")]
    [InlineData("<color=#12345>x</color>", "<color=#12345>x</color>", "<color=#12345>x</color>")]
    [InlineData("<color=green>never closed", "<color=green>never closed", "<color=green>never closed")]
    [InlineData("closed only</color>", "closed only</color>", "closed only</color>")]
    [InlineData("<color=green>ok</color></color>", "ok</color>", "\e[32mok\e[0m</color>")]
    [InlineData("<color=green", "<color=green", "<color=green")]
    [InlineData("<b>bold</b> 1 < 2", "<b>bold</b> 1 < 2", "<b>bold</b> 1 < 2")]
    public void Tags_become_terminal_colours_or_vanish_and_malformed_ones_stay(string text, string stripped, string ansi)
    {
        Assert.Equal(stripped, ColorTags.Strip(text));
        Assert.Equal(ansi, ColorTags.ToAnsi(text));
    }
}
