/*
 * Drives section headers, tab bars and the loading spinner through the same pointer input and
 * frame loop that a running shell uses. Page wraps loose controls in a stretched column,
 * BoardRender.Show lays them out, and Tap then clicks the middle of an element's bounds. Results
 * are read from the events the controls raise, from their bounds, or from the global redraw
 * request. Because that request is shared, the spinner test clears it before watching for a new
 * one.
 */
using System.Numerics;
using Feltrise.Engine;
using Feltrise.Engine.Tests;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Input;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Shell.Icons;
using Feltrise.Shell.Widgets;

namespace Feltrise.Shell.Tests.Widgets;

public sealed class ControlTests : IDisposable
{
    private readonly TestLoop loop = new();

    public void Dispose() => loop.Dispose();

    /// <summary>
    /// Sends a full click: move, press and release at one point. The element must be laid out
    /// already, or its bounds give no useful point.
    /// </summary>
    private static void Tap(Element element)
    {
        var point = new Vector2(element.Bounds.MidX, element.Bounds.MidY);
        UiInput.PointerMove(point);
        UiInput.PointerDown(point);
        UiInput.PointerUp(point);
    }

    private static Column Page(params Element[] children)
    {
        var page = new Column(spacing: 8, padding: new Padding(16));
        page.Stretch();
        foreach (var child in children)
            page.Add(child);
        return page;
    }

    [Fact]
    public void A_section_header_folds_and_unfolds_on_a_click_and_a_plain_one_ignores_clicks()
    {
        var foldable = new SectionHeader("8-ball");
        var plain = new SectionHeader("Tournaments", foldable: false);
        BoardRender.Show(Page(foldable, plain), 600, 400);
        var seen = new List<bool>();
        // Both headers report into one list, so a click wrongly answered by the plain one would
        // show up as a third entry.
        foldable.FoldChanged += seen.Add;
        plain.FoldChanged += seen.Add;

        Tap(foldable);
        Tap(foldable);
        Tap(plain);
        Assert.Equal([true, false], seen);
        Assert.False(plain.Folded);
    }

    [Fact]
    public void A_tab_click_selects_only_that_tab_and_reports_it_while_selecting_from_code_reports_nothing()
    {
        var bar = new TabBar();
        bar.Stretch();
        foreach (var icon in new[] { Icon.Home, Icon.Rooms, Icon.Leagues })
            bar.AddTab(icon, "Tab");
        BoardRender.Show(bar, 104, 400);
        var picked = new List<int>();
        bar.Picked += picked.Add;

        // The first tab added is selected without any call to Select.
        Assert.Equal(0, bar.SelectedIndex);
        Tap(bar.Tabs[2]);
        bar.Select(1);
        // Tab 1 is already selected from code, yet the click is still reported: picked goes from
        // [2] to [2, 1], with nothing for Select(1).
        Tap(bar.Tabs[1]);
        Assert.Equal([2, 1], picked);
        Assert.Single(bar.Tabs, tab => tab.Selected);
        Assert.Equal(1, bar.SelectedIndex);
    }

    [Fact]
    public void The_bottom_bar_shares_the_width_equally_and_the_rail_stacks_its_tabs()
    {
        var bar = new TabBar(TabBarLook.Bottom);
        bar.Stretch();
        // One label is much longer than the others, so widths that followed the content would
        // differ.
        foreach (var icon in new[] { Icon.Home, Icon.Rooms, Icon.Leagues, Icon.Shop })
            bar.AddTab(icon, icon == Icon.Leagues ? "Competitions" : "Tab");
        BoardRender.Show(bar, 540, 68);
        Assert.Single(bar.Tabs.Select(tab => MathF.Round(tab.Bounds.Width)).Distinct());
        bar.Look = TabBarLook.Rail;
        // The bar is already in the scene, so the window is resized and laid out directly; Show
        // would add the bar a second time.
        UiRoot.Resize(104, 400, 1);
        UiRoot.Layout();
        // Pairs each tab with the next, three pairs for four tabs, and wants the lower one to
        // start at or below the upper one's end.
        Assert.All(bar.Tabs.Zip(bar.Tabs.Skip(1)), pair => Assert.True(pair.Second.Bounds.Top >= pair.First.Bounds.Bottom));
    }

    [Fact]
    public void A_spinner_turns_and_asks_for_drawing_only_while_it_is_shown()
    {
        var state = new LoadingState("Loading");
        BoardRender.Show(Page(state), 400, 300);
        var spinner = state.Spinner;

        loop.Frame(0.1);
        Assert.True(spinner.Turn > 0);
        Assert.True(Redraw.Take());

        var group = state.AddComponent(new CanvasGroup { Alpha = 0 });
        // Adding the group may itself ask for drawing; taking the request here leaves only what
        // the next frame asks for.
        Redraw.Take();
        var turned = spinner.Turn;
        loop.Frame(0.1);
        // At zero alpha the spinner keeps turning but requests no drawing.
        Assert.NotEqual(turned, spinner.Turn);
        Assert.False(Redraw.IsPending);

        group.Alpha = 1;
        // Alpha goes back to 1 first, so that only the inactive state can be what stops the
        // spinner.
        state.SetActive(false);
        Redraw.Take();
        turned = spinner.Turn;
        loop.Run(1);
        Assert.Equal(turned, spinner.Turn);
        Assert.False(Redraw.IsPending);
    }
}
