using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Shell.Controls;

namespace Feltrise.Screens.Account.Pickers;

/// <summary>
/// One wheel of the date picker: a snapping list of numbers whose middle row is the chosen one. Room of two rows
/// above the first and below the last lets every row reach the middle. <see cref="Snapped"/> reports the row the
/// wheel came to rest on, whether a player turned it or <see cref="Reload"/> set it.
/// </summary>
public sealed class DateScroller : Element
{
    public const float RowHeight = 40;
    public const int VisibleRows = 5;

    private readonly List<int> data = [];

    public DateScroller(DateCellType type, string? name = null) : base(name ?? type + "Scroller")
    {
        Type = type;
        PreferredHeight = RowHeight * VisibleRows;
        Scroller = new RecyclingList(name: "Wheel")
        {
            RowExtent = RowHeight,
            Padding = new Padding(0, RowHeight * (VisibleRows / 2)),
            Overscan = RowHeight * 2,
            SnapViewportAnchor = 0.5f,
            SnapCellAnchor = 0.5f,
            Snapping = true,
            CreateCell = _ => CellViewTemplate(),
            Bind = Bind,
        };
        Scroller.Scroller.WheelStep = RowHeight;
        Scroller.Scroller.VerticalBar.SetActive(false);
        Scroller.Snapped += row => Snapped?.Invoke(this, row);
        Add(Scroller.Stretch());
    }

    public DateCellType Type { get; }

    public RecyclingList Scroller { get; }

    /// <summary>The numbers of the rows, top to bottom.</summary>
    public IReadOnlyList<int> Data => data;

    /// <summary>Raised with the column and the data index of the row now in the middle.</summary>
    public event Action<DateScroller, int>? Snapped;

    private ScrollerCellView<DateView> CellViewTemplate() => new(new DateView(Type), RowHeight);

    /// <summary>Takes new numbers and brings row <paramref name="index"/> to the middle; a negative one means the first row.</summary>
    public void Reload(IEnumerable<int> numbers, int index)
    {
        data.Clear();
        data.AddRange(numbers);
        Scroller.Count = data.Count;
        Scroller.NormalizedPosition = 0;
        Scroller.SnapTo(Math.Max(0, index), animate: false);
    }

    /// <summary>The cell of a row while it is in view.</summary>
    public DateView? ViewAt(int index) => (Scroller.CellAt(index) as ScrollerCellView<DateView>)?.Target;

    private void Bind(Element cell, int index)
    {
        cell.Name = $"Cell {index}";
        if (cell is not ScrollerCellView<DateView> { Target: var view })
            return;
        view.LoadData(data[index]);
        view.Tapped = () => Scroller.SnapTo(index);
    }
}
