using Newtonsoft.Json;

namespace Feltrise.Api.Models;

/// <summary>The verdict of a finished match, as the score posts answer it, or the match of a past game.</summary>
public interface IMatch : IPropertyNotifier
{
    MatchStateType State { get; }
    int PlayerCount { get; }
}

/// <summary>A room's or a gold bag's match, with each player's line.</summary>
[JsonConverter(typeof(ServiceCreationConverter<IRoomMatch, RoomMatchModel>))]
public interface IRoomMatch : IMatch
{
    IList<IParticipant>? Participants { get; }
}

public class RoomMatchModel : BaseModel, IRoomMatch
{
    private MatchStateType state;
    private IList<IParticipant>? participants;

    [JsonProperty("players")] public IList<IParticipant>? Participants { get => participants; set => SetField(ref participants, value); }
    [JsonProperty("state")] public MatchStateType State { get => state; set => SetField(ref state, value); }
    public int PlayerCount => participants?.Count ?? 0;
}

/// <summary>A tournament match, with its comments and each competitor's games.</summary>
[JsonConverter(typeof(ServiceCreationConverter<ITournamentMatch, TournamentMatchModel>))]
public interface ITournamentMatch : IMatch
{
    string? Comments { get; }
    IList<ICompetitor>? Competitors { get; }
}

public class TournamentMatchModel : BaseModel, ITournamentMatch
{
    private MatchStateType state;
    private string? comments;
    private IList<ICompetitor>? competitors;

    [JsonProperty("message")] public string? Comments { get => comments; set => SetField(ref comments, value); }
    [JsonProperty("result")] public IList<ICompetitor>? Competitors { get => competitors; set => SetField(ref competitors, value); }
    [JsonProperty("state")] public MatchStateType State { get => state; set => SetField(ref state, value); }
    public int PlayerCount => competitors?.Count ?? 0;
}
