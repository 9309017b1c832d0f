using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Feltrise.Api.Models;

/// <summary>Helpers on reply data and lists.</summary>
public static class Extensions
{
    /// <summary>
    /// Merges a JSON object into an existing record in place: each key that names a member is assigned through its
    /// setter, so only real changes raise notices; absent keys leave their members alone. A nested record arrives
    /// as a new object.
    /// </summary>
    public static void Populate<T>(this JToken value, T target, JsonSerializer? serializer = null)
    {
        ArgumentNullException.ThrowIfNull(target);
        serializer ??= JsonSerializer.CreateDefault();
        using var reader = value.CreateReader();
        serializer.Populate(reader, target);
    }

    /// <summary>The values OR-ed together, starting from none.</summary>
    public static T ConvertToFlag<T>(this IEnumerable<T> values) where T : struct
    {
        if (!typeof(T).IsEnum)
            throw new NotSupportedException($"{typeof(T).FullName} must be an enumerated type");
        ulong flags = 0;
        foreach (var value in values)
            flags |= Convert.ToUInt64(value, System.Globalization.CultureInfo.InvariantCulture);
        return (T)Enum.ToObject(typeof(T), flags);
    }

    /// <summary>The index of the first item that passes <paramref name="test"/>, or -1.</summary>
    public static int FindIndex<T>(this IList<T> list, Func<T, bool> test)
    {
        for (var i = 0; i < list.Count; i++)
            if (test(list[i]))
                return i;
        return -1;
    }

    /// <summary>Moves the first item that passes <paramref name="test"/> to the head, keeping the others' order.</summary>
    public static bool MoveToFront<T>(this IList<T> list, Func<T, bool> test)
    {
        if (list.Count == 0)
            return false;
        var index = list.FindIndex(test);
        if (index < 0)
            return false;
        var item = list[index];
        list.RemoveAt(index);
        list.Insert(0, item);
        return true;
    }
}
