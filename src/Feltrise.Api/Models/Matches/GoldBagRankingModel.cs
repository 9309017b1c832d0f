/*
 * Carries a ranking page and the player's own line under separate keys, so the own line can be
 * present when the page lacks that player.
 */
using Newtonsoft.Json;

namespace Feltrise.Api.Models;

/// <summary>One page of a gold bag's ranking, with the signed-in player's own best line.</summary>
[JsonConverter(typeof(ServiceCreationConverter<IGoldBagRanking, GoldBagRankingModel>))]
public interface IGoldBagRanking : IPropertyNotifier
{
    IParticipant? BestResult { get; }
    IList<IParticipant>? Ranking { get; }
}

public class GoldBagRankingModel : BaseModel, IGoldBagRanking
{
    private IParticipant? bestResult;
    private IList<IParticipant>? ranking;

    /// <summary>
    /// Built as its own object even if the same player is in Ranking; match the two by Id, not by
    /// reference.
    /// </summary>
    [JsonProperty("my_result")] public IParticipant? BestResult { get => bestResult; set => SetField(ref bestResult, value); }
    [JsonProperty("ranking")] public IList<IParticipant>? Ranking { get => ranking; set => SetField(ref ranking, value); }
}
