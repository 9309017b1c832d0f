/*
 * Checks the sheet of interface icons: that its cells draw properly, that numbers and names are
 * unique, and that related icons can be told apart. The sheet is filled once and only read
 * afterwards; drawings are judged by their pixels through Ink. A last test covers the mapping from
 * a player level to a badge cell.
 */
using Feltrise.Engine.Graphics;
using Feltrise.Shell.Icons;

namespace Feltrise.Shell.Tests.Icons;

public sealed class IconSheetTests
{
    private static readonly SpriteSheet Sheet = Filled();

    private static SpriteSheet Filled()
    {
        var sheet = new SpriteSheet("icons under test");
        IconSheet.Install(sheet);
        return sheet;
    }

    public static TheoryData<int> Cells() => [.. IconSheet.Cells.Select(cell => cell.Index)];

    [Theory]
    [MemberData(nameof(Cells))]
    public void Every_cell_draws_inside_its_square_and_leaves_ink(int index)
    {
        var (inside, outside) = Ink.Of(Sheet[index]!).Count();
        // At the default height of 48, a square cell has 2304 pixels, so 60 is a low bar that
        // catches empty or nearly empty drawings.
        Assert.True(inside > 60, $"cell {index} left only {inside} pixels of ink");
        Assert.Equal(0, outside);
    }

    [Fact]
    public void Every_number_the_texts_use_has_a_cell_and_no_two_cells_share_a_number_or_a_name()
    {
        var indices = IconSheet.Cells.Select(cell => cell.Index).ToList();
        // A repeated number would make two icons compete for one cell, and a repeated name would
        // make lookup by name ambiguous.
        Assert.Equal(indices.Count, indices.Distinct().Count());
        Assert.Equal(IconSheet.Cells.Count, IconSheet.Cells.Select(cell => cell.Name).Distinct().Count());
        // Covers the numbers 0 to 19.
        Assert.All(Enumerable.Range(0, 20), index => Assert.NotNull(Sheet[index]));
        // Lookup by number and by name must lead to the same cell object.
        Assert.Same(Sheet[Icon.Home], Sheet["home"]);
        Assert.Same(Sheet[Icon.Token], Sheet["token"]);
    }

    /// <summary>
    /// Pairs that a player must tell apart, such as a state and its opposite; DiffersFrom asks for
    /// more than 20 differing pixels.
    /// </summary>
    [Theory]
    [InlineData(Icon.Players, Icon.PlayersQuiet)]
    [InlineData(Icon.Lock, Icon.LockQuiet)]
    [InlineData(Icon.Infinite, Icon.InfiniteQuiet)]
    [InlineData(Icon.Eye, Icon.EyeOff)]
    [InlineData(Icon.ChevronUp, Icon.ChevronDown)]
    [InlineData(Icon.FirstPlace, Icon.SecondPlace)]
    [InlineData(Icon.FirstLevel, Icon.FirstLevel + 1)]
    public void Cells_that_stand_for_different_things_look_different(int one, int other) =>
        Assert.True(Ink.Of(Sheet[one]!).DiffersFrom(Ink.Of(Sheet[other]!)));

    /// <summary>
    /// There are five badges, so levels are clamped to 0 to 4: -3 takes the first badge and 9 takes
    /// the last.
    /// </summary>
    [Theory]
    [InlineData(-3, Icon.FirstLevel)]
    [InlineData(0, Icon.FirstLevel)]
    [InlineData(4, Icon.FirstLevel + 4)]
    [InlineData(9, Icon.FirstLevel + 4)]
    public void A_level_outside_the_badges_takes_the_nearest_badge(int level, int cell) => Assert.Equal(cell, Icon.Level(level));
}
