using Feltrise.Server.Backend;
using Feltrise.Server.Data;
using Feltrise.Server.Schedule;

namespace Feltrise.Server.Tournaments;

/// <summary>
/// The lag for break: each player's shot, the state that both poll, and the winner's choice. Once the encounter is
/// decided without its match (a rival who never came) the lag is refused with why, so that a device still in the lag
/// goes back to the lobby instead of into a match that no longer counts.
/// </summary>
public static class LagRoutes
{
    public static void MapLag(this IEndpointRouteBuilder api)
    {
        api.MapBackend("/player-sends-initial-shot", Shot);
        api.MapBackend("/tournament-match", Status);
        api.MapBackend("/player-sends-local-answer", Answer);
    }

    private static async Task<Envelope> Shot(BackendRequest request)
    {
        var (id, name) = (request.Form.Int("match", 1), request.Form.Text("match_name"));
        var score = request.Form.Float("score");
        var position = request.Form.Float("position");
        return await request.Write(async db =>
        {
            var (cup, _, encounter, _) = await TournamentRoutes.Owned(db, request, id, name);
            if (!cup.Lag || encounter.IsDecided)
                throw new Refusal(request.Texts.LagNotOpen());
            request.Get<LagReferee>().Shot(encounter, request.AccountId, score, position, request.Time.GetUtcNow());
            await db.SaveChangesAsync();
            return Envelope.Ok();
        });
    }

    private static async Task<Envelope> Status(BackendRequest request)
    {
        var (id, name) = (request.Form.Int("match", 1), request.Form.Text("match_name"));
        return await request.Write(async db =>
        {
            var (_, _, encounter, _) = await TournamentRoutes.Owned(db, request, id, name);
            RefuseIfDecided(encounter, request);
            request.Get<LagReferee>().Timeouts(encounter, request.Time.GetUtcNow());
            await db.SaveChangesAsync();
            return Envelope.Ok(TournamentGames.Decision(encounter, request.AccountId));
        });
    }

    private static async Task<Envelope> Answer(BackendRequest request)
    {
        var (id, name) = (request.Form.Int("match", 1), request.Form.Text("match_name"));
        var answer = request.Form.Int("answer", int.MinValue);
        return await request.Write(async db =>
        {
            var (_, _, encounter, _) = await TournamentRoutes.Owned(db, request, id, name);
            RefuseIfDecided(encounter, request);
            if (!request.Get<LagReferee>().Answer(encounter, request.AccountId, answer))
                throw new Refusal(request.Texts.NotTheLagWinner());
            await db.SaveChangesAsync();
            return Envelope.Ok();
        });
    }

    private static void RefuseIfDecided(Encounter encounter, BackendRequest request)
    {
        if (encounter.IsDecided)
            throw new Refusal(encounter.Outcome == EncounterOutcome.Forfeit && encounter.WinnerId == request.AccountId
                ? request.Texts.WonByWalkover()
                : request.Texts.EncounterDecided());
    }
}
