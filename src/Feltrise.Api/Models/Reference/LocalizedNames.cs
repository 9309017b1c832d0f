namespace Feltrise.Api.Models;

/// <summary>Picks one of a record's three names by the interface language's code.</summary>
internal static class LocalizedNames
{
    /// <summary>"es" or "ES" gives the Spanish name, and so on; any other code (mixed case, a region part) none.</summary>
    public static string Pick(string? code, string? es, string? en, string? fr) => code switch
    {
        "es" or "ES" => es ?? "",
        "en" or "EN" => en ?? "",
        "fr" or "FR" => fr ?? "",
        _ => "",
    };
}
