namespace Feltrise.Api.Models;

public delegate void CollectionChangedEventHandler(object sender, CollectionChangedEventArgs e);

/// <summary>An entry or a category added to or removed from one of a model's lists.</summary>
public class CollectionChangedEventArgs(string propertyName, object? item, ListChangeAction action)
    : PropertyChangedArgs(propertyName)
{
    public object? Item { get; } = item;

    public ListChangeAction Action { get; } = action;
}

/// <summary>A model that announces additions to and removals from its lists.</summary>
public interface ICollectionNotifier
{
    event CollectionChangedEventHandler? CollectionChanged;
}
