/*
 * Pairs shipped JSON settings with their optional overrides and parses both, for the loader to
 * create and fill records from. A file and its override match by path relative to their folders,
 * subfolder included. Values stay raw JSON here; malformed JSON or an I/O error while reading
 * becomes a SettingsException with the path.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Feltrise.Engine.Settings;

/// <summary>One record's shipped file and, when the data folder has one of the same name, its override.</summary>
internal sealed record SettingsFile(string Name, string ShippedPath, JObject Shipped, string? OverridePath, JObject? Override)
{
    /// <summary>The shipped files under the folder (its subfolders too), in path order.</summary>
    public static List<SettingsFile> FindAll(string shippedFolder, string? overridesFolder)
    {
        if (!Directory.Exists(shippedFolder))
            return [];
        // The spread runs the query at once, so a broken file throws before the caller creates any
        // record. Shipped "ui/Menu.json" gets the name "Menu" and looks for "ui/Menu.json" under
        // the overrides folder.
        return [.. RelativePaths(shippedFolder).Select(relative =>
        {
            var shipped = Path.Combine(shippedFolder, relative);
            var overridePath = overridesFolder is null ? null : Path.Combine(overridesFolder, relative);
            var hasOverride = overridePath is not null && File.Exists(overridePath);
            return new SettingsFile(
                Path.GetFileNameWithoutExtension(relative),
                shipped,
                Parse(shipped),
                hasOverride ? overridePath : null,
                hasOverride ? Parse(overridePath!) : null);
        })];
    }

    /// <summary>Override files that no shipped file has the name of.</summary>
    public static IEnumerable<string> UnmatchedOverrides(string shippedFolder, string? overridesFolder)
    {
        if (overridesFolder is null || !Directory.Exists(overridesFolder))
            return [];
        // The existence checks run as the caller enumerates; an override in a different subfolder
        // counts as unmatched.
        return RelativePaths(overridesFolder)
            .Where(relative => !File.Exists(Path.Combine(shippedFolder, relative)))
            .Select(relative => Path.Combine(overridesFolder, relative));
    }

    /// <summary>
    /// The path only feeds the error, so pass the one the values came from. A missing, non-string
    /// or empty type throws.
    /// </summary>
    public string TypeName(string path, JObject values) =>
        values[SettingsLoader.TypeKey] is JValue { Type: JTokenType.String } value && value.Value<string>() is { Length: > 0 } name
            ? name
            : throw new SettingsException(path, $"it names no \"{SettingsLoader.TypeKey}\" of record");

    /// <summary>
    /// Sorting ordinally keeps load and registration order independent of culture and of the file
    /// system's listing order.
    /// </summary>
    private static IEnumerable<string> RelativePaths(string folder) => Directory
        .EnumerateFiles(folder, "*.json", SearchOption.AllDirectories)
        .Select(path => Path.GetRelativePath(folder, path))
        .Order(StringComparer.Ordinal);

    private static JObject Parse(string path)
    {
        try
        {
            // An array or bare value parses but casts to null; the exception thrown for it passes
            // both catches unwrapped.
            return JToken.Parse(File.ReadAllText(path)) as JObject
                ?? throw new SettingsException(path, "it does not hold a JSON object");
        }
        catch (JsonException error)
        {
            throw new SettingsException(path, error.Message, error);
        }
        catch (IOException error)
        {
            throw new SettingsException(path, error.Message, error);
        }
    }
}
