using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Feltrise.Api.Models;

/// <summary>The lag for break before a tournament encounter, as the backend tells it to one player.</summary>
[JsonConverter(typeof(ServiceCreationConverter<IDecissionGame, DecissionGameModel>))]
public interface IDecissionGame : IPropertyNotifier
{
    /// <summary>The reader of the record won the lag.</summary>
    bool Winner { get; }

    DeccisionStatusType State { get; }

    /// <summary>Seconds allowed for the lag shot.</summary>
    float Timeout { get; }

    /// <summary>One entry per player, in the order of the game's players.</summary>
    IList<IDecissionGameResult>? Results { get; }

    /// <summary>The reader hosts the match room, once the state is confirmed.</summary>
    bool IsHost { get; }
}

public class DecissionGameModel : BaseModel, IDecissionGame
{
    private bool winner;
    private DeccisionStatusType state;
    private float timeout;
    private IList<IDecissionGameResult>? results;
    private bool isHost;

    [JsonProperty("winner")] public bool Winner { get => winner; set => SetField(ref winner, value); }
    [JsonProperty("state")] public DeccisionStatusType State { get => state; set => SetField(ref state, value); }
    [JsonProperty("time")] public float Timeout { get => timeout; set => SetField(ref timeout, value); }
    [JsonProperty("players")] public IList<IDecissionGameResult>? Results { get => results; set => SetField(ref results, value); }
    [JsonProperty("isHost")] public bool IsHost { get => isHost; set => SetField(ref isHost, value); }
}

[JsonConverter(typeof(ServiceCreationConverter<IDecissionGameResult, DecissionGameResultModel>))]
public interface IDecissionGameResult : IPropertyNotifier
{
    /// <summary>None until the player has shot.</summary>
    float? Score { get; }

    /// <summary>Extra values; "position" is where the player's lag ball stopped.</summary>
    IDictionary<string, JToken?>? AdditionalData { get; }
}

public class DecissionGameResultModel : BaseModel, IDecissionGameResult
{
    private float? score;
    private IDictionary<string, JToken?>? additionalData;

    [JsonProperty("score")] public float? Score { get => score; set => SetField(ref score, value); }
    [JsonProperty("additional_data")] public IDictionary<string, JToken?>? AdditionalData { get => additionalData; set => SetField(ref additionalData, value); }
}
