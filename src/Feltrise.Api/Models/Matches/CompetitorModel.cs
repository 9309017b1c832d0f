/*
 * Describes one tournament player by joining the profile keys with two match-state values. The
 * overall Result is read from its own key and not derived from the per-game Score list, so code
 * that builds a competitor sets both.
 */
using Newtonsoft.Json;

namespace Feltrise.Api.Models;

/// <summary>A player of a tournament match with the state of each game and of the whole match.</summary>
[JsonConverter(typeof(ServiceCreationConverter<ICompetitor, CompetitorModel>))]
public interface ICompetitor : IPlayer
{
    IList<MatchStateType>? Score { get; }
    MatchStateType Result { get; }
}

/// <summary>Read from a tournament match's verdict; the bracket also builds them itself.</summary>
public class CompetitorModel : BaseModel, ICompetitor
{
    private int id;
    private string? nickname;
    private ICountry? country;
    private string? avatar;
    private IStatistics? tokenStatistics;
    private IStatistics? cashStatistics;
    private IList<MatchStateType>? score;
    /// <summary>
    /// Starts as winner, the enum's zero value, until it is set.
    /// </summary>
    private MatchStateType result;

    [JsonProperty("id")] public int Id { get => id; set => SetField(ref id, value); }
    [JsonProperty("username")] public string? Nickname { get => nickname; set => SetField(ref nickname, value); }

    /// <summary>
    /// The wire holds an id here, so this converter takes the place of the one on ICountry, which
    /// throws on anything but an object or null. An id of 34 gives the shared AllowedCountries
    /// entry with that id, or else Unknown, which is null until the app details are read.
    /// </summary>
    [JsonProperty("country"), JsonConverter(typeof(IntCountryConverter))]
    public ICountry? Country { get => country; set => SetField(ref country, value); }

    [JsonProperty("photo")] public string? Avatar { get => avatar; set => SetField(ref avatar, value); }
    [JsonProperty("fake_statistics")] public IStatistics? TokenStatistics { get => tokenStatistics; set => SetField(ref tokenStatistics, value); }
    [JsonProperty("real_statistics")] public IStatistics? CashStatistics { get => cashStatistics; set => SetField(ref cashStatistics, value); }
    [JsonProperty("score")] public IList<MatchStateType>? Score { get => score; set => SetField(ref score, value); }
    [JsonProperty("result")] public MatchStateType Result { get => result; set => SetField(ref result, value); }
}
