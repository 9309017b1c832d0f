using System.Globalization;

namespace Feltrise.Engine.Localisation;

/// <summary>One language of the interface: its code ("es"), its name ("Spanish"), its culture and its texts.</summary>
public sealed class Language(string code, IReadOnlyDictionary<string, string> texts)
{
    public string Code { get; } = code;

    public CultureInfo Culture { get; } = CultureInfo.GetCultureInfo(code);

    /// <summary>The language's English name, without any region: "Spanish", "English", "French".</summary>
    public string Name => Culture.IsNeutralCulture ? Culture.EnglishName : Culture.Parent.EnglishName;

    internal IReadOnlyDictionary<string, string> Texts { get; } = texts;

    /// <summary>Whether a code or name means this language; a region ("es-MX", "Spanish (Mexico)") is ignored.</summary>
    public bool Matches(string codeOrName)
    {
        var wanted = WithoutRegion(codeOrName);
        return string.Equals(wanted, Code, StringComparison.OrdinalIgnoreCase)
            || string.Equals(wanted, Name, StringComparison.OrdinalIgnoreCase);
    }

    private static string WithoutRegion(string codeOrName)
    {
        var text = codeOrName.Trim();
        var cut = text.IndexOfAny(['-', '_', '(']);
        return (cut > 0 ? text[..cut] : text).Trim();
    }

    public override string ToString() => Code;
}
