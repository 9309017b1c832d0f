/*
 * Holds the counts and level that PlayerModel nests once for tokens and once for cash; the
 * explicit key order keeps the written player card's layout fixed.
 */
using Newtonsoft.Json;

namespace Feltrise.Api.Models;

/// <summary>A player's record in token or cash matches.</summary>
[JsonConverter(typeof(ServiceCreationConverter<IStatistics, StatisticsModel>))]
public interface IStatistics : IPropertyNotifier
{
    int Wins { get; }
    int Matches { get; }
    ILevel? Level { get; }
}

public class StatisticsModel : BaseModel, IStatistics
{
    private int wins;
    private int matches;
    private ILevel? level;

    [JsonProperty("wins", Order = 0)] public int Wins { get => wins; set => SetField(ref wins, value); }
    [JsonProperty("matches", Order = 1)] public int Matches { get => matches; set => SetField(ref matches, value); }

    /// <summary>
    /// The converter named here takes precedence over the one on ILevel, which would build a new
    /// LevelModel.
    /// </summary>
    [JsonProperty("level", Order = 2), JsonConverter(typeof(IntLevelConverter))]
    public ILevel? Level { get => level; set => SetField(ref level, value); }
}
