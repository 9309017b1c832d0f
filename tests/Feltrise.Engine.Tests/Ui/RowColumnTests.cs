/*
 * Lays out rows and columns and compares where the children end up with figures worked out by
 * hand. Children turns a compact text of sizes into elements, Show places the box in the active
 * scene and lays it out at once, and Spans turns the resulting bounds back into text. In the axis
 * arguments 0 means width and 1 means height. Children are added before Show, since the tests run
 * no layout after it.
 */
using System.Globalization;
using System.Numerics;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Text;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;

namespace Feltrise.Engine.Tests.Ui;

public sealed class RowColumnTests : IDisposable
{
    private readonly TestLoop loop = new();

    public void Dispose() => loop.Dispose();

    private static T Show<T>(T box, float width, float height) where T : Element
    {
        box.Pin(0, 0);
        box.Size = new Vector2(width, height);
        SceneManager.ActiveScene.Add(box);
        UiRoot.RequestLayout();
        UiRoot.Layout();
        return box;
    }

    /// <summary>"min/preferred/flexible" per child, separated by spaces.</summary>
    private static Element[] Children(string sizes, int axis) => sizes.Split(' ').Select(s =>
    {
        var n = s.Split('/').Select(v => float.Parse(v, CultureInfo.InvariantCulture)).ToArray();
        var child = new Element();
        // The preferred size across the axis is fixed at 10, so it plays no part in what is
        // measured along it.
        if (axis == 0)
            (child.MinWidth, child.PreferredWidth, child.FlexibleWidth, child.PreferredHeight) = (n[0], n[1], n[2], 10);
        else
            (child.MinHeight, child.PreferredHeight, child.FlexibleHeight, child.PreferredWidth) = (n[0], n[1], n[2], 10);
        return child;
    }).ToArray();

    private static string Spans(IEnumerable<Element> children, int axis) => string.Join(" ", children.Select(c =>
        axis == 0 ? $"{c.Bounds.Left:0.#}+{c.Bounds.Width:0.#}" : $"{c.Bounds.Top:0.#}+{c.Bounds.Height:0.#}"));

    /// <summary>
    /// Extra room: 200 less 40 and 60 leaves 100, shared 1 to 3 as 25 and 75, giving 65 and 135.
    /// Shortage: 60 less the minimums of 40 leaves 20 of the 60 wanted, so both children go a third
    /// of the way, 20 + 20/3 = 26.7 and 20 + 40/3 = 33.3. At 30 even the minimums do not fit; they
    /// are kept and overflow.
    /// </summary>
    [Theory]
    // Room for every preferred size: the group sits by its alignment.
    [InlineData(200, 10, Alignment.MiddleLeft, false, "10/40/0 10/50/0", "0+40 50+50")]
    [InlineData(200, 10, Alignment.MiddleCenter, false, "10/40/0 10/50/0", "50+40 100+50")]
    [InlineData(200, 10, Alignment.MiddleRight, false, "10/40/0 10/50/0", "100+40 150+50")]
    // Leftover room goes to flexible children in proportion.
    [InlineData(200, 0, Alignment.MiddleLeft, false, "0/40/1 0/60/3", "0+65 65+135")]
    [InlineData(200, 0, Alignment.MiddleCenter, true, "0/40/0 0/60/0", "0+90 90+110")]
    // Too little room: each child goes from its min towards its preferred size by the same share.
    [InlineData(60, 0, Alignment.MiddleLeft, false, "20/40/0 20/60/0", "0+26.7 26.7+33.3")]
    [InlineData(30, 0, Alignment.MiddleLeft, false, "20/40/0 20/60/0", "0+20 20+20")]
    public void Row_shares_its_width(float width, float spacing, Alignment alignment, bool expand, string sizes, string expected)
    {
        // Lets children without a flexible share take the leftover equally: 100 becomes 50 each.
        var row = new Row(spacing, alignment: alignment) { ChildForceExpandWidth = expand };
        foreach (var child in Children(sizes, 0))
            row.Add(child);
        Show(row, width, 40);
        Assert.Equal(expected, Spans(row.Children.Cast<Element>(), 0));
    }

    /// <summary>
    /// Content takes 2 + 30 + 4 + 30 + 2 = 68 of 84, and the 16 left over go below, around or above
    /// it, so the first child starts at 2, 2 + 8 or 2 + 16.
    /// </summary>
    [Theory]
    [InlineData(Alignment.UpperLeft, 5, 30, 2, 30)]
    [InlineData(Alignment.MiddleLeft, 5, 30, 10, 30)]
    [InlineData(Alignment.LowerLeft, 5, 30, 18, 30)]
    public void Column_stacks_with_padding_and_spacing(Alignment alignment, float padding, float childHeight, float firstTop, float expectedHeight)
    {
        var column = new Column(spacing: 4, padding: new Padding(padding, 2, padding, 2), alignment: alignment);
        foreach (var child in Children($"0/{childHeight}/0 0/{childHeight}/0", 1))
            column.Add(child);
        Show(column, 100, 84);
        var children = column.Children.Cast<Element>().ToArray();
        Assert.Equal(firstTop, children[0].Bounds.Top, 0.01f);
        Assert.Equal(children[0].Bounds.Bottom + 4, children[1].Bounds.Top, 0.01f);
        Assert.Equal(expectedHeight, children[1].Bounds.Height);
        // Across the column, children fill the inner width.
        Assert.All(children, c => Assert.Equal((padding, 100 - 2 * padding), (c.Bounds.Left, c.Bounds.Width)));
        Assert.Equal(2 + 30 + 4 + 30 + 2, column.GetPreferredSize(1));
    }

    [Fact]
    public void Across_a_row_children_take_their_preferred_height_or_fill_when_flexible()
    {
        var row = new Row { ChildAlignment = Alignment.MiddleLeft };
        row.Add(new Element { PreferredWidth = 10, PreferredHeight = 20 });
        row.Add(new Element { PreferredWidth = 10, PreferredHeight = 20, FlexibleHeight = 1 });
        row.Add(new Element { PreferredWidth = 10, PreferredHeight = 200 });
        row.Add(new Element { PreferredWidth = 10, MinHeight = 80 });
        Show(row, 100, 60);
        var c = row.Children.Cast<Element>().ToArray();
        Assert.Equal((20f, 20f), (c[0].Bounds.Top, c[0].Bounds.Height));
        Assert.Equal((0f, 60f), (c[1].Bounds.Top, c[1].Bounds.Height));
        // A taller child is held to the row's height, unless its minimum asks for more.
        Assert.Equal(60, c[2].Bounds.Height);
        // Centring still applies when a child is too tall: (60 - 80) / 2 = -10, so it sticks out
        // equally above and below.
        Assert.Equal((-10f, 80f), (c[3].Bounds.Top, c[3].Bounds.Height));
        // The wish of the tallest child, not cut to the 60 the row was given.
        Assert.Equal(200, row.GetPreferredSize(1));
    }

    [Fact]
    public void Children_keep_their_own_size_when_the_row_does_not_control_it()
    {
        var row = new Row(alignment: Alignment.LowerRight) { ControlChildWidth = false, ControlChildHeight = false };
        row.Add(new Element { Size = new Vector2(30, 10) });
        Show(row, 100, 50);
        var child = (Element)row.Children[0];
        // The child keeps its 30 by 10 and alignment alone places it: 100 - 30 = 70 and 50 - 10 =
        // 40.
        Assert.Equal(new SkiaSharp.SKRect(70, 40, 100, 50), child.Bounds);
    }

    [Fact]
    public void A_column_grows_with_text_wrapped_at_its_width()
    {
        var label = new Label(string.Join(" ", Enumerable.Repeat("word", 30)), new TextStyle(16));
        var column = new Column(spacing: 8) { label, new Element { PreferredHeight = 20 } };
        // The height given to Show is 0, so the whole height has to come from the content, and the
        // label's height is known only once its width is.
        column.FitHeight = true;
        Show(column, 120, 0);

        Assert.True(label.CurrentLayout.Lines.Count > 3);
        Assert.Equal(label.CurrentLayout.Height, label.Bounds.Height, 0.01f);
        Assert.Equal(label.Bounds.Height + 8 + 20, column.Bounds.Height, 0.01f);

        // Nested: the outer column's width reaches the label through the inner one.
        var outer = new Column(padding: 10) { new Column { new Label("a b c d e f g h", new TextStyle(16)) } };
        Show(outer, 40, 0);
        var inner = (Label)((Element)outer.Children[0]).Children[0];
        // 40 less the outer padding of 10 on both sides.
        Assert.Equal(20, inner.Bounds.Width);
        Assert.True(inner.CurrentLayout.Lines.Count > 1);
    }
}
