/*
 * Sends synthetic pointer input through nested scroll views and checks which of the two a drag
 * moves. Each test calls Nest to build a page scrolling on one axis with a strip inside it, then
 * presses, moves and releases through UiInput and reads the resulting offsets. The UI root and the
 * active scene are static state, so the constructor sizes the root to 400 x 300 for the
 * coordinates used here, and Dispose sets it to 1280 x 720 again.
 */
using System.Numerics;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Input;
using Feltrise.Engine.Ui.Widgets;
using Quillon.Utilities;

namespace Quillon.Toolkit.Tests.Utilities;

public sealed class ScrollRectExTests : IDisposable
{
    private readonly TestLoop loop = new();
    private readonly Element window;

    public ScrollRectExTests()
    {
        UiRoot.Resize(400, 300, 1);
        window = SceneManager.ActiveScene.Add(new Element("Window"));
        window.Stretch();
    }

    public void Dispose()
    {
        loop.Dispose();
        UiRoot.Resize(1280, 720, 1);
    }

    /// <summary>A page filling the window with a 400 x 200 strip at its top-left; both have room to scroll both ways.</summary>
    private (ScrollView Page, ScrollRectEx Strip) Nest(bool pageVertical, bool stripVertical)
    {
        // Page and strip each scroll on exactly one axis, chosen independently, so a test can set
        // them at right angles.
        var page = new ScrollView { Vertical = pageVertical, Horizontal = !pageVertical };
        page.Stretch();
        page.Content.Size = new Vector2(2000, 2000);
        var strip = new ScrollRectEx { Vertical = stripVertical, Horizontal = !stripVertical, Width = 400, Height = 200 };
        strip.Pin(0, 0);
        strip.Content.Size = new Vector2(2000, 2000);
        page.Add(strip);
        window.Add(page);
        // No frame runs between here and the first press, so sizes and positions have to be
        // computed now.
        UiRoot.Layout();
        return (page, strip);
    }

    private void Drag(Vector2 from, Vector2 by)
    {
        UiInput.PointerDown(from);
        // Five equal steps with a frame after each: a drag by (-60, -60) advances (-12, -12) at a
        // time, and the fifth step already lands on the release point.
        for (var i = 1; i <= 5; i++)
        {
            UiInput.PointerMove(from + by * (i / 5f));
            loop.Frame();
        }
        UiInput.PointerUp(from + by);
    }

    [Theory]
    // Which way the strip and the page scroll, the drag, and who moves.
    [InlineData(true, false, -100, -10, false, true)]
    [InlineData(true, false, -10, -100, true, false)]
    [InlineData(false, true, -10, -100, false, true)]
    [InlineData(false, true, -100, -10, true, false)]
    public void A_drag_across_the_strip_moves_the_page_and_one_along_it_moves_the_strip(
        bool stripVertical, bool pageVertical, float dx, float dy, bool stripMoves, bool pageMoves)
    {
        // In the first row the strip scrolls vertically and the drag goes 100 sideways but only 10
        // vertically, so it crosses the strip and the page must move.
        var (page, strip) = Nest(pageVertical, stripVertical);
        UiInput.PointerDown(new Vector2(200, 150));
        UiInput.PointerMove(new Vector2(200 + dx, 150 + dy));
        // Read while the pointer is still down, because the release clears the flag, as the last
        // assertion checks.
        var startedRouted = strip.RoutesToParent;
        UiInput.PointerUp(new Vector2(200 + dx, 150 + dy));

        Assert.Equal(pageMoves, startedRouted);
        Assert.Equal(stripMoves, strip.Offset != Vector2.Zero);
        Assert.Equal(pageMoves, page.Offset != Vector2.Zero);
        Assert.False(strip.RoutesToParent);
    }

    [Fact]
    public void A_drag_keeps_the_owner_its_first_movement_chose()
    {
        var (page, strip) = Nest(pageVertical: false, stripVertical: true);

        // Starts sideways, then turns down: still the page's, which only scrolls sideways.
        UiInput.PointerDown(new Vector2(200, 150));
        // This first movement is purely sideways, across the vertical strip, and settles the owner
        // for the whole drag.
        UiInput.PointerMove(new Vector2(150, 150));
        UiInput.PointerMove(new Vector2(150, 50));
        UiInput.PointerUp(new Vector2(150, 50));

        Assert.Equal(Vector2.Zero, strip.Offset);
        // The page follows the sideways part, 200 - 150 = 50. The later 100 vertical units move
        // neither view.
        Assert.Equal(50, page.Offset.X);
    }

    [Fact]
    public void Equal_movements_stay_with_the_strip()
    {
        var (page, strip) = Nest(pageVertical: false, stripVertical: true);

        // Both axes change by the same amount at every step, so this pins the tie: the drag leaves
        // the strip only when the crosswise part is larger.
        Drag(new Vector2(200, 150), new Vector2(-60, -60));

        Assert.True(strip.Offset.Y > 0);
        Assert.Equal(Vector2.Zero, page.Offset);
    }

    [Fact]
    public void Every_drag_handler_above_receives_a_routed_drag_in_component_order()
    {
        var (_, strip) = Nest(pageVertical: true, stripVertical: false);
        var calls = new List<string>();
        var holder = new Element("holder") { new Recorder("first", calls), new Recorder("second", calls) };
        holder.Stretch();
        window.Add(holder);
        // The strip moves out of the page into the holder, so that a routed drag meets the two
        // recorders on its way up.
        strip.Parent!.RemoveChild(strip);
        holder.Add(strip);
        UiRoot.Layout();

        UiInput.PointerDown(new Vector2(200, 100));
        UiInput.PointerMove(new Vector2(200, 40));
        UiInput.PointerUp(new Vector2(200, 40));

        // The release moves the pointer to where it is released first: one more drag step.
        Assert.Equal(["first may", "second may", "first begin", "second begin", "first drag", "second drag",
            "first drag", "second drag", "first end", "second end"], calls);
    }

    /// <summary>
    /// Both recorders append to one list, which makes the order between them visible as well as the
    /// order of the events.
    /// </summary>
    private sealed class Recorder(string name, List<string> calls) : Component,
        IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public void OnInitializePotentialDrag(PointerEventData pointer) => calls.Add($"{name} may");
        public void OnBeginDrag(PointerEventData pointer) => calls.Add($"{name} begin");
        public void OnDrag(PointerEventData pointer) => calls.Add($"{name} drag");
        public void OnEndDrag(PointerEventData pointer) => calls.Add($"{name} end");
    }
}
