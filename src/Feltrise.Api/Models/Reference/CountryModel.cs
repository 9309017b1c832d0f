using Feltrise.Engine.Localisation;
using Newtonsoft.Json;

namespace Feltrise.Api.Models;

/// <summary>
/// A country, named in three languages. Records hold shared references into <see cref="AllowedCountries"/>, which
/// reading the app details installs.
/// </summary>
[JsonConverter(typeof(ServiceCreationConverter<ICountry, CountryModel>))]
public interface ICountry : IHasId, IPropertyNotifier
{
    string? ES { get; }
    string? EN { get; }
    string? FR { get; }

    /// <summary>The name in the interface language.</summary>
    string Localized();

    /// <summary>The countries of the app details, in the server's order.</summary>
    static IReadOnlyList<ICountry> AllowedCountries { get; internal set; } = [];

    /// <summary>The stand-in for an id that is not among <see cref="AllowedCountries"/>; none before the app details.</summary>
    static ICountry? Unknown { get; internal set; }

    static ICountry? FindCountry(int id) => AllowedCountries.FirstOrDefault(c => c.Id == id) ?? Unknown;
}

public class CountryModel : BaseModel, ICountry
{
    private int id;
    private string? es;
    private string? en;
    private string? fr;

    [JsonProperty("id")] public int Id { get => id; set => SetField(ref id, value); }
    [JsonProperty("es_name")] public string? ES { get => es; set => SetField(ref es, value); }
    [JsonProperty("en_name")] public string? EN { get => en; set => SetField(ref en, value); }
    [JsonProperty("fr_name")] public string? FR { get => fr; set => SetField(ref fr, value); }

    public string Localized() => LocalizedNames.Pick(Texts.CurrentLanguageCode, es, en, fr);

    /// <summary>A new stand-in country, id 0.</summary>
    internal static CountryModel NewUnknown() => new() { Id = 0, ES = "Desconocido", EN = "Unknown", FR = "Inconnu" };
}
