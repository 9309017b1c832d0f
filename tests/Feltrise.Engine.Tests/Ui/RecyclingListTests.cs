/*
 * Checks which rows a recycling list gives cells, where those sit, and how the list scrolls, jumps
 * and snaps. List builds one over a 400 by 300 window with callbacks that log binds and unbinds,
 * count created cells and remember which row a cell shows. Tests scroll through the fixture's
 * wheel or drag, or through JumpTo and SnapTo, then run a layout or settle before reading cells.
 * One wheel step moves 48 units.
 */
using System.Numerics;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Widgets;

namespace Feltrise.Engine.Tests.Ui;

public sealed class RecyclingListTests : IDisposable
{
    private readonly UiFixture ui = new(400, 300);
    private readonly List<string> calls = [];
    /// <summary>
    /// The row a cell shows now. Bind writes it and Unbind checks and removes it, so a cell
    /// released with another row than it was bound to fails the test.
    /// </summary>
    private readonly Dictionary<Element, int> boundTo = [];
    private int created;

    public void Dispose() => ui.Dispose();

    /// <summary>A list filling the 400 x 300 window, rows 48 tall, cells named after the row they show.</summary>
    private RecyclingList List(int count, Action<RecyclingList>? configure = null)
    {
        var list = new RecyclingList
        {
            Overscan = 0,
            CreateCell = kind =>
            {
                created++;
                return new Panel($"kind {kind}");
            },
            Bind = (cell, row) =>
            {
                calls.Add($"bind {row}");
                boundTo[cell] = row;
            },
            Unbind = (cell, row) =>
            {
                calls.Add($"unbind {row}");
                Assert.Equal(row, boundTo[cell]);
                boundTo.Remove(cell);
            },
        };
        list.Stretch();
        // Runs before Count is set, so the options are in place when rows first exist, and it may
        // replace the callbacks above.
        configure?.Invoke(list);
        list.Count = count;
        return ui.Show(list);
    }

    private static List<int> Rows(RecyclingList list) => [.. list.ShownRows.Order()];

    [Fact]
    public void Only_the_rows_in_view_have_cells_and_each_sits_where_its_row_is()
    {
        var list = List(10_000);

        // 300 / 48 = 6.25, so the seventh row is partly in view and needs a cell too.
        Assert.Equal(Enumerable.Range(0, 7), Rows(list));
        Assert.Equal(7, created);
        Assert.All(Rows(list), row => Assert.Equal(row * 48f, list.CellAt(row)!.Bounds.Top));
        Assert.Equal(400, list.CellAt(0)!.Bounds.Width);
    }

    [Fact]
    public void Scrolling_rebinds_cells_that_left_the_view_instead_of_making_new_ones()
    {
        var list = List(10_000);
        calls.Clear();

        ui.Wheel(new Vector2(200, 150), -100); // 4800 units: row 100 at the top
        UiRoot.Layout();

        Assert.Equal(Enumerable.Range(100, 7), Rows(list));
        // Rows 0 to 6 and 100 to 106 share nothing, so the seven cells are all released and all
        // used again.
        Assert.Equal(7, created);
        Assert.Equal(7, calls.Count(c => c.StartsWith("unbind")));
        Assert.Equal(Enumerable.Range(100, 7).Select(r => $"bind {r}"), calls.Where(c => c.StartsWith("bind")));
        Assert.Equal(0, list.CellAt(100)!.Bounds.Top);
        Assert.All(list.ShownRows, row => Assert.Equal(row, boundTo[list.CellAt(row)!]));
    }

    [Fact]
    public void A_small_scroll_binds_only_the_rows_that_came_into_view()
    {
        var list = List(100);
        calls.Clear();

        ui.Drag(new Vector2(200, 250), new Vector2(200, 150), steps: 4);
        ui.Settle();

        var rows = Rows(list);
        Assert.Equal(rows, Enumerable.Range(rows[0], rows.Count));
        Assert.DoesNotContain("bind 3", calls);
        // Binds minus unbinds is the growth over the first seven rows. At an offset of 40, for
        // example, the view runs to 340 and touches rows 0 to 7, and eight is the most it can
        // touch.
        Assert.Equal(rows.Count - 7, calls.Count(c => c.StartsWith("bind")) - calls.Count(c => c.StartsWith("unbind")));
        Assert.InRange(created, rows.Count, 8);
    }

    [Fact]
    public void Rows_of_their_own_lengths_are_found_and_placed_by_their_running_starts()
    {
        // Rows 20, 40, 60, 20, 40, 60, ... units, 4 apart: three rows take 132.
        var list = List(1000, l => (l.ExtentOf, l.Spacing) = (row => 20 + row % 3 * 20, 4));

        list.JumpTo(300);
        UiRoot.Layout();

        // 100 groups of three rows at 132 units. Row 300 is again a 20-unit one, so the next
        // starts at 20 + 4 = 24.
        Assert.Equal(13200, list.Scroller.Offset.Y);
        Assert.Equal(0, list.CellAt(300)!.Bounds.Top);
        Assert.Equal(24, list.CellAt(301)!.Bounds.Top);
        Assert.Equal(40, list.CellAt(301)!.Bounds.Height);
    }

    [Fact]
    public void Jumps_clamp_their_row_and_can_align_a_row_with_the_bottom_edge()
    {
        var list = List(100);

        // Puts the row's bottom at the view's bottom: row 10 ends at 528, so the offset becomes
        // 228.
        list.JumpTo(10, viewportAnchor: 1, cellAnchor: 1);
        UiRoot.Layout();
        Assert.Equal(300, list.CellAt(10)!.Bounds.Bottom);

        list.JumpTo(-2);
        Assert.Equal(0, list.Scroller.Offset.Y);
        list.JumpTo(5000);
        Assert.Equal(1, list.NormalizedPosition);
    }

    [Fact]
    public void Kinds_of_cell_keep_pools_of_their_own()
    {
        // The last row is a loading footer of its own kind.
        var list = List(20, l => l.KindOf = row => row == 19 ? 1 : 0);
        // The first seven rows all leave the view here, and their released cells must not be
        // handed to the footer.
        list.JumpTo(19);
        UiRoot.Layout();

        Assert.Equal("kind 1", list.CellAt(19)!.Name);
        Assert.All(list.ShownRows.Where(r => r != 19), row => Assert.Equal("kind 0", list.CellAt(row)!.Name));
    }

    [Fact]
    public void Changing_the_count_unbinds_every_cell_and_binds_the_rows_in_view_again()
    {
        var list = List(100);
        list.JumpTo(95);
        UiRoot.Layout();
        calls.Clear();

        list.Count = 3;
        UiRoot.Layout();

        Assert.Equal([0, 1, 2], Rows(list));
        // Three rows take 144 units, less than the view, so the old offset near the end has to
        // fall back to zero.
        Assert.Equal(0, list.Scroller.Offset.Y);
        Assert.All(boundTo.Keys, cell => Assert.True(cell.ActiveSelf));
        Assert.Equal(["bind 0", "bind 1", "bind 2"], calls.Where(c => c.StartsWith("bind")));
    }

    [Fact]
    public void The_empty_and_loading_slots_follow_the_count_and_the_loading_flag()
    {
        var empty = new Element("empty");
        var loading = new Element("loading");
        var list = List(0, l => (l.EmptyState, l.LoadingState) = (empty, loading));
        var states = () => (empty.ActiveSelf, loading.ActiveSelf);

        Assert.Equal((true, false), states());
        list.IsLoading = true;
        // Loading wins over empty while the count is still zero.
        Assert.Equal((false, true), states());
        list.Count = 4;
        list.IsLoading = false;
        Assert.Equal((false, false), states());
        UiRoot.Layout();
        Assert.Equal(4, Rows(list).Count);
    }

    [Fact]
    public void A_horizontal_list_runs_left_to_right_and_turns_with_the_vertical_wheel()
    {
        var list = List(1000, l => (l.Horizontal, l.RowExtent) = (true, 100));

        Assert.Equal([0, 1, 2, 3], Rows(list));
        Assert.Equal((100f, 300f), (list.CellAt(1)!.Bounds.Left, list.CellAt(1)!.Bounds.Height));
        // Five steps make 240 units along the list, so row 2, which starts at 200, sits at -40.
        ui.Wheel(new Vector2(200, 150), -5);
        UiRoot.Layout();

        Assert.Equal(240, list.Scroller.Offset.X);
        Assert.Equal(-40, list.CellAt(2)!.Bounds.Left);
    }

    [Fact]
    public void Sideways_lists_in_the_rows_of_a_list_are_filled_in_the_same_layout_as_their_row()
    {
        var page = List(50, l =>
        {
            l.RowExtent = 100;
            l.CreateCell = _ => new Element("strip") { new RecyclingList { Horizontal = true, RowExtent = 80, Overscan = 0 }.Stretch() };
            l.Bind = (cell, row) => ((RecyclingList)cell.Children[0]).Count = 10 + row;
            // The default callback looks the cell up in boundTo, which this Bind does not fill.
            l.Unbind = null;
        });

        ui.Wheel(new Vector2(200, 150), -5);
        UiRoot.Layout();

        var strip = (RecyclingList)page.CellAt(4)!.Children[0];
        Assert.Equal(14, strip.Count);
        Assert.Equal([0, 1, 2, 3, 4], Rows(strip));
        var tile = strip.CellAt(4)!.Bounds;
        // Tile 4 starts at 4 * 80 = 320; row 4 of the page starts at 400, less the 240 scrolled.
        Assert.Equal((320f, 160f, 80f, 100f), (tile.Left, tile.Top, tile.Width, tile.Height));
    }

    [Fact]
    public void A_fling_of_a_snapping_list_comes_to_rest_on_a_row()
    {
        var snapped = new List<int>();
        // A picker: three rows in view, the middle one chosen, padding so the first and last rows can reach it.
        var list = List(50, l => (l.Snapping, l.SnapViewportAnchor, l.SnapCellAnchor, l.RowExtent, l.Padding) = (true, 0.5f, 0.5f, 100, new(0, 100)));
        list.Snapped += snapped.Add;

        ui.Drag(new Vector2(200, 280), new Vector2(200, 100), steps: 6);
        ui.Settle();

        var row = Assert.Single(snapped);
        // The drag alone moves 180 units, nearest to row 2; at least 3 means the fling carried the
        // list on.
        Assert.InRange(row, 3, 49);
        // Row r starts at 100 + 100r, so with its middle on the view's middle at 150 it has its
        // top at 100.
        Assert.Equal(100, list.CellAt(row)!.Bounds.Top);
    }

    [Fact]
    public void Snapping_to_a_row_glides_there_and_reports_it_once()
    {
        var snapped = new List<int>();
        var list = List(50, l => (l.Snapping, l.SnapViewportAnchor, l.SnapCellAnchor, l.RowExtent, l.Padding) = (true, 0.5f, 0.5f, 100, new(0, 100)));
        list.Snapped += snapped.Add;

        list.SnapTo(7);
        ui.Loop.Frame();
        Assert.True(list.Scroller.IsMoving);
        ui.Settle();
        Assert.Equal([7], snapped);
        Assert.Equal(100, list.CellAt(7)!.Bounds.Top);

        // Without animation no settling is needed: one layout is enough for the row to be placed
        // and reported.
        list.SnapTo(0, animate: false);
        UiRoot.Layout();
        Assert.Equal([7, 0], snapped);
        Assert.Equal(100, list.CellAt(0)!.Bounds.Top);
    }

    [Fact]
    public void A_wheel_step_on_a_snapping_list_ends_on_a_row()
    {
        var snapped = new List<int>();
        var list = List(50, l => (l.Snapping, l.RowExtent) = (true, 40));
        list.Snapped += snapped.Add;

        ui.Wheel(new Vector2(200, 150), -1); // 48 units: nearer row 1 than row 2
        ui.Settle();

        Assert.Equal([1], snapped);
        // No snap anchors are set here, and the resting offset is the row's own start, 1 * 40.
        Assert.Equal(40, list.Scroller.Offset.Y);
    }
}
