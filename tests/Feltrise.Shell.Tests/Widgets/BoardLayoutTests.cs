/*
 * Builds the sample board at two window sizes, landscape 1280x720 and portrait 540x960, and checks
 * the laid-out geometry instead of pixels. The theory walks the whole tree once: labels go through
 * the text check, elements that own a layout have their children checked, and any element is
 * compared with the window. Findings collect as sentences in one list, asserted empty at the end,
 * so a failing run names all the faults together. The bounds exist only after BoardRender.Show has
 * run the layout.
 */
using Feltrise.Engine.Tests;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Widgets;
using SkiaSharp;

namespace Feltrise.Shell.Tests.Widgets;

/// <summary>The widgets measure themselves so that a whole board lays out clean, at full size, in both orientations.</summary>
public sealed class BoardLayoutTests : IDisposable
{
    /// <summary>
    /// Tolerance in layout units for rounding: a right edge at 540.4 passes in a 540 wide window,
    /// one at 540.6 does not.
    /// </summary>
    private const float Slack = 0.5f;
    private readonly TestLoop loop = new();

    public void Dispose() => loop.Dispose();

    [Theory]
    [InlineData(1280, 720, false)]
    [InlineData(540, 960, true)]
    public void No_text_is_cut_or_runs_out_of_its_box_and_nothing_overlaps_or_leaves_its_parent(int width, int height, bool portrait)
    {
        var board = BoardRender.Show(SampleBoard.Build(portrait), width, height);
        var problems = new List<string>();
        foreach (var element in board.SelfAndDescendants().OfType<Element>())
        {
            if (element is Label label)
                CheckText(label, problems);
            // Without a layout the children are placed by anchors and may overlap on purpose, as a
            // backdrop does.
            if (element.Layout is not null)
                CheckChildren(element, problems);
            if (!Within(element.Bounds, new SKRect(0, 0, width, height)))
                problems.Add($"{element.Name} {element.Bounds} leaves the window");
        }
        Assert.Empty(problems);
    }

    private static void CheckText(Label label, List<string> problems)
    {
        var layout = label.CurrentLayout;
        // The text actually laid out is compared with the text meant to show, so an ellipsis
        // counts as a cut.
        if (layout.Text.Text != label.Shown.Text)
            problems.Add($"\"{label.Text}\" is cut to \"{layout.Text.Text}\"");
        if (layout.Size < label.FontSize)
            problems.Add($"\"{label.Text}\" shrinks to {layout.Size} for want of room");
        if (layout.Width > label.Bounds.Width + Slack || layout.Height > label.Bounds.Height + Slack)
            problems.Add($"\"{label.Text}\" needs {layout.Width}x{layout.Height} in {label.Bounds.Width}x{label.Bounds.Height}");
    }

    private static void CheckChildren(Element parent, List<string> problems)
    {
        // Inactive children and those that ignore the layout take no slot in it, so they may lie
        // anywhere.
        var children = parent.Children.OfType<Element>().Where(child => child.ActiveSelf && !child.IgnoreLayout).ToList();
        foreach (var child in children)
            if (!Within(child.Bounds, parent.Bounds))
                problems.Add($"{child.Name} {child.Bounds} leaves {parent.Name} {parent.Bounds}");
        // Starting j after i compares a pair once. The shared area must exceed the slack on both
        // axes, so neighbours that merely touch pass.
        for (var i = 0; i < children.Count; i++)
            for (var j = i + 1; j < children.Count; j++)
                if (SKRect.Intersect(children[i].Bounds, children[j].Bounds) is { Width: > Slack, Height: > Slack })
                    problems.Add($"{children[i].Name} and {children[j].Name} overlap in {parent.Name}");
    }

    private static bool Within(SKRect inner, SKRect outer) =>
        inner.Left >= outer.Left - Slack && inner.Top >= outer.Top - Slack
        && inner.Right <= outer.Right + Slack && inner.Bottom <= outer.Bottom + Slack;
}
