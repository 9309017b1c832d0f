using Feltrise.Api.Models;

namespace Feltrise.Api.Controllers;

/// <summary>
/// The lobby's backend calls: match logs, rooms, gold bags, matchmaking and scores. Each gives the reply envelope
/// unconverted and never asks again by itself; a refusal is a normal reply for the caller to judge.
/// </summary>
public static partial class LobbyController
{
    /// <summary>The match's previous table snapshot, as text, after a judged shot.</summary>
    public static Task<IApiResponse> SendLog(int matchId, string matchName, string data, CancellationToken token) =>
        BackendRequest.Post("/add-match-log", token, f => f.Add("match", matchId).Add("match_name", matchName).Add("data", data));

    /// <summary>Error code 33 refuses the access.</summary>
    public static Task<IApiResponse> RoomAccess(int id, CancellationToken token) =>
        BackendRequest.Post("/player-access-room", token, f => f.Add("id", id));

    /// <summary>Error code 11: no rival yet, ask again with the next attempt number; the data may hold the rival so far.</summary>
    public static Task<IApiResponse> RoomMatchmaking(int id, int idx, CancellationToken token) =>
        BackendRequest.Post("/player-wants-play", token, f => f.Add("id", id).Add("times", idx));

    /// <summary>The data is the gold bag's new state, to merge into the live record.</summary>
    public static Task<IApiResponse> GoldBagInscribe(int id, CancellationToken token) =>
        BackendRequest.Post("/inscribe-player-bag", token, f => f.Add("bag", id));

    public static Task<IApiResponse> GoldBagAccess(int id, int instance, CancellationToken token) =>
        BackendRequest.Post("/player-access-bag", token, f => f.Add("id", id).Add("instance", instance));

    public static Task<IApiResponse> GoldBagMatchmaking(int id, CancellationToken token) =>
        BackendRequest.Post("/player-wants-play-bag", token, f => f.Add("id", id));

    public static Task<IApiResponse> GoldBagRanking(int id, int instance, int offset, int size, CancellationToken token) =>
        BackendRequest.Post("/bag-ranking", token, f => f.Add("id", id).Add("instance", instance).Add("offset", offset).Add("limit", size));

    /// <summary>Error code 11: the match is not ready yet.</summary>
    public static Task<IApiResponse> TournamentMatchmaking(int id, CancellationToken token) =>
        BackendRequest.Post("/player-wants-play-tournament", token, f => f.Add("id", id));

    public static Task<IApiResponse> RoomSendScore(IMatchResult result, CancellationToken token) =>
        BackendRequest.Post("/player-sends-score", token, f => AddScore(f, result, null));

    public static Task<IApiResponse> GoldBagSendScore(IGoldBagMatchResult result, CancellationToken token) =>
        BackendRequest.Post("/player-sends-score-bag", token, f => AddScore(f, result, null));

    public static Task<IApiResponse> TournamentSendScore(ITournamentMatchResult result, CancellationToken token) =>
        BackendRequest.Post("/player-sends-score-tournament", token, f => AddScore(f, result, result.TournamentType));

    /// <summary>The match, how it ended, the tournament's kind where there is one, then each player's id and score.</summary>
    private static void AddScore(BackendRequest fields, IMatchResult result, TournamentType? tournamentType)
    {
        fields.Add("match", result.Id).Add("match_name", result.Name).AddName("type_result", result.ResultType);
        if (tournamentType is { } type)
            fields.AddName("type_tournament", type);
        var n = 0;
        foreach (var (playerId, score) in result.Scores ?? new Dictionary<int, float>())
        {
            n++;
            fields.Add($"player{n}_id", playerId).Add($"player{n}_score", score);
        }
    }
}
