/*
 * Lays out real elements with a flow layout group and compares where they land. Each test builds a
 * group and its children and passes them to Lay, which puts them under a root of known size in the
 * active scene and runs the layout at once, without a frame. Positions are measured from the
 * root's corner, so its place on the screen does not matter.
 */
using System.Numerics;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Layout;
using Quillon.Utilities;

namespace Quillon.Toolkit.Tests.Utilities;

public sealed class FlowLayoutGroupTests : IDisposable
{
    private readonly TestLoop loop = new();

    public void Dispose() => loop.Dispose();

    /// <summary>One layout: the group's box, its settings, the children's widths (20 high; "40f" is flexible) and where each lands.</summary>
    public sealed record Case(string Name, Alignment Alignment, float SpacingX, bool ExpandWidth, string Widths, string Expected, float Height = 100)
    {
        /// <summary>
        /// Gives the test runner the short case name to show instead of all the record's values.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// The box is 100 wide. With a spacing of 10, two children of 40 take 90 and a third would need
    /// 140, so it wraps. The 10 left over shifts a right-aligned row by 10 and a centred one by 5.
    /// In the lower case three 30s fit a row, so the last three take the bottom row at 80 and the
    /// first two sit above at 60. In the middle case two rows of 20 leave 60, so they start at 30.
    /// </summary>
    public static TheoryData<Case> Cases => new()
    {
        new Case("two share a row, the third wraps", Alignment.UpperLeft, 10, false, "40 40 40", "0,0,40 50,0,40 0,20,40"),
        new Case("too wide is clamped to a row of its own", Alignment.UpperLeft, 10, false, "40 150 40", "0,0,40 0,20,100 0,40,40"),
        new Case("right alignment starts further right", Alignment.UpperRight, 10, false, "40 40", "10,0,40 60,0,40"),
        new Case("centre alignment splits the leftover", Alignment.UpperCenter, 10, false, "40 40", "5,0,40 55,0,40"),
        new Case("expansion widens the flexible child instead", Alignment.UpperRight, 10, true, "40f 40", "0,0,50 60,0,40"),
        new Case("lower rows fill from the last child, in order", Alignment.LowerLeft, 0, false, "30 30 30 30 30", "0,60,30 30,60,30 0,80,30 30,80,30 60,80,30"),
        new Case("middle alignment centres the block of rows", Alignment.MiddleLeft, 10, false, "40 40 40", "0,30,40 50,30,40 0,50,40"),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Children_flow_into_rows(Case flow)
    {
        var group = new FlowLayoutGroup { ChildAlignment = flow.Alignment, SpacingX = flow.SpacingX, ChildForceExpandWidth = flow.ExpandWidth };
        // A trailing "f" marks the child as flexible and is stripped before the width is parsed.
        var children = flow.Widths.Split(' ').Select(width => new Element
        {
            Size = new Vector2(float.Parse(width.TrimEnd('f')), 20),
            FlexibleWidth = width.EndsWith('f') ? 1 : 0,
        }).ToList();
        var root = Lay(group, new Vector2(100, flow.Height), children);

        var placed = children.Select(c => $"{c.Bounds.Left - root.Bounds.Left},{c.Bounds.Top - root.Bounds.Top},{c.Bounds.Width}");
        Assert.Equal(flow.Expected, string.Join(" ", placed));
        // Height is not forced here, so children keep their own 20.
        Assert.All(children, c => Assert.Equal(20, c.Bounds.Height));
    }

    [Fact]
    public void The_group_asks_for_the_height_of_its_rows_and_the_widest_minimum()
    {
        // The arguments are left, top, right and bottom. A root 110 wide leaves 100 inside, just
        // enough for two children of 50.
        var group = new FlowLayoutGroup { Padding = new Padding(5, 7, 5, 3), SpacingY = 4 };
        var children = Enumerable.Range(0, 3).Select(_ => new Element { Size = new Vector2(50, 20), MinWidth = 30 + 0f }).ToList();
        // Only the second child is raised, so the first row must take the tallest of its children,
        // not the first.
        children[1].PreferredHeight = 26;
        // The root is only 10 high, far less than the 60 expected, so the preferred height has to
        // come from the rows and not from the box.
        var root = Lay(group, new Vector2(110, 10), children);

        // The widest single minimum counts, not the sum, because children can wrap down to one per
        // row. The 10 is left plus right padding.
        Assert.Equal(30 + 10, root.GetMinSize(0));
        // Rows: (0, 1) 26 high, then 2; top padding 7, gap 4, bottom padding 3.
        Assert.Equal(7 + 26 + 4 + 20 + 3, root.GetPreferredSize(1));
        Assert.Equal((5f, 7f), (children[0].Bounds.Left - root.Bounds.Left, children[0].Bounds.Top - root.Bounds.Top));
        Assert.Equal(7 + 26 + 4, children[2].Bounds.Top - root.Bounds.Top);
    }

    [Fact]
    public void Forced_height_gives_each_child_its_rows_height()
    {
        var group = new FlowLayoutGroup { ChildForceExpandHeight = true, ChildAlignment = Alignment.UpperLeft };
        // Both fit one row, whose height is the larger of 20 and 32, so the shorter child grows to
        // 32.
        var children = new List<Element> { new() { Size = new Vector2(40, 20) }, new() { Size = new Vector2(40, 32) } };
        Lay(group, new Vector2(100, 100), children);
        Assert.Equal([32f, 32f], children.Select(c => c.Bounds.Height));
    }

    private static Element Lay(LayoutGroup group, Vector2 size, List<Element> children)
    {
        var root = new Element("flow") { Layout = group, Size = size };
        root.Pin(0, 0);
        foreach (var child in children)
            root.Add(child);
        // The root and its children must be in the active scene before the layout runs.
        SceneManager.ActiveScene.Add(root);
        UiRoot.RequestLayout();
        UiRoot.Layout();
        return root;
    }
}
