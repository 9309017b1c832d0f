/*
 * Supplies match tests with the same two players in two forms: models for the session and screens,
 * and JSON strings for the fake backend to reply with. Ana is id 7 and Ben id 8 throughout, and
 * scores, game records and verdicts rely on those ids to point at the right player. SignIn changes
 * the shared session, while the other methods only build values. Texts are placed in the JSON
 * unescaped, so a quote or backslash in an argument would break the reply; the room prize is
 * written in the invariant culture to keep its decimal point.
 */
using Feltrise.Api.Configs;
using Feltrise.Api.Models;
using Quillon.Utilities;

namespace Feltrise.Screens.Tests;

/// <summary>The players, rooms, results and backend replies of the match screens' tests: Ana plays on this device.</summary>
public static class MatchSamples
{
    /// <summary>
    /// PlayerJson ids are chosen by comparing names with this one, so the spelling decides who
    /// counts as the local player.
    /// </summary>
    public const string Own = "Ana";
    public const string Rival = "Ben";

    /// <summary>
    /// Wins, matches and level go to the token statistics only; the cash statistics stay at zero,
    /// which lets a test tell which set a screen shows.
    /// </summary>
    public static PlayerModel Player(int id, string nickname, int wins = 3, int matches = 5, int level = 2) => new()
    {
        Id = id,
        Nickname = nickname,
        Country = new CountryModel { Id = 724, EN = "Spain", ES = "España", FR = "Espagne" },
        TokenStatistics = new StatisticsModel { Wins = wins, Matches = matches, Level = new LevelModel { Id = level, Number = level } },
        CashStatistics = new StatisticsModel { Wins = 0, Matches = 0, Level = new LevelModel { Id = 0, Number = 0 } },
    };

    /// <summary>Puts Ana in the session as the signed-in user.</summary>
    public static UserModel SignIn()
    {
        // Id 7 has to match the id that Game, Result and the verdicts give Ana, or she would not
        // be found among their players.
        var user = new UserModel { Player = Player(7, Own), TokenBalance = 1000, CashBalance = 12.5f };
        Session.Instance[Constants.Keywords.User] = user;
        return user;
    }

    /// <summary>
    /// A two-seat token room by default, with a fee of 50 and a prize of 90 in the same currency.
    /// </summary>
    public static RoomModel Room(GameType type = GameType.vs, CurrencyType currency = CurrencyType.tokens, int size = 2) => new()
    {
        Id = 11,
        Name = "Corner Club",
        Description = "No called shots",
        Size = size,
        Type = type,
        Fee = new CurrencyModel { Type = currency, Amount = 50 },
        Prize = new CurrencyModel { Type = currency, Amount = 90 },
    };

    /// <summary>
    /// The match window is counted back from its end: an end of 12:00 gives a start of 11:50.
    /// Passing an end in the past therefore makes a window that is already over.
    /// </summary>
    public static TournamentModel Tournament(TournamentType type, DateTime nextMatchEnd) => new()
    {
        Id = 41,
        Name = "Friday cup",
        Size = 8,
        TournamentType = type,
        Fee = new CurrencyModel { Type = CurrencyType.tokens, Amount = 100 },
        Prize = new CurrencyModel { Type = CurrencyType.tokens, Amount = 700 },
        NextMatchDate = new DateRangeModel { Start = nextMatchEnd.AddMinutes(-10), End = nextMatchEnd },
    };

    /// <summary>
    /// Scores are keyed by player id, so this is a win for Ana, 1 to 0.
    /// </summary>
    public static MatchResultModel Result(GameType type = GameType.vs) => new()
    {
        Id = 501,
        Name = "m501",
        GameType = type,
        ResultType = ResultType.ok,
        Scores = new Dictionary<int, float> { [7] = 1, [8] = 0 },
        Details = ["Ana potted the eight ball", "Clean game"],
    };

    /// <summary>A refusal of the backend, as an envelope.</summary>
    public static string Refused(int code, string message = "Not yet", string data = "null") =>
        $$"""{ "isSuccess": false, "errorCode": {{code}}, "message": "{{message}}", "data": {{data}} }""";

    /// <summary>
    /// The data goes in as raw JSON: pass "null" for no data, and give a plain string its own
    /// quotes.
    /// </summary>
    public static string Accepted(string data) => $$"""{ "isSuccess": true, "data": {{data}} }""";

    /// <summary>
    /// The country is sent as a bare id, 724, the same one Player uses for Spain.
    /// </summary>
    public static string PlayerJson(int id, string nickname) =>
        $$"""{ "id": {{id}}, "username": "{{nickname}}", "country": 724, "photo": "", "fake_statistics": { "wins": 1, "matches": 2, "level": 1 } }""";

    /// <summary>A game record for Ana and Ben in the backend's order, with the room-service part when asked.</summary>
    public static string Game(string mode, bool? host = null, string? tournament = null, bool lag = false, params string[] order)
    {
        // Without an order Ana comes first. Any name other than Ana's gets id 8, so the order
        // "Ben", "Ana" gives ids 8, 7.
        var players = string.Join(", ", (order.Length > 0 ? order : [Own, Rival]).Select(name => PlayerJson(name == Own ? 7 : 8, name)));
        // Three cases: null leaves the room part out, while true and false both include it and
        // differ only in the host flag.
        var photon = host is { } hosts ? $$""", "photon": { "name": "room-501", "password": "p", "host": {{(hosts ? "true" : "false")}} }""" : "";
        // Each optional part brings its own leading comma, so leaving it out still gives valid
        // JSON.
        var modes = tournament is null ? "" : $$""", "tournament_modes": "{{tournament}}" """;
        var trial = lag ? """, "initial_shot": { "winner": false, "state": "pending", "time": 20, "players": [], "isHost": false }""" : "";
        return $$"""{ "id": 501, "name": "m501", "game_mode": "{{mode}}", "rules": {}, "players": [{{players}}], "array_float": [0.5]{{photon}}{{modes}}{{trial}} }""";
    }

    /// <summary>A room match's verdict: Ana and Ben with their places, Ana's prize and the match's state.</summary>
    public static string RoomVerdict(string state, string currency = "fake", double prize = 90, string? ownName = Own) => $$"""
        { "state": "{{state}}", "players": [
          { "id": 7, "username": "{{ownName}}", "country": 724, "position": 1, "score": 120, "reward": { "type": "{{currency}}", "amount": {{prize.ToString(System.Globalization.CultureInfo.InvariantCulture)}} } },
          { "id": 8, "username": "{{Rival}}", "country": 250, "position": 2, "score": 80, "reward": { "type": "{{currency}}", "amount": 0 } } ] }
        """;

    /// <summary>
    /// Ana wins both entries of the score list and the match; only the state and the message vary
    /// between tests.
    /// </summary>
    public static string TournamentVerdict(string state, string comments = "") => $$"""
        { "state": "{{state}}", "message": "{{comments}}", "result": [
          { "id": 7, "username": "{{Own}}", "country": 724, "score": ["winner", "winner"], "result": "winner" },
          { "id": 8, "username": "{{Rival}}", "country": 250, "score": ["loser", "loser"], "result": "loser" } ] }
        """;
}
