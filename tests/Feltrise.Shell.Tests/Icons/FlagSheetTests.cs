/*
 * Checks the sheet of country flags by drawing its cells and reading the pixels back through Ink.
 * One sheet is filled once and shared by the tests, which only read it. Drawn countries must have
 * distinct flags, and ids without a drawing must give the neutral flag.
 */
using Feltrise.Engine.Graphics;
using Feltrise.Shell.Icons.Flags;

namespace Feltrise.Shell.Tests.Icons;

public sealed class FlagSheetTests
{
    private static readonly SpriteSheet Sheet = Filled();
    private static readonly Ink NeutralInk = Ink.Of(FlagSheet.Neutral);

    private static SpriteSheet Filled()
    {
        var sheet = new SpriteSheet("flags under test");
        FlagSheet.Install(sheet);
        return sheet;
    }

    public static TheoryData<int> Countries() => [.. FlagSheet.Drawn.Keys.Order()];

    [Theory]
    [MemberData(nameof(Countries))]
    public void Every_country_has_its_own_flag_with_rounded_corners(int country)
    {
        var ink = Ink.Of(Sheet[country]!);
        var (inside, outside) = ink.Count();
        // Ink draws with a clear margin around the cell, so a flag that spills over its edge is
        // counted as outside.
        Assert.Equal(0, outside);
        // Rounded corners cost a few pixels, hence nine tenths of the cell rather than the whole
        // of it.
        Assert.True(inside > ink.Cell.Width * ink.Cell.Height * 0.9, $"flag {country} does not fill its cell");
        // Two opposite corner pixels must be fully transparent; square corners would leave ink
        // there.
        Assert.Equal(0, ink.At(0, 0).Alpha);
        Assert.Equal(0, ink.At(ink.Cell.Width - 1, ink.Cell.Height - 1).Alpha);
        Assert.True(ink.DiffersFrom(NeutralInk), $"flag {country} looks like the neutral flag");
    }

    [Fact]
    public void No_two_countries_share_a_flag()
    {
        // Each flag is drawn once up front, then compared only with higher ids, so a pair is
        // checked once and a flag is not compared with itself.
        var inks = FlagSheet.Drawn.Keys.Select(id => (id, Ink.Of(Sheet[id]!))).ToList();
        foreach (var (id, ink) in inks)
            foreach (var (otherId, other) in inks.Where(pair => pair.id > id))
                Assert.True(ink.DiffersFrom(other), $"flags {id} and {otherId} look alike");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)] // a real country without a drawing of its own
    [InlineData(999)]
    [InlineData(1000)]
    [InlineData(123456)]
    public void An_id_without_a_drawing_gets_the_neutral_flag(int id) => Assert.Same(FlagSheet.Neutral, FlagSheet.For(Sheet, id));

    [Fact]
    public void Every_id_a_text_can_carry_has_a_cell_so_a_flag_tag_never_leaves_a_hole()
    {
        // The range includes LastId itself. A text looks up the sheet directly, without the
        // fallback in FlagSheet.For, so the cells themselves must exist.
        Assert.All(Enumerable.Range(0, Country.LastId + 1), id => Assert.NotNull(Sheet[id]));
        Assert.Same(FlagSheet.Neutral, Sheet[4]);
    }
}
