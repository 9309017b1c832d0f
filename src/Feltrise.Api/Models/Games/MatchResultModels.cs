using Newtonsoft.Json;

namespace Feltrise.Api.Models;

/// <summary>What a finished match hands to the result screen, which posts it as form fields.</summary>
[JsonConverter(typeof(ServiceCreationConverter<IMatchResult, MatchResultModel>))]
public interface IMatchResult : IHasId, IPropertyNotifier
{
    string? Name { get; }
    GameType GameType { get; }
    ResultType ResultType { get; }

    /// <summary>Each player's score by player id, in the order the match wrote them.</summary>
    IDictionary<int, float>? Scores { get; }

    /// <summary>Lines that explain the score.</summary>
    IList<string>? Details { get; }
}

[JsonConverter(typeof(ServiceCreationConverter<IGoldBagMatchResult, GoldBagMatchResultModel>))]
public interface IGoldBagMatchResult : IMatchResult;

[JsonConverter(typeof(ServiceCreationConverter<ITournamentMatchResult, TournamentMatchResultModel>))]
public interface ITournamentMatchResult : IMatchResult
{
    TournamentType TournamentType { get; }
}

/// <summary>The fields that every kind of result has; the kinds differ in their game type.</summary>
public abstract class MatchResultBase : BaseModel, IHasId
{
    private int id;
    private string? name;
    private ResultType resultType;
    private IDictionary<int, float>? scores;
    private IList<string>? details;

    [JsonProperty("id")] public int Id { get => id; set => SetField(ref id, value); }
    [JsonProperty("name")] public string? Name { get => name; set => SetField(ref name, value); }
    [JsonProperty("resultType")] public ResultType ResultType { get => resultType; set => SetField(ref resultType, value); }
    [JsonProperty("scores")] public IDictionary<int, float>? Scores { get => scores; set => SetField(ref scores, value); }
    [JsonProperty("details")] public IList<string>? Details { get => details; set => SetField(ref details, value); }
}

public class MatchResultModel : MatchResultBase, IMatchResult
{
    private GameType gameType;

    /// <summary>Copied from the game record by the match.</summary>
    [JsonProperty("gameType")] public GameType GameType { get => gameType; set => SetField(ref gameType, value); }
}

public class GoldBagMatchResultModel : MatchResultBase, IGoldBagMatchResult
{
    public GameType GameType => GameType.bag;
}

public class TournamentMatchResultModel : MatchResultBase, ITournamentMatchResult
{
    private TournamentType tournamentType;

    public GameType GameType => GameType.tournament;
    [JsonProperty("tournamentType")] public TournamentType TournamentType { get => tournamentType; set => SetField(ref tournamentType, value); }
}
