using System.Runtime.CompilerServices;

namespace Feltrise.Api.Models;

/// <summary>
/// A model that holds observable lists and passes each addition or removal on as one collection notice. Lists only
/// grow and shrink here: any other kind of change is refused, after the list has changed, with nothing passed on.
/// </summary>
public abstract class CollectionModel : BaseModel, ICollectionNotifier
{
    private readonly Dictionary<object, Action> unsubscribers = new(ReferenceEqualityComparer.Instance);
    private CollectionChangedEventHandler? collectionChanged;

    public virtual event CollectionChangedEventHandler? CollectionChanged
    {
        add => collectionChanged += value;
        remove => collectionChanged -= value;
    }

    /// <summary>Stores a new list and relays its changes under <paramref name="noticeName"/>.</summary>
    protected bool SetList<T>(ref ObservableList<T> field, ObservableList<T> value, string noticeName,
        [CallerMemberName] string propertyName = "")
    {
        var old = field;
        if (!SetField(ref field, value, propertyName))
            return false;
        if (old is not null && unsubscribers.Remove(old, out var unsubscribe))
            unsubscribe();
        if (value is not null)
        {
            Action<object, ListChange> relay = (_, change) => RelayListChange(noticeName, change);
            value.ListChanged += relay;
            unsubscribers[value] = () => value.ListChanged -= relay;
        }
        return true;
    }

    private void RelayListChange(string noticeName, ListChange change)
    {
        var item = change.Action switch
        {
            ListChangeAction.Add => change.NewItems[0],
            ListChangeAction.Remove => change.OldItems[0],
            _ => throw new NotImplementedException($"A {change.Action} of a list is not implemented; lists only grow and shrink."),
        };
        collectionChanged?.Invoke(this, new CollectionChangedEventArgs(noticeName, item, change.Action));
    }

    public override void Destroy()
    {
        foreach (var unsubscribe in unsubscribers.Values)
            unsubscribe();
        unsubscribers.Clear();
        base.Destroy();
    }
}
