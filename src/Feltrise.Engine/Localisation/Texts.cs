using System.Globalization;
using Feltrise.Engine.Device;
using Feltrise.Engine.Logging;

namespace Feltrise.Engine.Localisation;

/// <summary>
/// The interface's texts in the current language. <see cref="Start"/> reads the language files; the first start
/// follows the system's interface language (English when it is not offered) and the choice is kept in the
/// preferences. <see cref="CurrentCulture"/> is the interface language's culture; the process culture is never set.
/// </summary>
public static class Texts
{
    /// <summary>The preference that keeps the chosen language's code.</summary>
    public const string LanguageKey = "language";

    private const string FallbackCode = "en";

    private static readonly HashSet<(string Code, string Term)> reportedMissing = [];
    private static IReadOnlyList<Language> languages = [];
    private static Language? current;

    /// <summary>Raised after the current language has changed.</summary>
    public static event Action? LanguageChanged;

    /// <summary>Reads every language in <paramref name="folder"/> and picks the kept or the system's language.</summary>
    public static void Start(string folder)
    {
        languages = LanguageFile.ReadAll(folder);
        reportedMissing.Clear();
        if (languages.Count == 0)
            Log.Warning($"No language files in {folder}: terms will show as they are");
        var kept = Preferences.GetString(LanguageKey);
        current = Find(kept) ?? Find(CultureInfo.CurrentUICulture.Name) ?? Find(FallbackCode) ?? languages.FirstOrDefault();
        if (current is not null && current.Code != kept)
            Preferences.SetString(LanguageKey, current.Code);
    }

    public static IReadOnlyList<Language> Languages => languages;

    /// <summary>The names of the languages offered: "English", "French", "Spanish".</summary>
    public static IReadOnlyList<string> AvailableLanguages => [.. languages.Select(language => language.Name)];

    public static IReadOnlyList<string> AvailableLanguageCodes => [.. languages.Select(language => language.Code)];

    public static string CurrentLanguage => current?.Name ?? CultureInfo.GetCultureInfo(FallbackCode).EnglishName;

    /// <summary>"es", "en" or "fr".</summary>
    public static string CurrentLanguageCode => current?.Code ?? FallbackCode;

    public static CultureInfo CurrentCulture => current?.Culture ?? CultureInfo.GetCultureInfo(FallbackCode);

    /// <summary>Whether a language of that code or name is offered; a region part is ignored.</summary>
    public static bool HasLanguage(string codeOrName) => Find(codeOrName) is not null;

    /// <summary>
    /// Makes the language of that code or name current and keeps the choice. Answers false, changing nothing,
    /// when it is current already or not offered.
    /// </summary>
    public static bool SetLanguage(string codeOrName)
    {
        var wanted = Find(codeOrName);
        if (wanted is null || wanted == current)
            return false;
        current = wanted;
        Preferences.SetString(LanguageKey, wanted.Code);
        LanguageChanged?.Invoke();
        return true;
    }

    /// <summary>The term's text in the current language, or the term itself when it has none (logged once).</summary>
    public static string Get(string term)
    {
        if (TryGet(term, out var text))
            return text;
        if (reportedMissing.Add((CurrentLanguageCode, term)))
            Log.Warning($"No text for the term \"{term}\" in {CurrentLanguageCode}");
        return term;
    }

    /// <summary>
    /// The text with "{name}" filled from a dictionary or an object's properties, or, for a single number, text or
    /// other plain value, with "{0}" filled from it.
    /// </summary>
    public static string Get(string term, object? parameters) => parameters is null or string or ValueType or IFormattable
        ? TextParameters.Apply(Get(term), null, [parameters], CurrentCulture)
        : TextParameters.Apply(Get(term), parameters, [], CurrentCulture);

    /// <summary>The text with "{0}", "{1}", … filled in order.</summary>
    public static string Get(string term, params object?[] values) =>
        TextParameters.Apply(Get(term), null, values ?? [], CurrentCulture);

    /// <summary>The term's text when the current language has one; no log either way.</summary>
    public static bool TryGet(string term, out string text)
    {
        if (current is not null && current.Texts.TryGetValue(term, out var found))
        {
            text = found;
            return true;
        }
        text = term;
        return false;
    }

    private static Language? Find(string codeOrName) =>
        string.IsNullOrWhiteSpace(codeOrName) ? null : languages.FirstOrDefault(language => language.Matches(codeOrName));
}
