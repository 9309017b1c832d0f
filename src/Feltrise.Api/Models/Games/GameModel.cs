using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Feltrise.Api.Models;

/// <summary>A match that the backend made: its kind, rules, players and the numbers drawn for it.</summary>
[JsonConverter(typeof(ServiceCreationConverter<IGame, GameModel>))]
public interface IGame : IPropertyNotifier
{
    /// <summary>The match id, sent back with logs and results.</summary>
    int Id { get; }

    string? Name { get; }

    /// <summary>The kind of game; it picks the game scene.</summary>
    GameType Type { get; }

    /// <summary>Rule settings: "WPA" (called shots), "time" and "lives" where they apply.</summary>
    IDictionary<string, JToken?>? Rules { get; }

    /// <summary>The players, in the order that the launcher put them.</summary>
    IList<IPlayer>? Players { get; }

    JToken? Skin { get; }

    /// <summary>Numbers drawn by the backend; the first varies the rack.</summary>
    IList<float>? Random { get; }
}

public class GameModel : BaseModel, IGame
{
    private int id;
    private string? name;
    private GameType type;
    private IDictionary<string, JToken?>? rules;
    private IList<IPlayer>? players;
    private JToken? skin;
    private IList<float>? random;

    [JsonProperty("id")] public int Id { get => id; set => SetField(ref id, value); }
    [JsonProperty("name")] public string? Name { get => name; set => SetField(ref name, value); }
    [JsonProperty("game_mode")] public GameType Type { get => type; set => SetField(ref type, value); }
    [JsonProperty("rules")] public IDictionary<string, JToken?>? Rules { get => rules; set => SetField(ref rules, value); }
    [JsonProperty("players")] public IList<IPlayer>? Players { get => players; set => SetField(ref players, value); }
    [JsonProperty("skin")] public JToken? Skin { get => skin; set => SetField(ref skin, value); }
    [JsonProperty("array_float")] public IList<float>? Random { get => random; set => SetField(ref random, value); }
}
