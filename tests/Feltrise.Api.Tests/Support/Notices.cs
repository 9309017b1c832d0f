using Feltrise.Api.Models;

namespace Feltrise.Api.Tests;

/// <summary>Records the notices of one model, property and collection notices in one list, as "Sender.Name".</summary>
public sealed class Notices
{
    private readonly List<string> seen = [];

    public Notices(IPropertyNotifier model)
    {
        model.PropertyChanged += (sender, e) => seen.Add($"{Describe(sender)}.{e.PropertyName}");
        if (model is ICollectionNotifier lists)
            lists.CollectionChanged += (sender, e) => seen.Add($"{e.Action} {e.PropertyName} {Describe(e.Item)}");
    }

    public IReadOnlyList<string> Seen => seen;

    public void Clear() => seen.Clear();

    private static string Describe(object? item) => item switch
    {
        IHasId withId => $"{item.GetType().Name}#{withId.Id}",
        null => "null",
        _ => item.GetType().Name,
    };
}
