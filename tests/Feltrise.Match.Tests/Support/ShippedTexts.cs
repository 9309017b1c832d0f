/*
 * Finds the source tree by walking up from the test binaries to the solution file, then loads the
 * texts once and switches language on each call.
 */
using Feltrise.Engine.Device;
using Feltrise.Engine.Localisation;

namespace Feltrise.Match.Tests.Support;

/// <summary>The game's shipped texts, read from the source tree, with a data folder of the tests' own.</summary>
public static class ShippedTexts
{
    private static readonly Lazy<string> folder = new(() =>
    {
        var at = new DirectoryInfo(AppContext.BaseDirectory);
        while (at is not null && !File.Exists(Path.Combine(at.FullName, "Feltrise.slnx")))
            at = at.Parent;
        // The process id in the path keeps test runs going at the same time out of each other's
        // data.
        DataFolder.Use("match-tests", Path.Combine(Path.GetTempPath(), "feltrise-match-tests", Environment.ProcessId.ToString()));
        return Path.Combine(at?.FullName ?? throw new DirectoryNotFoundException("No source tree above the tests."),
            "src", "Feltrise.Game", "Resources", "Texts");
    });

    public static void Use(string code = "en")
    {
        // Later calls skip the start, so only the language changes.
        if (Texts.Languages.Count == 0)
            Texts.Start(folder.Value);
        Texts.SetLanguage(code);
    }
}
