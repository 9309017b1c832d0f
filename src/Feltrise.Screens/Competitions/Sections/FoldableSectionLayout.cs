using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Layout;

namespace Feltrise.Screens.Competitions.Sections;

/// <summary>
/// A foldable section's own layout: the header on top, then the head entry in the first cell of the container's
/// grid, with the container's other cards flowing after it. Folded, the container is hidden and the head entry's row
/// stays. An empty cell in the head's place takes the whole row.
/// </summary>
public sealed class FoldableSectionLayout(Element container, CardGrid grid) : LayoutGroup
{
    /// <summary>Between the header and the cards.</summary>
    public float Spacing { get; set; } = 12;

    public override void CalculateLayoutInputHorizontal() => SetLayoutInputForAxis(0, -1, -1, 0);

    public override void SetLayoutHorizontal()
    {
        grid.LeadingCell = null;
        var children = Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (i == 0 || child == container || CardGrid.SpansRow(child))
            {
                SetChildAlongAxis(child, 0, 0, Width);
                continue;
            }
            SetChildAlongAxis(child, 0, 0, grid.CellWidth(Width));
            grid.LeadingCell = child;
        }
    }

    public override void CalculateLayoutInputVertical()
    {
        var height = Arrange(placing: false);
        SetLayoutInputForAxis(height, height, -1, 1);
    }

    public override void SetLayoutVertical() => Arrange(placing: true);

    private float Arrange(bool placing)
    {
        var children = Children;
        if (children.Count == 0)
            return 0;
        var header = PreferredSize(children[0], 1);
        if (placing)
            SetChildAlongAxis(children[0], 1, 0, header);
        var top = header + Spacing;
        var body = 0f;
        for (var i = 1; i < children.Count; i++)
        {
            var height = PreferredSize(children[i], 1);
            if (placing)
                SetChildAlongAxis(children[i], 1, top, height);
            body = Math.Max(body, height);
        }
        return top + body;
    }
}
