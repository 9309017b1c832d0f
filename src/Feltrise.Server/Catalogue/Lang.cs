namespace Feltrise.Server.Catalogue;

/// <summary>The three languages that messages, pages and catalogue texts come in.</summary>
public enum Lang
{
    En,
    Es,
    Fr,
}

public static class LangCodes
{
    /// <summary>Reads "ES", "es", "en-GB"...; anything else is English.</summary>
    public static Lang Parse(string? code) => (code ?? "").Trim().ToLowerInvariant() switch
    {
        var c when c.StartsWith("es", StringComparison.Ordinal) => Lang.Es,
        var c when c.StartsWith("fr", StringComparison.Ordinal) => Lang.Fr,
        _ => Lang.En,
    };

    public static string Code(this Lang lang) => lang switch { Lang.Es => "es", Lang.Fr => "fr", _ => "en" };
}

/// <summary>A text of the catalogue in each language.</summary>
public sealed record Localized(string Es, string En, string Fr)
{
    public string In(Lang lang) => lang switch { Lang.Es => Es, Lang.Fr => Fr, _ => En };
}
