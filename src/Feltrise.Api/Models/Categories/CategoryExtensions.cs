using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Feltrise.Api.Models;

/// <summary>
/// The in-place refresh of categories: entries and categories are matched by their "id"; entries change in place,
/// new ones are appended in the reply's order and vanished ones removed after that. Categories only vanish: one
/// that the reply adds shows up with the next bootstrap.
/// </summary>
public static class CategoryExtensions
{
    /// <summary>Merges a JSON array of entries into <paramref name="category"/>'s entries.</summary>
    public static void PopulateCategory<T>(JToken? value, ICategory<T> category, JsonSerializer? serializer = null)
        where T : IHasId
    {
        serializer ??= JsonSerializer.CreateDefault();
        var elements = ElementsOf(value);
        var entries = category.Entries;
        var stale = new List<T>();
        foreach (var entry in entries.ToList())
        {
            var element = elements.FirstOrDefault(e => IdOf(e) == entry.Id);
            if (element is null)
                stale.Add(entry);
            else
                element.Populate(entry, serializer);
        }
        foreach (var element in elements)
        {
            var id = IdOf(element);
            if (!entries.Any(e => e.Id == id))
                entries.Add(element.ToObject<T>(serializer)!);
        }
        foreach (var entry in stale)
            entries.Remove(entry);
    }

    /// <summary>Merges each category's entries and drops the categories that the reply no longer has.</summary>
    public static void PopulateList<TCategory, T>(JToken? value, IList<TCategory> list, JsonSerializer? serializer = null)
        where TCategory : ICategory<T>
        where T : IHasId
    {
        serializer ??= JsonSerializer.CreateDefault();
        var elements = ElementsOf(value);
        var stale = new List<TCategory>();
        foreach (var category in list.ToList())
        {
            var element = elements.FirstOrDefault(e => IdOf(e) == category.Id);
            if (element is null)
                stale.Add(category);
            else if (element["entries"] is { Type: not JTokenType.Null } entries)
                PopulateCategory(entries, category, serializer);
        }
        foreach (var category in stale)
            list.Remove(category);
    }

    /// <summary>A null or missing value has no elements; anything but an array is the JSON library's error.</summary>
    private static List<JToken> ElementsOf(JToken? value) => value switch
    {
        null or { Type: JTokenType.Null } => [],
        JArray array => [.. array],
        _ => throw new JsonSerializationException($"Expected an array at {value.Path}, found {value.Type}."),
    };

    /// <summary>An element's "id"; an element without one is taken as id 0.</summary>
    private static int IdOf(JToken element) => element.Value<int?>("id") ?? 0;
}
