using System.Collections.ObjectModel;

namespace Feltrise.Api.Models;

/// <summary>The kinds of change that an <see cref="ObservableList{T}"/> reports.</summary>
public enum ListChangeAction
{
    Add = 0,
    Remove = 1,
    Replace = 2,
    Move = 3,
    Reset = 4,
}

/// <summary>What changed in a list: the new items for an addition, the old ones for a removal.</summary>
public sealed record ListChange(ListChangeAction Action, IReadOnlyList<object?> NewItems, IReadOnlyList<object?> OldItems);

/// <summary>A list that tells its listeners after each change.</summary>
public class ObservableList<T> : Collection<T>
{
    public ObservableList() { }

    public ObservableList(IEnumerable<T> items) : base([.. items]) { }

    public event Action<object, ListChange>? ListChanged;

    protected override void InsertItem(int index, T item)
    {
        base.InsertItem(index, item);
        Raise(ListChangeAction.Add, [item], []);
    }

    protected override void RemoveItem(int index)
    {
        var item = this[index];
        base.RemoveItem(index);
        Raise(ListChangeAction.Remove, [], [item]);
    }

    protected override void SetItem(int index, T item)
    {
        var old = this[index];
        base.SetItem(index, item);
        Raise(ListChangeAction.Replace, [item], [old]);
    }

    protected override void ClearItems()
    {
        object?[] old = [.. this.Cast<object?>()];
        base.ClearItems();
        Raise(ListChangeAction.Reset, [], old);
    }

    /// <summary>Moves one item; reported as a move.</summary>
    public void Move(int from, int to)
    {
        var item = this[from];
        Items.RemoveAt(from);
        Items.Insert(to, item);
        Raise(ListChangeAction.Move, [item], [item]);
    }

    private void Raise(ListChangeAction action, object?[] added, object?[] removed) =>
        ListChanged?.Invoke(this, new ListChange(action, added, removed));
}
