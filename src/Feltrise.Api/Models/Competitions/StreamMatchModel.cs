/*
 * Carries one watchable match from JSON to property listeners. The interface offers getters alone,
 * so changes come through StreamMatchModel's setters, each of which passes its value to SetField.
 */
using Newtonsoft.Json;

namespace Feltrise.Api.Models;

/// <summary>A live tournament match that anyone may watch.</summary>
[JsonConverter(typeof(ServiceCreationConverter<IStreamMatch, StreamMatchModel>))]
public interface IStreamMatch : IPropertyNotifier
{
    /// <summary>The tournament's name.</summary>
    string? Name { get; }

    /// <summary>The round's name.</summary>
    string? Description { get; }

    int MatchId { get; }
    string? MatchName { get; }
    IList<IPlayer>? Players { get; }
}

public class StreamMatchModel : BaseModel, IStreamMatch
{
    private string? name;
    private string? description;
    private int matchId;
    private string? matchName;
    private IList<IPlayer>? players;

    /// <summary>
    /// Name and Description hold the tournament's and round's names; the match's own name is in
    /// MatchName.
    /// </summary>
    [JsonProperty("tournament_name")] public string? Name { get => name; set => SetField(ref name, value); }
    [JsonProperty("round_name")] public string? Description { get => description; set => SetField(ref description, value); }
    [JsonProperty("match")] public int MatchId { get => matchId; set => SetField(ref matchId, value); }
    [JsonProperty("match_name")] public string? MatchName { get => matchName; set => SetField(ref matchName, value); }
    /// <summary>
    /// Null until the key is read, so check before counting. The list is stored as one value by
    /// SetField.
    /// </summary>
    [JsonProperty("players")] public IList<IPlayer>? Players { get => players; set => SetField(ref players, value); }
}
