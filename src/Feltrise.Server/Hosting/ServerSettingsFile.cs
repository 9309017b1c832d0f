using System.Text.Json;
using System.Text.Json.Serialization;

namespace Feltrise.Server.Hosting;

/// <summary>
/// Optional "settings.json" in the data folder: {"api_key": "...", "api_version": "..."}. Without it the shipped
/// settings apply (API version "v1", API key "feltrise-local").
/// </summary>
public static class ServerSettingsFile
{
    public const string Name = "settings.json";

    /// <summary>The options with the file's values; a file that cannot be read fails with one clear message.</summary>
    public static ServerOptions Apply(ServerOptions options)
    {
        var path = Path.Combine(options.DataFolder, Name);
        if (!File.Exists(path))
            return options;
        Settings? settings;
        try
        {
            settings = JsonSerializer.Deserialize<Settings>(File.ReadAllText(path));
        }
        catch (JsonException broken)
        {
            throw new InvalidDataException($"{path} is not valid: {broken.Message}");
        }
        if (settings is null || settings.ApiKey is "" || settings.ApiVersion is { } v && (v.Length == 0 || v.Any(c => !char.IsAsciiLetterOrDigit(c))))
            throw new InvalidDataException($"{path} holds an empty key or a version that is not letters and digits");
        return options with { ApiKey = settings.ApiKey ?? options.ApiKey, ApiVersion = settings.ApiVersion ?? options.ApiVersion };
    }

    private sealed record Settings(
        [property: JsonPropertyName("api_key")] string? ApiKey,
        [property: JsonPropertyName("api_version")] string? ApiVersion);
}
