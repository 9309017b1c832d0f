/*
 * Pins down how score text from devices of any culture is read.
 */
using Feltrise.Server.Backend;

namespace Feltrise.Server.Tests.Backend;

public sealed class NumbersTests
{
    /// <summary>
    /// A null expectation means the text must be refused. "1e39" is a plain number but exceeds the
    /// float range of about 3.4e38, and "1.234,5" uses both separators, so neither is accepted.
    /// </summary>
    [Theory]
    [InlineData("12.5", 12.5f)]
    [InlineData("12,5", 12.5f)]
    [InlineData("-1", -1f)]
    [InlineData("1E+07", 1e7f)]
    [InlineData(" 7 ", 7f)]
    [InlineData("NaN", null)]
    [InlineData("Infinity", null)]
    [InlineData("1e39", null)]
    [InlineData("1.234,5", null)]
    [InlineData("12.5.1", null)]
    [InlineData("", null)]
    [InlineData("0x10", null)]
    public void Scores_are_read_in_either_decimal_separator_and_only_when_finite(string text, float? expected)
    {
        var read = Numbers.TryParseAnyCulture(text, out var number);
        Assert.Equal(expected is not null, read);
        if (expected is { } value)
            Assert.Equal(value, number);
    }
}
