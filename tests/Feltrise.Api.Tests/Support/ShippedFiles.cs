using Feltrise.Engine.Device;
using Feltrise.Engine.Localisation;

namespace Feltrise.Api.Tests;

/// <summary>The game's shipped texts and settings, read from the source tree, with a data folder of the tests' own.</summary>
public static class ShippedFiles
{
    private static readonly Lazy<string> resources = new(() =>
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Feltrise.slnx")))
            folder = folder.Parent;
        DataFolder.Use("api-tests", Path.Combine(Path.GetTempPath(), "feltrise-api-tests", Environment.ProcessId.ToString()));
        return Path.Combine(folder?.FullName ?? throw new DirectoryNotFoundException("No source tree above the tests."),
            "src", "Feltrise.Game", "Resources");
    });

    public static string Settings => Path.Combine(resources.Value, "Settings");

    public static string TextsFolder => Path.Combine(resources.Value, "Texts");

    /// <summary>Reads the shipped texts once and makes <paramref name="code"/> the interface language.</summary>
    public static void UseLanguage(string code)
    {
        if (Texts.Languages.Count == 0)
            Texts.Start(TextsFolder);
        Texts.SetLanguage(code);
    }
}
