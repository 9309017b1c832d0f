using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Feltrise.Api.Models;

/// <summary>
/// The app details read before anyone signs in. Reading its write-only keys installs the process-wide reference
/// data as each key is read: the server time, the countries and their stand-in, the levels and the cash symbol.
/// </summary>
[JsonConverter(typeof(ServiceCreationConverter<IGameDetails, GameDetailsModel>))]
public interface IGameDetails : IHasId, IPropertyNotifier
{
    Version? MinAppVersion { get; }
    string? StoreUrl { get; }
    DateTime ServerTimestamp { set; }
    IList<ICountry>? CountryList { set; }
    IList<ILevel>? LevelList { set; }
    ExchangeType Exchange { set; }
}

public class GameDetailsModel : BaseModel, IGameDetails
{
    private int id;
    private Version? minAppVersion;
    private string? storeUrl;

    [JsonProperty("id")] public int Id { get => id; set => SetField(ref id, value); }

    [JsonProperty("min_app_version"), JsonConverter(typeof(VersionConverter))]
    public Version? MinAppVersion { get => minAppVersion; set => SetField(ref minAppVersion, value); }

    [JsonProperty("download_url")] public string? StoreUrl { get => storeUrl; set => SetField(ref storeUrl, value); }

    [JsonProperty("timestamp")] public DateTime ServerTimestamp { set => ServerTime.Timestamp = value; }

    [JsonProperty("countries")]
    public IList<ICountry>? CountryList
    {
        set
        {
            ICountry.AllowedCountries = [.. (value ?? []).OfType<ICountry>()];
            ICountry.Unknown = CountryModel.NewUnknown();
        }
    }

    [JsonProperty("levels")]
    public IList<ILevel>? LevelList { set => ILevel.AllowedLevels = [.. (value ?? []).OfType<ILevel>()]; }

    [JsonProperty("currency")] public ExchangeType Exchange { set => ICurrency.Exchange = value; }
}
