using Feltrise.Api.Models;
using Quillon.Utilities;

namespace Feltrise.Screens.Competitions.Sections;

// The plain section: every entry view inside the container, the empty cell too.
public abstract partial class CategoryView<T, U>
{
    protected virtual void FillCategoryView(ICategory<T> data)
    {
        if (data.Entries.Count == 0)
        {
            entryViews.Add((EmptyCellId, emptyCellViewTemplate.Instantiate(container)));
            return;
        }
        foreach (var entry in data.Entries)
            CreateEntryView(entry);
    }

    /// <summary>A new entry's view goes at the end, wherever the category placed the entry.</summary>
    protected virtual void CreateEntryView(T entry)
    {
        if (RemoveEmptyCell())
            SetFlowExpansion(false);
        entryViews.Add((entry.Id, InstantiateEntry(entry, container)));
    }

    /// <summary>Removes the first view with the entry's id; the last one gone brings the empty cell back.</summary>
    protected virtual void DestroyEntryView(T entry)
    {
        var index = IndexOf(entry.Id);
        if (index < 0)
            return;
        ItemTemplate.DestroyItem(entryViews[index].View);
        entryViews.RemoveAt(index);
        if (entryViews.Count > 0)
            return;
        SetFlowExpansion(true);
        entryViews.Add((EmptyCellId, emptyCellViewTemplate.Instantiate(container)));
    }

    /// <summary>In a flowing container the empty cell takes the whole row, and entries their own width.</summary>
    private void SetFlowExpansion(bool expand)
    {
        if (container.Layout is FlowLayoutGroup flow)
        {
            flow.ChildForceExpandWidth = expand;
            container.Invalidate();
        }
    }
}
