/*
 * Describes a tournament as a room with league dates, a bracket format, a state and the player's
 * next match. Several JSON keys differ from those of rooms and gold bags, so they can't be copied
 * between the models. RoomExtensions compares the two main date ranges with the clock, and
 * TournamentExtensions turns RequiresCode and ThirdPlacePlayoff into yes or no labels.
 */
using Newtonsoft.Json;

namespace Feltrise.Api.Models;

/// <summary>A bracket tournament with its own dates, championship level and state.</summary>
[JsonConverter(typeof(ServiceCreationConverter<ITournament, TournamentModel>))]
public interface ITournament : IRoom, IHasLeagueDates
{
    TournamentType TournamentType { get; }
    /// <summary>
    /// Read from the reply and not consulted by the date methods: a cancelled tournament whose
    /// LeagueDate covers the current time still gives true from IsInProgress.
    /// </summary>
    LeagueState State { get; }
    ChampionshipType Championship { get; }
    bool RequiresCode { get; }
    bool ThirdPlacePlayoff { get; }

    /// <summary>When the player's next match may be played; none when there is none.</summary>
    IDateRange? NextMatchDate { get; }

    bool Subscribed { get; set; }
}

public class TournamentModel : BaseModel, ITournament
{
    private int id;
    private string? name;
    private string? description;
    private string? icon;
    private ICurrency? fee;
    private int size;
    private ICurrency? prize;
    private IDateRange? inscriptionDate;
    private IDateRange? leagueDate;
    private ChampionshipType championship;
    private LeagueState state;
    private TournamentType tournamentType;
    private bool thirdPlacePlayoff;
    private bool requiresCode;
    private IDateRange? nextMatchDate;
    private bool subscribed;

    [JsonProperty("id")] public int Id { get => id; set => SetField(ref id, value); }
    [JsonProperty("name")] public string? Name { get => name; set => SetField(ref name, value); }
    [JsonProperty("description")] public string? Description { get => description; set => SetField(ref description, value); }
    [JsonProperty("icon_url")] public string? Icon { get => icon; set => SetField(ref icon, value); }
    [JsonProperty("cost")] public ICurrency? Fee { get => fee; set => SetRelayed(ref fee, value); }
    /// <summary>
    /// Read from "max_players", where the other rooms use "num_players"; 16 displays as "16" with
    /// the size icon, 0 as the infinite icon.
    /// </summary>
    [JsonProperty("max_players")] public int Size { get => size; set => SetField(ref size, value); }
    /// <summary>
    /// Marks the room as a tournament whatever the reply says; the format of its matches, 1vs1 or
    /// score, is in TournamentType.
    /// </summary>
    public GameType Type => GameType.tournament;
    [JsonProperty("reward")] public ICurrency? Prize { get => prize; set => SetRelayed(ref prize, value); }
    [JsonProperty("dates_inscriptions")] public IDateRange? InscriptionDate { get => inscriptionDate; set => SetRelayed(ref inscriptionDate, value); }
    /// <summary>
    /// Fills the shared LeagueDate from "dates_tournament", so HasStarted and HasEnded work here as
    /// for a gold bag.
    /// </summary>
    [JsonProperty("dates_tournament")] public IDateRange? LeagueDate { get => leagueDate; set => SetRelayed(ref leagueDate, value); }
    [JsonProperty("championship")] public ChampionshipType Championship { get => championship; set => SetField(ref championship, value); }
    [JsonProperty("state")] public LeagueState State { get => state; set => SetField(ref state, value); }
    [JsonProperty("tournament_modes")] public TournamentType TournamentType { get => tournamentType; set => SetField(ref tournamentType, value); }
    [JsonProperty("third_fourth_round")] public bool ThirdPlacePlayoff { get => thirdPlacePlayoff; set => SetField(ref thirdPlacePlayoff, value); }
    [JsonProperty("requires_code")] public bool RequiresCode { get => requiresCode; set => SetField(ref requiresCode, value); }
    /// <summary>
    /// Goes through SetRelayed like the other ranges; an absent key leaves the earlier range in
    /// place when merging.
    /// </summary>
    [JsonProperty("dates_next_match")] public IDateRange? NextMatchDate { get => nextMatchDate; set => SetRelayed(ref nextMatchDate, value); }
    [JsonProperty("subscribed")] public bool Subscribed { get => subscribed; set => SetField(ref subscribed, value); }
}
