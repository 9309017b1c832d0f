/*
 * Models a tournament bracket as a tree: bracket, rounds, encounters, single games. Each level is
 * an interface whose converter builds the model declared with it, and filling that model through
 * its setters reads the next level down. Outcomes of encounters and games are stored as sent, not
 * worked out from the scores here. Both speak of local and away, so the order of an encounter's
 * players gives those words their meaning.
 */
using Newtonsoft.Json;

namespace Feltrise.Api.Models;

/// <summary>A tournament's bracket: its rounds and, when played, the consolation round.</summary>
[JsonConverter(typeof(ServiceCreationConverter<ITournamentBracket, TournamentBracketModel>))]
public interface ITournamentBracket : IPropertyNotifier
{
    ITournamentRound? ConsolationRound { get; }
    IList<ITournamentRound>? Rounds { get; }
}

public class TournamentBracketModel : BaseModel, ITournamentBracket
{
    private ITournamentRound? consolationRound;
    private IList<ITournamentRound>? rounds;

    [JsonProperty("consolation_round")] public ITournamentRound? ConsolationRound { get => consolationRound; set => SetField(ref consolationRound, value); }
    [JsonProperty("tournament_rounds")] public IList<ITournamentRound>? Rounds { get => rounds; set => SetField(ref rounds, value); }
}

[JsonConverter(typeof(ServiceCreationConverter<ITournamentRound, TournamentRoundModel>))]
public interface ITournamentRound : IPropertyNotifier
{
    string? Name { get; }
    int EncountersCount { get; }
    IList<ITournamentEncounter>? Encounters { get; }
}

public class TournamentRoundModel : BaseModel, ITournamentRound
{
    private string? name;
    private int encountersCount;
    private IList<ITournamentEncounter>? encounters;

    [JsonProperty("name")] public string? Name { get => name; set => SetField(ref name, value); }
    /// <summary>
    /// Read from its own key, not counted from Encounters, so the two can differ, for instance 8
    /// here while the list is null.
    /// </summary>
    [JsonProperty("num_matches")] public int EncountersCount { get => encountersCount; set => SetField(ref encountersCount, value); }
    [JsonProperty("matches")] public IList<ITournamentEncounter>? Encounters { get => encounters; set => SetField(ref encounters, value); }
}

/// <summary>Two players' series of games; the first player is drawn on the local side.</summary>
[JsonConverter(typeof(ServiceCreationConverter<ITournamentEncounter, TournamentEncounterModel>))]
public interface ITournamentEncounter : IPropertyNotifier
{
    EncounterResultType Result { get; }

    /// <summary>1 when the encounter's only player passes without a rival.</summary>
    int Bye { get; }

    IList<IPlayer>? Players { get; }
    IList<ITournamentSingleMatch>? Matches { get; }
}

public class TournamentEncounterModel : BaseModel, ITournamentEncounter
{
    /// <summary>
    /// Starts as local, the enum's zero value, so an encounter built without a state does not read
    /// as pending.
    /// </summary>
    private EncounterResultType result;
    private int bye;
    private IList<IPlayer>? players;
    private IList<ITournamentSingleMatch>? matches;

    [JsonProperty("state")] public EncounterResultType Result { get => result; set => SetField(ref result, value); }
    [JsonProperty("bye")] public int Bye { get => bye; set => SetField(ref bye, value); }
    /// <summary>
    /// Order carries meaning: index 0 is the local player of Result, so sorting this list without
    /// changing the results would turn the outcome round.
    /// </summary>
    [JsonProperty("players_round")] public IList<IPlayer>? Players { get => players; set => SetField(ref players, value); }
    [JsonProperty("results")] public IList<ITournamentSingleMatch>? Matches { get => matches; set => SetField(ref matches, value); }
}

/// <summary>
/// One game of an encounter; its winner key names a side or a state such as draw, not a player id.
/// </summary>
[JsonConverter(typeof(ServiceCreationConverter<ITournamentSingleMatch, TournamentSingleMatchModel>))]
public interface ITournamentSingleMatch : IPropertyNotifier
{
    MatchResultType Result { get; }
    float? Player1Score { get; }
    float? Player2Score { get; }
}

public class TournamentSingleMatchModel : BaseModel, ITournamentSingleMatch
{
    private MatchResultType result;
    /// <summary>
    /// Nullable, so that a missing score stays apart from a real 0.
    /// </summary>
    private float? player1Score;
    private float? player2Score;

    [JsonProperty("winner")] public MatchResultType Result { get => result; set => SetField(ref result, value); }
    [JsonProperty("player1_score")] public float? Player1Score { get => player1Score; set => SetField(ref player1Score, value); }
    [JsonProperty("player2_score")] public float? Player2Score { get => player2Score; set => SetField(ref player2Score, value); }
}
