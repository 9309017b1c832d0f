using System.Numerics;
using static Feltrise.Engine.Ui.Widgets.ScrollMath;

namespace Feltrise.Engine.Ui.Widgets;

// Which rows have cells. The work happens while the viewport is laid out, so cells that come into view are
// bound and placed before the frame that shows them is drawn.
public partial class RecyclingList
{
    private readonly Dictionary<int, ShownCell> shown = [];
    private readonly Dictionary<int, Stack<Element>> pools = [];
    private readonly List<int> leaving = [];

    /// <summary>The cell showing a row, if the row has one now.</summary>
    public Element? CellAt(int index) => shown.TryGetValue(index, out var cell) ? cell.Element : null;

    /// <summary>The rows that have cells, in no particular order.</summary>
    public IEnumerable<int> ShownRows => shown.Keys;

    /// <summary>Binds a row's cell again after its data changed in place.</summary>
    public void Refresh(int index)
    {
        if (!shown.TryGetValue(index, out var cell))
            return;
        Unbind?.Invoke(cell.Element, index);
        Bind?.Invoke(cell.Element, index);
        cell.Element.Invalidate();
    }

    private void OnViewportPlaced(int axis)
    {
        if (axis != Axis)
            return;
        var (first, last) = RowsInView();
        leaving.Clear();
        foreach (var index in shown.Keys)
            if (index < first || index > last)
                leaving.Add(index);
        foreach (var index in leaving)
            Recycle(index);
        for (var index = first; index <= last; index++)
            if (!shown.ContainsKey(index))
                Show(index);
    }

    /// <summary>First and last row that should have a cell; an empty range when none should.</summary>
    private (int First, int Last) RowsInView()
    {
        if (count == 0)
            return (0, -1);
        var start = Get(Scroller.Offset, Axis) - padding.Start(Axis);
        var from = start - Overscan;
        var to = start + Scroller.ViewportExtent(Axis) + Overscan;
        if (to < 0 || from > extents.Total)
            return (0, -1);
        // A row that starts right at the far edge is not in view yet.
        return (extents.IndexAt(from), extents.IndexAt(to - 0.01f));
    }

    private void Show(int index)
    {
        var kind = KindOf?.Invoke(index) ?? 0;
        if (!pools.TryGetValue(kind, out var pool) || !pool.TryPop(out var cell))
        {
            cell = CreateCell(kind);
            cell.IgnoreLayout = true;
            Scroller.Content.AddChild(cell);
        }
        Place(cell, index);
        cell.SetActive(true);
        shown[index] = new ShownCell(cell, kind);
        Bind?.Invoke(cell, index);
        CatchUp(cell);
    }

    private void Place(Element cell, int index)
    {
        var along = padding.Start(Axis) + extents.Start(index);
        cell.AnchorMin = Vector2.Zero;
        cell.Pivot = Vector2.Zero;
        if (horizontal)
        {
            cell.AnchorMax = new Vector2(0, 1);
            cell.Size = new Vector2(extents.Extent(index), -padding.Vertical);
            cell.Position = new Vector2(along, padding.Top);
        }
        else
        {
            cell.AnchorMax = new Vector2(1, 0);
            cell.Size = new Vector2(-padding.Horizontal, extents.Extent(index));
            cell.Position = new Vector2(padding.Left, along);
        }
    }

    /// <summary>
    /// A cell bound during this layout pass missed the measuring of its tree (and, in a vertical list, the horizontal
    /// placing, which comes first): run those for it now, so it is drawn right in this frame.
    /// </summary>
    private void CatchUp(Element cell)
    {
        cell.CalculateInput(0);
        if (horizontal)
            return;
        var content = Scroller.Content.Bounds;
        cell.Place(0, content.Left, content.Width, drivenByParent: false);
        cell.CalculateInput(1);
    }

    private void Recycle(int index)
    {
        var cell = shown[index];
        shown.Remove(index);
        Unbind?.Invoke(cell.Element, index);
        cell.Element.SetActive(false);
        if (!pools.TryGetValue(cell.Kind, out var pool))
            pools[cell.Kind] = pool = new Stack<Element>();
        pool.Push(cell.Element);
    }

    private void RecycleAll()
    {
        leaving.Clear();
        leaving.AddRange(shown.Keys);
        foreach (var index in leaving)
            Recycle(index);
    }

    private readonly record struct ShownCell(Element Element, int Kind);
}
