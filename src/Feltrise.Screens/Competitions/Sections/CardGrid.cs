using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Layout;

namespace Feltrise.Screens.Competitions.Sections;

/// <summary>
/// Lays cards out in equal columns, as many as fit at <see cref="MinCellWidth"/>, filling rows left to right. A
/// child whose own <see cref="Element.FlexibleWidth"/> is set (an empty cell, a notice) takes a row of its own. A leading cell, placed by someone
/// else, keeps the first cell free and its height counts for the first row.
/// </summary>
public sealed class CardGrid : LayoutGroup
{
    public float MinCellWidth { get; set; } = 320;

    /// <summary>The gap between cards, both ways.</summary>
    public float Spacing { get; set; } = 16;

    /// <summary>An element outside the grid that stands in its first cell (a foldable section's head entry).</summary>
    public Element? LeadingCell { get; set; }

    public int Columns(float width) =>
        Math.Max(1, (int)MathF.Floor((width - Padding.Horizontal + Spacing) / (MinCellWidth + Spacing)));

    public float CellWidth(float width)
    {
        var columns = Columns(width);
        return (width - Padding.Horizontal - Spacing * (columns - 1)) / columns;
    }

    public override void CalculateLayoutInputHorizontal() =>
        SetLayoutInputForAxis(Padding.Horizontal, -1, -1, 0);

    public override void SetLayoutHorizontal() => Arrange(0, placing: true);

    public override void CalculateLayoutInputVertical()
    {
        var height = Arrange(1, placing: false);
        SetLayoutInputForAxis(height, height, -1, 1);
    }

    public override void SetLayoutVertical() => Arrange(1, placing: true);

    /// <summary>Set on the child itself, not measured from its content, which may well be flexible inside its card.</summary>
    public static bool SpansRow(Element child) => child.FlexibleWidth is > 0;

    /// <summary>One pass over the cells: places them along <paramref name="axis"/> when asked; returns the height taken.</summary>
    private float Arrange(int axis, bool placing)
    {
        var columns = Columns(Width);
        var cellWidth = CellWidth(Width);
        var leading = LeadingCell is { ActiveSelf: true } lead ? lead : null;
        var column = leading is null ? 0 : 1;
        var rowHeight = leading is null ? 0 : PreferredSize(leading, 1);
        var y = Padding.Top;
        var rows = 0;
        var row = new List<Element>();

        void EndRow()
        {
            if (placing && axis == 1)
                foreach (var cell in row)
                    SetChildAlongAxis(cell, 1, y, PreferredSize(cell, 1));
            y += rowHeight + Spacing;
            rows++;
            row.Clear();
            column = 0;
            rowHeight = 0;
        }

        foreach (var child in Children)
        {
            var spans = SpansRow(child);
            if (column > 0 && (spans || column >= columns))
                EndRow();
            if (placing && axis == 0)
                SetChildAlongAxis(child, 0, Padding.Left + column * (cellWidth + Spacing), spans ? Width - Padding.Horizontal : cellWidth);
            row.Add(child);
            rowHeight = Math.Max(rowHeight, PreferredSize(child, 1));
            column = spans ? columns : column + 1;
        }
        if (column > 0)
            EndRow();
        return (rows > 0 ? y - Spacing : y) + Padding.Bottom;
    }
}
