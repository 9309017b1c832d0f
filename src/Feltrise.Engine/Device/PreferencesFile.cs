/*
 * Converts between the preferences dictionary and an indented JSON object. Read passes each
 * property through ValueOf, so its callers receive only boxed int, float or string values, the
 * same types that Write expects. Read turns file and parse errors into an empty dictionary, while
 * Write lets its exceptions out, and Preferences.Save relies on that to keep its changes pending.
 */
using Feltrise.Engine.Logging;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Feltrise.Engine.Device;

/// <summary>The preferences on disk: one JSON object of int, float and string values.</summary>
internal static class PreferencesFile
{
    /// <summary>The stored values; a missing file gives none, an unreadable one gives none and one warning.</summary>
    public static Dictionary<string, object> Read(string path)
    {
        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        if (!File.Exists(path))
            return values;
        try
        {
            if (JToken.Parse(File.ReadAllText(path)) is not JObject root)
                throw new JsonReaderException("the file does not hold a JSON object");
            // A property that ValueOf rejects is left out, so its key reads as absent and the
            // caller's default applies.
            foreach (var (key, token) in root)
                if (ValueOf(token) is { } value)
                    values[key] = value;
            return values;
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Preferences in {path} could not be read, using the defaults: {error.Message}");
            return [];
        }
    }

    public static void Write(string path, IReadOnlyDictionary<string, object> values)
    {
        var root = new JObject();
        foreach (var (key, value) in values)
            root[key] = value switch
            {
                int number => new JValue(number),
                float number => new JValue(number),
                _ => new JValue((string)value),
            };
        AtomicFile.WriteAllText(path, root.ToString(Formatting.Indented));
    }

    /// <summary>
    /// The token's type decides the value's type. An integer beyond the int range, such as
    /// 3000000000, gives null, as do booleans, nested objects and arrays.
    /// </summary>
    private static object? ValueOf(JToken? token) => token?.Type switch
    {
        JTokenType.Integer when token.Value<long>() is >= int.MinValue and <= int.MaxValue => token.Value<int>(),
        JTokenType.Float => token.Value<float>(),
        JTokenType.String => token.Value<string>(),
        _ => null,
    };
}
