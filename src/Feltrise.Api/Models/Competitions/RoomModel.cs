/*
 * Defines what the room kinds share and the standard room itself. IGoldBag and ITournament extend
 * IRoom, so a member added here has to be implemented by their models too. RoomModel takes its
 * values from JSON through the setters, and RoomExtensions uses Size to choose between a number
 * and the infinite icon.
 */
using Newtonsoft.Json;

namespace Feltrise.Api.Models;

/// <summary>A standard room: a match against another player, or a score contest, with an entry fee and a prize.</summary>
[JsonConverter(typeof(ServiceCreationConverter<IRoom, RoomModel>))]
public interface IRoom : IHasId, IHasPrize, IPropertyNotifier
{
    string? Name { get; }
    string? Description { get; }
    string? Icon { get; }
    ICurrency? Fee { get; }

    /// <summary>Players of the room; 0 or less has no limit.</summary>
    int Size { get; }

    GameType Type { get; }
}

public class RoomModel : BaseModel, IRoom, IRookieRoom
{
    private int id;
    private string? name;
    private string? description;
    private string? icon;
    private ICurrency? fee;
    /// <summary>
    /// Stays 0 when "num_players" is absent, which displays as a room without a limit.
    /// </summary>
    private int size;
    private GameType type;
    private ICurrency? prize;
    private bool canAccess;

    [JsonProperty("id")] public int Id { get => id; set => SetField(ref id, value); }
    [JsonProperty("name")] public string? Name { get => name; set => SetField(ref name, value); }
    [JsonProperty("description")] public string? Description { get => description; set => SetField(ref description, value); }
    [JsonProperty("icon_url")] public string? Icon { get => icon; set => SetField(ref icon, value); }
    [JsonProperty("cost")] public ICurrency? Fee { get => fee; set => SetRelayed(ref fee, value); }
    [JsonProperty("num_players")] public int Size { get => size; set => SetField(ref size, value); }
    /// <summary>
    /// The key is plural but holds one value: "score multiplayer" gives GameType.score_multiplayer.
    /// </summary>
    [JsonProperty("game_modes")] public GameType Type { get => type; set => SetField(ref type, value); }
    [JsonProperty("reward")] public ICurrency? Prize { get => prize; set => SetRelayed(ref prize, value); }
    /// <summary>
    /// Reached through IRookieRoom, not IRoom; it stays false unless the reply sends true.
    /// </summary>
    [JsonProperty("can_access")] public bool CanAccess { get => canAccess; set => SetField(ref canAccess, value); }
}
