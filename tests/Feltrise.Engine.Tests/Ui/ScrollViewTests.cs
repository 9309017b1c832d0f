/*
 * Checks how a ScrollView turns wheel, drag, fling and direct position changes into an offset, and
 * where that offset is held. Input goes through the static UiInput, mostly by way of the
 * UiFixture, whose window is 400 by 300 units. With content 1000 units tall, as in TallView, the
 * offset can run from 0 to 1000 - 300 = 700. Movement that goes on after the input, such as a
 * fling or a spring back, needs frames from the fixture's loop before its result can be read.
 */
using System.Numerics;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Input;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;

namespace Feltrise.Engine.Tests.Ui;

public sealed class ScrollViewTests : IDisposable
{
    private readonly UiFixture ui = new(400, 300);

    public void Dispose() => ui.Dispose();

    /// <summary>A view filling the window over content 1000 units tall.</summary>
    private ScrollView TallView()
    {
        // Show adds the view to the window and runs a layout pass, so the view has its 300 units
        // of height and its range of 700 before a test sends input.
        var view = new ScrollView();
        view.Stretch();
        view.Content.Height = 1000;
        return ui.Show(view);
    }

    [Fact]
    public void The_wheel_scrolls_by_lines_and_stops_at_both_ends()
    {
        var view = TallView();
        var at = new Vector2(200, 150);

        // A negative wheel step moves down the content by 48 units a line, so two lines give 96. A
        // hundred lines would give 4800 more, which is cut to the end at 700.
        ui.Wheel(at, -2);
        Assert.Equal(96, view.Offset.Y);
        ui.Wheel(at, -100);
        Assert.Equal(700, view.Offset.Y);
        Assert.Equal(1, view.VerticalNormalizedPosition);
        ui.Wheel(at, 100);
        Assert.Equal(0, view.Offset.Y);
    }

    [Fact]
    public void A_list_at_its_end_hands_the_wheel_to_the_page_around_it()
    {
        var page = new ScrollView();
        page.Stretch();
        page.Content.Height = 900;
        var inner = new ScrollView { Height = 200, Width = 400 };
        inner.Pin(0, 0);
        // The inner list can move by 300 - 200 = 100 units and the page by 900 - 300 = 600.
        inner.Content.Height = 300;
        page.Add(inner);
        ui.Show(page);
        var overInner = new Vector2(100, 100);

        ui.Wheel(overInner, -1);
        Assert.Equal((48f, 0f), (inner.Offset.Y, page.Offset.Y));
        // Five lines ask for 240 units where 52 are left. The inner list takes the whole step and
        // stops at 100, and the unused part does not spill over to the page. The next step, which
        // finds the list already at its end, moves the page.
        ui.Wheel(overInner, -5);
        Assert.Equal((100f, 0f), (inner.Offset.Y, page.Offset.Y));
        ui.Wheel(overInner, -1);
        Assert.Equal((100f, 48f), (inner.Offset.Y, page.Offset.Y));
    }

    [Fact]
    public void A_sideways_strip_in_a_page_leaves_the_vertical_wheel_to_the_page()
    {
        var page = new ScrollView();
        page.Stretch();
        page.Content.Height = 900;
        var strip = new ScrollView { Vertical = false, Horizontal = true, Height = 100, Width = 400 };
        strip.Pin(0, 0);
        strip.Content.Width = 2000;
        page.Add(strip);
        ui.Show(page);

        // Both steps land on the strip. The vertical one passes through to the page for 48 units,
        // while the sideways one moves the strip by 2 * 48 = 96.
        ui.Wheel(new Vector2(100, 50), -1);
        UiInput.Scroll(new Vector2(100, 50), new Vector2(2, 0));

        Assert.Equal((96f, 48f), (strip.Offset.X, page.Offset.Y));
    }

    [Fact]
    public void A_drag_follows_the_pointer_and_a_fling_slows_to_rest()
    {
        var view = TallView();

        // Five steps of 20 units at 60 frames a second move the pointer at about 1200 units a
        // second. The pointer is left down so that the offset can be read before the fling adds to
        // it.
        ui.Drag(new Vector2(200, 250), new Vector2(200, 150), steps: 5, release: false);
        Assert.Equal(100, view.Offset.Y);
        UiInput.PointerUp(new Vector2(200, 150));
        var released = view.Offset.Y;
        Assert.True(view.Velocity.Y > 500, $"fling speed {view.Velocity.Y}");

        ui.Settle();
        Assert.True(view.Offset.Y > released + 50, $"flung from {released} to {view.Offset.Y}");
        Assert.False(view.IsMoving);
        Assert.False(FrameLoop.IsAwake);
    }

    [Fact]
    public void A_button_under_a_dragged_list_lets_go_of_its_press_and_is_not_clicked()
    {
        var view = TallView();
        var clicks = 0;
        var button = new Button("Row") { Width = 200, Height = 60 };
        button.Pin(0.5f, 0, new Vector2(0, 200));
        button.OnClick = () => clicks++;
        view.Add(button);
        // The button joined after the view was laid out, so it needs another pass to get bounds
        // before the press at y 230 can find it.
        UiRoot.Layout();

        ui.Drag(new Vector2(200, 230), new Vector2(200, 130), steps: 5, release: false);
        Assert.NotEqual(PressState.Pressed, button.State);
        // The row has moved up by the same 100 units as the pointer, so the release is still over
        // the button. Position alone would make this a click; the drag has to cancel the press.
        UiInput.PointerUp(new Vector2(200, 130));
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Holding_still_before_release_does_not_fling()
    {
        var view = TallView();
        ui.Drag(new Vector2(200, 250), new Vector2(200, 150), steps: 5, release: false);
        // Half a second of frames with the pointer down and still lets the drag's speed die away
        // before the release.
        ui.Loop.Run(0.5);
        UiInput.PointerUp(new Vector2(200, 150));
        var released = view.Offset.Y;

        ui.Settle();
        Assert.InRange(view.Offset.Y, released - 1, released + 1);
    }

    [Fact]
    public void Pulled_past_the_top_it_gives_less_than_the_pull_and_springs_back()
    {
        var view = TallView();

        ui.Drag(new Vector2(200, 50), new Vector2(200, 250), steps: 10, release: false);
        // The pull is 200 units, yet the offset goes past 0 by 150 at the most. It stays negative
        // while the pointer is held and returns after the release.
        Assert.InRange(view.Offset.Y, -150, -20);
        UiInput.PointerUp(new Vector2(200, 250));
        ui.Settle();

        Assert.Equal(0, view.Offset.Y);
    }

    [Fact]
    public void Without_elastic_edges_a_drag_stops_at_the_edge()
    {
        var view = TallView();
        view.Elastic = false;

        ui.Drag(new Vector2(200, 50), new Vector2(200, 250));
        Assert.Equal(0, view.Offset.Y);
        ui.Settle();
        Assert.Equal(0, view.Offset.Y);
    }

    [Fact]
    public void A_press_stops_a_fling_where_it_is()
    {
        var view = TallView();
        ui.Drag(new Vector2(200, 250), new Vector2(200, 100), steps: 5);
        ui.Loop.Run(0.1);
        Assert.True(view.IsMoving);

        // The press falls in the middle of the fling, 0.1 s after the release. The offset is read
        // straight after it, so any later drift beyond half a unit fails the test.
        UiInput.PointerDown(new Vector2(200, 150));
        var pressedAt = view.Offset.Y;
        ui.Loop.Run(0.5);
        UiInput.PointerUp(new Vector2(200, 150));
        ui.Settle();

        Assert.Equal(pressedAt, view.Offset.Y, 0.5f);
    }

    [Fact]
    public void The_normalised_position_sets_the_offset_and_reports_changes()
    {
        var view = TallView();
        var seen = new List<float>();
        view.ValueChanged += position => seen.Add(position.Y);

        view.VerticalNormalizedPosition = 0.5f;
        Assert.Equal(350, view.Offset.Y);
        // The offset is cut to 700 before it is reported, and ValueChanged carries the normalised
        // position: 350 / 700 = 0.5, then 700 / 700 = 1.
        view.Offset = new Vector2(0, 5000);
        Assert.Equal(700, view.Offset.Y);

        Assert.Equal([0.5f, 1f], seen);
    }

    [Fact]
    public void A_position_set_before_the_first_layout_applies_once_the_view_is_laid_out()
    {
        var view = new ScrollView();
        view.Stretch();
        view.Content.Height = 1000;
        // The view has no size yet, so the position cannot be turned into units here. It must be
        // kept until Show runs the first layout.
        view.VerticalNormalizedPosition = 1;

        ui.Show(view);

        Assert.Equal(700, view.Offset.Y);
        Assert.Equal(-700, view.Content.Bounds.Top);
    }

    [Fact]
    public void Content_that_shrinks_keeps_the_offset_inside_it()
    {
        var view = TallView();
        view.Offset = new Vector2(0, 700);

        view.Content.Height = 500;
        // The range shrinks to 500 - 300 = 200, and the layout pass pulls the old offset of 700
        // back to it.
        UiRoot.Layout();

        Assert.Equal(200, view.Offset.Y);
    }

    [Fact]
    public void Content_with_a_column_layout_is_as_tall_as_its_children_and_as_wide_as_the_view()
    {
        var view = new ScrollView();
        view.Stretch();
        view.Content.Layout = new LinearLayout(1) { Spacing = 10, ChildForceExpandWidth = true };
        for (var i = 0; i < 20; i++)
            view.Add(new Element($"row {i}") { PreferredHeight = 50 });
        ui.Show(view);

        // Twenty rows of 50 with 19 gaps of 10 make 1190 units, less the 300 in view.
        Assert.Equal(new Vector2(0, 890), view.MaxOffset);
        view.VerticalNormalizedPosition = 1;
        UiRoot.Layout();
        var last = ((Element)view.Content.Children[^1]).Bounds;
        Assert.Equal((0f, 400f, 300f), (last.Left, last.Right, last.Bottom));
    }

    [Fact]
    public void Scrolling_to_a_child_moves_only_as_far_as_needed()
    {
        var view = TallView();
        var rows = Enumerable.Range(0, 20).Select(i => new Element($"row {i}") { Height = 50 }.Pin(0, 0, new Vector2(0, i * 50))).ToList();
        foreach (var row in rows)
            view.Add(row);
        UiRoot.Layout();

        // Row 10 spans 500 to 550, so an offset of 250 brings its lower edge to the bottom of the
        // view. Row 9 is then already in full view and nothing moves. Row 2 lies above, so its top
        // at 100 becomes the offset.
        view.ScrollTo(rows[10]);
        Assert.Equal(250, view.Offset.Y);
        view.ScrollTo(rows[9]);
        Assert.Equal(250, view.Offset.Y);
        view.ScrollTo(rows[2], animate: true);
        ui.Settle();
        Assert.Equal(100, view.Offset.Y);
    }

    [Fact]
    public void Dragging_the_bar_thumb_to_the_end_scrolls_to_the_end()
    {
        var view = TallView();
        // The thumb sits at the top of the right edge: 300 * 300 / 1000 = 90 units long.
        ui.Drag(new Vector2(395, 20), new Vector2(395, 290));

        // The pointer travels 270 units where the thumb has 300 - 90 = 210, so the overshoot is
        // cut off at the end.
        Assert.Equal(1, view.VerticalNormalizedPosition);
        Assert.False(view.IsDragging);
    }

    [Fact]
    public void A_view_at_rest_costs_no_frames()
    {
        var view = TallView();
        ui.Wheel(new Vector2(200, 150), -3);
        ui.Settle();

        Assert.False(FrameLoop.IsAwake);
        Assert.False(view.HorizontalBar.IsShown);
        Assert.True(view.VerticalBar.IsShown);
    }
}
