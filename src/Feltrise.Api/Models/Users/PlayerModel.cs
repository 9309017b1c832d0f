using Newtonsoft.Json;

namespace Feltrise.Api.Models;

/// <summary>
/// A player card. Written back to JSON it is what a match's room carries for each player, so its keys go out in
/// a fixed order.
/// </summary>
[JsonConverter(typeof(ServiceCreationConverter<IPlayer, PlayerModel>))]
public interface IPlayer : IHasId, IPropertyNotifier
{
    string? Nickname { get; }
    ICountry? Country { get; }

    /// <summary>Address of the avatar picture.</summary>
    string? Avatar { get; }

    IStatistics? TokenStatistics { get; }
    IStatistics? CashStatistics { get; }
}

public class PlayerModel : BaseModel, IPlayer
{
    private int id;
    private string? nickname;
    private ICountry? country;
    private string? avatar;
    private IStatistics? tokenStatistics;
    private IStatistics? cashStatistics;

    [JsonProperty("id", Order = 0)] public int Id { get => id; set => SetField(ref id, value); }
    [JsonProperty("username", Order = 1)] public string? Nickname { get => nickname; set => SetField(ref nickname, value); }

    [JsonProperty("country", Order = 2), JsonConverter(typeof(IntCountryConverter))]
    public ICountry? Country { get => country; set => SetRelayed(ref country, value); }

    [JsonProperty("photo", Order = 3)] public string? Avatar { get => avatar; set => SetField(ref avatar, value); }
    [JsonProperty("fake_statistics", Order = 4)] public IStatistics? TokenStatistics { get => tokenStatistics; set => SetRelayed(ref tokenStatistics, value); }
    [JsonProperty("real_statistics", Order = 5)] public IStatistics? CashStatistics { get => cashStatistics; set => SetRelayed(ref cashStatistics, value); }
}
