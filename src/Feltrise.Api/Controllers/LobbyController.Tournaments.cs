namespace Feltrise.Api.Controllers;

public static partial class LobbyController
{
    public static Task<IApiResponse> TournamentPreInscribe(string code, CancellationToken token) =>
        BackendRequest.Post("/preinscribe-player-tournament", token, f => f.Add("code", code));

    /// <summary>The code goes only when it holds more than blanks.</summary>
    public static Task<IApiResponse> TournamentInscribe(int id, string? code, CancellationToken token) =>
        BackendRequest.Post("/inscribe-player-tournament", token, f =>
        {
            f.Add("tournament", id);
            if (!string.IsNullOrWhiteSpace(code))
                f.Add("code", code);
        });

    /// <summary>The championship form; the data's "pay_url" is the page that takes the entry fee.</summary>
    public static Task<IApiResponse> ChampionshipInscribe(int id, string name, string surname, string nic, int country,
        DateTime birthdate, CancellationToken token) =>
        BackendRequest.Post("/inscribe-player-tournament", token, f => f
            .Add("tournament", id)
            .Add("Nombre", name)
            .Add("Apellidos", surname)
            .Add("Documento acreditativo", nic)
            .Add("Nacionalidad", country)
            .Add("Fecha de nacimiento", birthdate));

    public static Task<IApiResponse> TournamentBracket(int id, CancellationToken token) =>
        BackendRequest.Post("/get-tournament-resume", token, f => f.Add("tournament", id));

    /// <summary>The lag shot's score and where the cue ball stopped across the table.</summary>
    public static Task<IApiResponse> DecissionGameSendScore(int matchId, string matchName, float score, float position,
        CancellationToken token) =>
        BackendRequest.Post("/player-sends-initial-shot", token, f => f
            .Add("match", matchId).Add("match_name", matchName).Add("score", score).Add("position", position));

    /// <summary>1 when the lag's winner keeps the break, anything else when the winner passes it.</summary>
    public static Task<IApiResponse> DecissionGameSendAnswer(int matchId, string matchName, int answer, CancellationToken token) =>
        BackendRequest.Post("/player-sends-local-answer", token, f => f.Add("match", matchId).Add("match_name", matchName).Add("answer", answer));

    public static Task<IApiResponse> DecissionGameStatus(int matchId, string matchName, CancellationToken token) =>
        BackendRequest.Post("/tournament-match", token, f => f.Add("match", matchId).Add("match_name", matchName));

    /// <summary>Open to anyone: sent without a signed-in player.</summary>
    public static Task<IApiResponse> WatchStream(int id, string name, CancellationToken token) =>
        BackendRequest.Post("/tournament-stream", token, f => f.Add("match", id).Add("match_name", name), CallAccess.Open);
}
