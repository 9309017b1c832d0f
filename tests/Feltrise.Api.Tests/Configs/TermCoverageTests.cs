using System.Text.RegularExpressions;
using Feltrise.Api.Tests;
using Newtonsoft.Json.Linq;

namespace Feltrise.Api.Tests.Configs;

/// <summary>
/// The one check of the texts: every term that the app's code names, and every term of any language file, has a text
/// in every language, and the texts of a term agree on their "{parameters}", links and sprites.
/// </summary>
public sealed partial class TermCoverageTests
{
    // Names of sounds and mixer groups look like terms but are not texts.
    private static readonly string[] NotTexts = ["Audio", "Sounds"];

    [Fact]
    public void Every_term_has_a_text_in_every_language_and_its_texts_agree_on_parameters_links_and_sprites()
    {
        var languages = Directory.GetFiles(ShippedFiles.TextsFolder, "*.json")
            .ToDictionary(file => Path.GetFileNameWithoutExtension(file)!, file => JObject.Parse(File.ReadAllText(file)).Properties()
                .ToDictionary(p => p.Name, p => p.Value.Value<string>() ?? ""));
        Assert.Equal(["en", "es", "fr"], languages.Keys.Order());

        var named = SourceTerms();
        Assert.Contains("Launch/Guest", named);
        var problems = new List<string>();
        foreach (var term in named.Concat(languages.Values.SelectMany(texts => texts.Keys)).Distinct().Order())
        {
            var texts = languages.ToDictionary(language => language.Key, language => language.Value.GetValueOrDefault(term));
            problems.AddRange(texts.Where(text => string.IsNullOrWhiteSpace(text.Value)).Select(text => $"{text.Key} lacks \"{term}\""));
            var shapes = texts.Values.OfType<string>().Select(Shape).Distinct().ToList();
            if (shapes.Count > 1)
                problems.Add($"\"{term}\" has other parameters, links or sprites in some language: {string.Join(" / ", shapes)}");
        }
        Assert.Empty(problems);
    }

    /// <summary>The term-shaped texts in the app's code ("Group/Label/Name"), outside the server.</summary>
    private static HashSet<string> SourceTerms()
    {
        var src = Path.GetFullPath(Path.Combine(ShippedFiles.TextsFolder, "..", "..", ".."));
        return [.. Directory.GetFiles(src, "*.cs", SearchOption.AllDirectories)
            .Where(file => !IsServerOrBuildOutput(Path.GetRelativePath(src, file)))
            .SelectMany(file => TermLiteral().Matches(File.ReadAllText(file)).Select(match => match.Groups[1].Value))];
    }

    private static bool IsServerOrBuildOutput(string path)
    {
        var parts = path.Split(Path.DirectorySeparatorChar);
        return parts[0] is "Feltrise.Server" or "Feltrise.Protocol" || parts.Any(part => part is "obj" or "bin") || parts.Intersect(NotTexts).Any();
    }

    private static string Shape(string text) =>
        string.Join(" ", Markup().Matches(text).Select(match => match.Value).Order(StringComparer.Ordinal));

    [GeneratedRegex("\"([A-Z][A-Za-z]*(?:/[A-Z0-9][^\"/{}\\\\]*)+)\"")]
    private static partial Regex TermLiteral();

    [GeneratedRegex("\\{[A-Za-z0-9_]+\\}|<link=[^>]*>|<sprite=[^>]*>")]
    private static partial Regex Markup();
}
