/*
 * Describes a gold bag as a room with league dates, a fee type and the player's own inscription
 * state. JSON values arrive through the setters, simple ones by SetField and the currencies and
 * date ranges by SetRelayed. RoomExtensions works out from the two ranges whether inscription or
 * the league is open, and GoldBagExtensions turns FeeType into label text.
 */
using Newtonsoft.Json;

namespace Feltrise.Api.Models;

/// <summary>A ranked league over an inscription period and a league period.</summary>
[JsonConverter(typeof(ServiceCreationConverter<IGoldBag, GoldBagModel>))]
public interface IGoldBag : IRoom, IHasLeagueDates
{
    FeeType FeeType { get; }

    /// <summary>The player is inscribed.</summary>
    bool Subscribed { get; set; }

    /// <summary>The league instance, sent with the access and ranking calls.</summary>
    int? Instance { get; set; }
}

public class GoldBagModel : BaseModel, IGoldBag
{
    /// <summary>
    /// A new record starts with no dates, so it counts as neither started nor ended until the
    /// ranges are read.
    /// </summary>
    private int id;
    private string? name;
    private string? description;
    private string? icon;
    private ICurrency? fee;
    private int size;
    private ICurrency? prize;
    private IDateRange? inscriptionDate;
    private IDateRange? leagueDate;
    private FeeType feeType;
    private bool subscribed;
    /// <summary>
    /// Null until an instance is read or set, which keeps "none" apart from an instance numbered 0.
    /// </summary>
    private int? instance;

    [JsonProperty("id")] public int Id { get => id; set => SetField(ref id, value); }
    [JsonProperty("name")] public string? Name { get => name; set => SetField(ref name, value); }
    [JsonProperty("description")] public string? Description { get => description; set => SetField(ref description, value); }
    [JsonProperty("icon_url")] public string? Icon { get => icon; set => SetField(ref icon, value); }
    [JsonProperty("cost")] public ICurrency? Fee { get => fee; set => SetRelayed(ref fee, value); }
    [JsonProperty("num_players")] public int Size { get => size; set => SetField(ref size, value); }
    /// <summary>
    /// Fixed and without a setter, so no reply can change it; a standard room reads its type from
    /// "game_modes".
    /// </summary>
    public GameType Type => GameType.bag;
    [JsonProperty("reward")] public ICurrency? Prize { get => prize; set => SetRelayed(ref prize, value); }
    [JsonProperty("dates_inscriptions")] public IDateRange? InscriptionDate { get => inscriptionDate; set => SetRelayed(ref inscriptionDate, value); }
    [JsonProperty("dates_league")] public IDateRange? LeagueDate { get => leagueDate; set => SetRelayed(ref leagueDate, value); }
    [JsonProperty("type_cost")] public FeeType FeeType { get => feeType; set => SetField(ref feeType, value); }
    /// <summary>
    /// Also settable through IGoldBag, as Instance is, so callers can update it without a new
    /// reply.
    /// </summary>
    [JsonProperty("subscribed")] public bool Subscribed { get => subscribed; set => SetField(ref subscribed, value); }
    [JsonProperty("instance")] public int? Instance { get => instance; set => SetField(ref instance, value); }
}
