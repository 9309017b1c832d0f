using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Layout;

namespace Quillon.Utilities;

/// <summary>
/// Lays children out in rows that wrap like words in a paragraph. Lower alignments fill rows from the bottom up,
/// starting with the last children; middle alignments centre the block of rows by the height last measured.
/// </summary>
public class FlowLayoutGroup : LayoutGroup
{
    private readonly List<Element> _rowList = [];
    private float _layoutHeight;

    /// <summary>Gap between neighbours in a row.</summary>
    public float SpacingX { get; set; }

    /// <summary>Gap between rows.</summary>
    public float SpacingY { get; set; }

    /// <summary>Shares a row's leftover width among its flexible children.</summary>
    public bool ChildForceExpandWidth { get; set; }

    /// <summary>Gives every child its row's full height.</summary>
    public bool ChildForceExpandHeight { get; set; }

    private bool IsCenterAlign => ChildAlignment is Alignment.UpperCenter or Alignment.MiddleCenter or Alignment.LowerCenter;
    private bool IsRightAlign => ChildAlignment is Alignment.UpperRight or Alignment.MiddleRight or Alignment.LowerRight;
    private bool IsMiddleAlign => ChildAlignment is Alignment.MiddleLeft or Alignment.MiddleCenter or Alignment.MiddleRight;
    private bool IsLowerAlign => ChildAlignment is Alignment.LowerLeft or Alignment.LowerCenter or Alignment.LowerRight;

    public override void CalculateLayoutInputHorizontal()
    {
        var widest = 0f;
        foreach (var child in Children)
            widest = Math.Max(widest, MinSize(child, 0));
        SetLayoutInputForAxis(widest + Padding.Left + Padding.Right, -1, -1, 0);
    }

    public override void SetLayoutHorizontal() => SetLayout(0, placing: true);

    public override void CalculateLayoutInputVertical()
    {
        _layoutHeight = SetLayout(1, placing: false);
        SetLayoutInputForAxis(_layoutHeight, _layoutHeight, -1, 1);
    }

    public override void SetLayoutVertical() => SetLayout(1, placing: true);

    /// <summary>One pass over the rows: places them along <paramref name="axis"/> when asked and returns the height they take.</summary>
    private float SetLayout(int axis, bool placing)
    {
        var innerWidth = Width - Padding.Left - Padding.Right;
        var offsetY = IsLowerAlign ? Padding.Bottom : Padding.Top;
        var rowWidth = 0f;
        var rowHeight = 0f;
        _rowList.Clear();

        var children = Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[IsLowerAlign ? children.Count - 1 - i : i];
            var childWidth = Math.Min(PreferredSize(child, 0), innerWidth);
            var childHeight = PreferredSize(child, 1);

            if (_rowList.Count > 0)
                rowWidth += SpacingX;
            if (childWidth + rowWidth > innerWidth)
            {
                rowWidth -= SpacingX;
                if (placing)
                    LayoutRow(rowWidth, rowHeight, innerWidth, RowOffset(offsetY, rowHeight), axis);
                _rowList.Clear();
                offsetY += rowHeight + SpacingY;
                rowWidth = 0;
                rowHeight = 0;
            }
            _rowList.Add(child);
            rowWidth += childWidth;
            rowHeight = Math.Max(rowHeight, childHeight);
        }
        if (placing)
            LayoutRow(rowWidth, rowHeight, innerWidth, RowOffset(offsetY, rowHeight), axis);
        _rowList.Clear();

        return offsetY + rowHeight + (IsLowerAlign ? Padding.Top : Padding.Bottom);
    }

    private float RowOffset(float offsetY, float rowHeight) =>
        IsLowerAlign ? Height - offsetY - rowHeight
        : IsMiddleAlign ? offsetY + Height / 2 - _layoutHeight / 2
        : offsetY;

    private void LayoutRow(float rowWidth, float rowHeight, float innerWidth, float rowOffset, int axis)
    {
        var x = Padding.Left;
        var extraWidth = 0f;
        if (ChildForceExpandWidth)
        {
            var flexible = _rowList.Count(child => FlexibleSize(child, 0) > 0);
            extraWidth = flexible > 0 ? (innerWidth - rowWidth) / flexible : 0;
        }
        else if (IsCenterAlign)
            x += (innerWidth - rowWidth) / 2;
        else if (IsRightAlign)
            x += innerWidth - rowWidth;

        for (var i = 0; i < _rowList.Count; i++)
        {
            // Rows filled from the last child are laid out backwards, so each keeps the children's own order.
            var child = _rowList[IsLowerAlign ? _rowList.Count - 1 - i : i];
            var width = PreferredSize(child, 0) + (FlexibleSize(child, 0) > 0 ? extraWidth : 0);
            width = Math.Min(width, innerWidth);
            var height = ChildForceExpandHeight ? rowHeight : PreferredSize(child, 1);
            var y = rowOffset + (IsMiddleAlign ? (rowHeight - height) / 2 : IsLowerAlign ? rowHeight - height : 0);
            if (axis == 0)
                SetChildAlongAxis(child, 0, x, width);
            else
                SetChildAlongAxis(child, 1, y, height);
            x += width + SpacingX;
        }
    }
}
