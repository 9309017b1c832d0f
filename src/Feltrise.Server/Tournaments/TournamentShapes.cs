/*
 * Plain records that carry tournament data to the client, nested from bracket to round to
 * encounter to single match. Property names become the keys, so renaming one changes what the
 * client receives. IsHost sets its key explicitly, which takes precedence over the snake-case
 * naming.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Feltrise.Server.Matches;
using Feltrise.Server.Players;
using Feltrise.Server.Schedule;

namespace Feltrise.Server.Tournaments;

// Wire shapes of tournaments, written with snake-case keys ("tournament_modes", "players_round"...).

public sealed record TournamentShape(int Id, string Name, string Description, string IconUrl, CurrencyShape Cost, int MaxPlayers,
    CurrencyShape Reward, DateRangeShape DatesInscriptions, DateRangeShape DatesTournament, string Championship, string State,
    string TournamentModes, bool ThirdFourthRound, bool RequiresCode, DateRangeShape? DatesNextMatch, bool Subscribed);

/// <summary>
/// The consolation round stands apart from the list because it is played at the same level as the
/// final and is not a further round.
/// </summary>
public sealed record BracketShape(RoundShape? ConsolationRound, IReadOnlyList<RoundShape> TournamentRounds);

public sealed record RoundShape(string Name, int NumMatches, IReadOnlyList<EncounterShape> Matches);

/// <summary>"state" from the first player's side: local, away, any (two players, undecided), pending, incidence.</summary>
public sealed record EncounterShape(string State, int Bye, IReadOnlyList<PlayerShape> PlayersRound, IReadOnlyList<SingleMatchShape> Results);

/// <summary>
/// Scores are nullable, so a missing score can be told from a score of 0.
/// </summary>
public sealed record SingleMatchShape(string Winner, float? Player1Score, float? Player2Score);

public sealed record LagResultShape(float? Score, Dictionary<string, float> AdditionalData);

/// <summary>The lag for break as one player reads it: their own line first.</summary>
public sealed record DecisionShape(bool Winner, string State, float Time, IReadOnlyList<LagResultShape> Players,
    [property: JsonPropertyName("isHost")] bool IsHost);

/// <summary>
/// Rules keeps raw JSON elements, so one dictionary can mix numbers, texts and nested values. Skin,
/// Photon and InitialShot may be null.
/// </summary>
public sealed record TournamentGameShape(int Id, string Name, string GameMode, Dictionary<string, JsonElement> Rules,
    IReadOnlyList<PlayerShape> Players, object? Skin, IReadOnlyList<float> ArrayFloat, NetworkRoomShape? Photon, string TournamentModes,
    DecisionShape? InitialShot);

/// <summary>
/// Country is nullable, so a competitor without one can still be shown.
/// </summary>
public sealed record CompetitorShape(int Id, string Username, int? Country, string Photo, StatisticsShape FakeStatistics,
    StatisticsShape RealStatistics, IReadOnlyList<string> Score, string Result);

public sealed record TournamentMatchShape(string State, string Message, IReadOnlyList<CompetitorShape> Result);

public sealed record StreamMatchShape(string TournamentName, string RoundName, int Match, string MatchName, IReadOnlyList<PlayerShape> Players);
