namespace Feltrise.Screens.Competitions.Sections;

/// <summary>
/// A view bound to one model: <see cref="LoadData"/> fills it and subscribes to the model's notices,
/// <see cref="UnloadData"/> drops the binding and the subscriptions. The category sections and every entry they
/// hold are data holders.
/// </summary>
public interface IDataHolder<in T>
{
    void LoadData(T data);

    void UnloadData();
}
