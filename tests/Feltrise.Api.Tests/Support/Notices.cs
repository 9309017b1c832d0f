using Feltrise.Api.Models;

namespace Feltrise.Api.Tests;

/// <summary>
/// Records, in one list, the notices of every record it watches: property notices as "Sender#id.Property", list
/// notices as "Add Name Item#id" or "Remove Name Item#id".
/// </summary>
public sealed class Notices
{
    private readonly List<string> seen = [];

    public Notices(params IPropertyNotifier[] models)
    {
        foreach (var model in models)
            Watch(model);
    }

    public IReadOnlyList<string> Seen => seen;

    public void Watch(IPropertyNotifier model)
    {
        model.PropertyChanged += (sender, e) => seen.Add($"{Describe(sender)}.{e.PropertyName}");
        if (model is ICollectionNotifier lists)
            lists.CollectionChanged += (_, e) => seen.Add($"{e.Action} {e.PropertyName} {Describe(e.Item)}");
    }

    public void Clear() => seen.Clear();

    public static string Describe(object? item) => item switch
    {
        IHasId withId => $"{item.GetType().Name.Replace("Model", "")}#{withId.Id}",
        null => "null",
        _ => item.GetType().Name.Replace("Model", ""),
    };
}
