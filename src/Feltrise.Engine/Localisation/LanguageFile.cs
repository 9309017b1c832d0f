using System.Text.RegularExpressions;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Feltrise.Engine.Localisation;

/// <summary>
/// Reads the interface's texts: one file per language, named by its code ("es.json"), holding one JSON object of
/// term to text ("Error/Wrong Password": "…").
/// </summary>
public static partial class LanguageFile
{
    /// <summary>Every language file in <paramref name="folder"/>, in code order; a broken file throws with its name.</summary>
    public static IReadOnlyList<Language> ReadAll(string folder)
    {
        if (!Directory.Exists(folder))
            return [];
        return [.. Directory.EnumerateFiles(folder, "*.json")
            .Where(path => IsLanguageCode(Path.GetFileNameWithoutExtension(path)))
            .Order(StringComparer.Ordinal)
            .Select(Read)];
    }

    public static Language Read(string path)
    {
        var code = Path.GetFileNameWithoutExtension(path);
        try
        {
            if (JToken.Parse(File.ReadAllText(path)) is not JObject root)
                throw new InvalidDataException("it does not hold a JSON object of term to text");
            var texts = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var (term, value) in root)
                texts[term] = value?.Type == JTokenType.String
                    ? value.Value<string>()!
                    : throw new InvalidDataException($"the term \"{term}\" has no text");
            return new Language(code, texts);
        }
        catch (Exception error) when (error is JsonException or InvalidDataException or IOException)
        {
            throw new InvalidDataException($"Broken text file {path}: {error.Message}", error);
        }
    }

    /// <summary>"es", "fr", "pt-BR": other JSON files in the folder are not languages.</summary>
    private static bool IsLanguageCode(string name) => LanguageCode().IsMatch(name);

    [GeneratedRegex("^[a-z]{2,3}(-[A-Za-z0-9]{2,8})?$")]
    private static partial Regex LanguageCode();
}
