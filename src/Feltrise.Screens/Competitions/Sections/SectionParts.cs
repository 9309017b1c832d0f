using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Shell.Widgets;

namespace Feltrise.Screens.Competitions.Sections;

/// <summary>What every category section's template is made of: its root, its header and its container of cards.</summary>
public static class SectionParts
{
    public const string EmptyTerm = "Lobby/Label/Empty Category";

    /// <summary>The cards' grid; a narrow window gets one column.</summary>
    public static Element Container(out Element container, out CardGrid grid)
    {
        grid = new CardGrid();
        container = new Element("Container") { Layout = grid };
        return container;
    }

    /// <summary>A plain section: the title over the grid.</summary>
    public static Element Plain(out Label title, out Element container)
    {
        var root = new Column(spacing: 12, name: "Category");
        root.Add(new SectionHeader("", foldable: false));
        title = ((SectionHeader)root.Children[0]).TitleLabel;
        root.Add(Container(out container, out _));
        return root;
    }

    /// <summary>A foldable section: the header that folds, the head entry's place, and the grid of the others.</summary>
    public static Element Foldable(out SectionHeader header, out Label title, out Element container)
    {
        Container(out container, out var grid);
        var root = new Element("Category") { Layout = new FoldableSectionLayout(container, grid) };
        root.Add(header = new SectionHeader("", foldable: true, folded: true));
        title = header.TitleLabel;
        root.Add(container);
        return root;
    }
}
