/*
 * Describes one line of a ranking or verdict: the player's profile keys plus place, prize and
 * points. Position is stored as sent, not worked out from Score or from the order of the list.
 */
using Newtonsoft.Json;

namespace Feltrise.Api.Models;

/// <summary>A player's line in a ranking or a room match's verdict.</summary>
[JsonConverter(typeof(ServiceCreationConverter<IParticipant, ParticipantModel>))]
public interface IParticipant : IPlayer
{
    int Position { get; }
    ICurrency? Prize { get; }
    int? Score { get; }
}

public class ParticipantModel : BaseModel, IParticipant
{
    private int id;
    private string? nickname;
    private ICountry? country;
    private string? avatar;
    private IStatistics? tokenStatistics;
    private IStatistics? cashStatistics;
    private int position;
    private ICurrency? prize;
    /// <summary>
    /// Null when no score was sent, which a plain int would show as 0.
    /// </summary>
    private int? score;

    [JsonProperty("id")] public int Id { get => id; set => SetField(ref id, value); }
    [JsonProperty("username")] public string? Nickname { get => nickname; set => SetField(ref nickname, value); }

    /// <summary>
    /// Without this attribute the converter on ICountry would run and reject the bare id. The
    /// country found is a shared instance, so changing it would show in the other records that hold
    /// it.
    /// </summary>
    [JsonProperty("country"), JsonConverter(typeof(IntCountryConverter))]
    public ICountry? Country { get => country; set => SetField(ref country, value); }

    [JsonProperty("photo")] public string? Avatar { get => avatar; set => SetField(ref avatar, value); }
    [JsonProperty("fake_statistics")] public IStatistics? TokenStatistics { get => tokenStatistics; set => SetField(ref tokenStatistics, value); }
    [JsonProperty("real_statistics")] public IStatistics? CashStatistics { get => cashStatistics; set => SetField(ref cashStatistics, value); }
    [JsonProperty("position")] public int Position { get => position; set => SetField(ref position, value); }
    [JsonProperty("reward")] public ICurrency? Prize { get => prize; set => SetField(ref prize, value); }
    /// <summary>
    /// One number here, while the same key holds a list of states in CompetitorModel, so the two
    /// records cannot be read as each other.
    /// </summary>
    [JsonProperty("score")] public int? Score { get => score; set => SetField(ref score, value); }
}
