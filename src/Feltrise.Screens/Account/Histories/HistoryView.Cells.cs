/*
 * Tells the recycling list how many cells there are, what kind and height each has, and how to
 * make, fill and release them. Apply calls UseAsCellSource when the list has no source yet, then
 * sets the list's count from GetNumberOfCells; the list calls back with an index, or with a kind
 * when it needs a new cell. The answers derive from data, availableRegistries and noRegistries, so
 * those must be updated before the count is set.
 */
using Feltrise.Api.Models;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Ui;
using Feltrise.Screens.Competitions.Sections;
using Feltrise.Shell.Controls;

namespace Feltrise.Screens.Account.Histories;

// The list's cell source: a row per entry, then a loading cell while more may come, or one empty cell for no entries.
public abstract partial class HistoryView<TEntry, TRow>
{
    /// <summary>
    /// Token and cash rows are separate kinds because each is built from its own template and keeps
    /// that layout.
    /// </summary>
    public const int TokenCell = 0;
    public const int CashCell = 1;
    public const int LoadingCell = 2;
    public const int EmptyCell = 3;

    protected IItemTemplate<TRow> tokenRegistryTemplate = null!;
    protected IItemTemplate<TRow> cashRegistryTemplate = null!;
    protected float rowHeight = 76;
    protected Func<Element> loadingCellViewTemplate = null!;
    protected Func<Element> emptyCellViewTemplate = null!;
    protected float loadingCellHeight = 72;
    protected float emptyCellHeight = 280;

    protected abstract ICurrency? OutcomeOf(TEntry entry);

    protected abstract void LoadRow(TRow row, TEntry entry);

    protected abstract void UnloadRow(TRow row);

    /// <summary>
    /// The extra cell is either the loading cell or the empty one. A full first page of 20 gives 21
    /// cells, with index 20 loading; a first page of 7 gives 7; an empty first page gives 1.
    /// </summary>
    public int GetNumberOfCells() => data.Count + (availableRegistries || noRegistries ? 1 : 0);

    public int GetCellKind(int dataIndex)
    {
        // Tested first, since with no entries index 0 also equals data.Count and would pass for
        // the loading cell while availableRegistries is true.
        if (data.Count == 0 && noRegistries)
            return EmptyCell;
        if (dataIndex == data.Count && availableRegistries)
            return LoadingCell;
        // Templates are compared by reference. An entry whose outcome is missing or in another
        // currency makes GetTemplate throw.
        return GetTemplate(data[dataIndex]) == tokenRegistryTemplate ? TokenCell : CashCell;
    }

    public float GetCellViewSize(int dataIndex) => GetCellKind(dataIndex) switch
    {
        EmptyCell => emptyCellHeight,
        LoadingCell => loadingCellHeight,
        _ => rowHeight,
    };

    /// <summary>The row template of an entry, by its outcome's currency.</summary>
    public IItemTemplate<TRow> GetTemplate(TEntry entry) => OutcomeOf(entry)?.Type switch
    {
        CurrencyType.tokens => tokenRegistryTemplate,
        CurrencyType.cash => cashRegistryTemplate,
        var other => throw new NotSupportedException($"No history row for the currency {other}"),
    };

    /// <summary>Wires the list to this source; the list makes cells as they come into view.</summary>
    protected void UseAsCellSource()
    {
        scroller.KindOf = GetCellKind;
        scroller.ExtentOf = GetCellViewSize;
        scroller.CreateCell = GetCellView;
        scroller.Bind = (cell, index) => CellViewVisibilityChanged(cell, index, visible: true);
        scroller.Unbind = (cell, index) => CellViewVisibilityChanged(cell, index, visible: false);
    }

    private Element GetCellView(int kind)
    {
        switch (kind)
        {
            case EmptyCell: return Named(emptyCellViewTemplate(), "Empty...");
            case LoadingCell: return Named(loadingCellViewTemplate(), "Loading...");
        }
        var holder = new Element("Row");
        var row = (kind == TokenCell ? tokenRegistryTemplate : cashRegistryTemplate).Instantiate(holder);
        if ((row as Component)?.SceneObject is Element root)
            root.Stretch();
        // The cell keeps the row as its Target, which is how CellViewVisibilityChanged finds it
        // again.
        var cell = new ScrollerCellView<TRow>(row, rowHeight, "Cell");
        cell.Add(holder.Stretch());
        return cell;
    }

    /// <summary>Binds a row as its cell comes into view and releases it as it leaves; other cells are left alone.</summary>
    private void CellViewVisibilityChanged(Element cell, int dataIndex, bool visible)
    {
        if (cell is not ScrollerCellView<TRow> { Target: var row })
            return;
        // Releasing does not read data, so it also works once Dismiss has cleared the entries.
        if (visible && dataIndex < data.Count)
        {
            cell.Name = $"Cell {dataIndex}";
            LoadRow(row, data[dataIndex]);
        }
        else
            UnloadRow(row);
    }

    private static Element Named(Element cell, string name)
    {
        cell.Name = name;
        return cell;
    }
}
