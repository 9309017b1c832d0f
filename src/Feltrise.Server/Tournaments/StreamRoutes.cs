/*
 * Serves two lists of facts to callers who need not be signed in: which head-to-head tournament
 * matches are in play, and the game record of one of them. Both handlers start from Live, which
 * pairs each open encounter with its match, and both run inside request.Read and save nothing. The
 * list gives out each match's id and name, and Watch wants both back before it answers.
 */
using Feltrise.Server.Backend;
using Feltrise.Server.Catalogue;
using Feltrise.Server.Data;
using Feltrise.Server.Players;
using Feltrise.Server.Schedule;
using Microsoft.EntityFrameworkCore;

namespace Feltrise.Server.Tournaments;

/// <summary>Live 8-ball tournament matches, open to anyone: the list to watch, and a match's record for a spectator.</summary>
public static class StreamRoutes
{
    public static void MapStreams(this IEndpointRouteBuilder api)
    {
        api.MapBackend("/get-tournaments-list", List, signedIn: false);
        api.MapBackend("/tournament-stream", Watch, signedIn: false);
    }

    private static Task<Envelope> List(BackendRequest request) => request.Read(async db =>
    {
        var catalogue = request.Get<CatalogueData>();
        var live = await Live(db);
        var list = new List<StreamMatchShape>();
        foreach (var (encounter, match) in live)
        {
            var edition = await db.TournamentEditions.SingleAsync(e => e.Id == encounter.EditionId);
            if (catalogue.Tournament(edition.TemplateId) is not { Kind: RoomKind.Vs } cup)
                continue;
            // The highest main-bracket round plus one, so that the label counts back from the last
            // round: with rounds 0 to 2 this is 3, and an encounter in round 0 passes 2 while one
            // in round 2 passes 0.
            var rounds = await db.Encounters.Where(e => e.EditionId == edition.Id && !e.Consolation).MaxAsync(e => e.Round) + 1;
            var ids = match.Seats.OrderBy(s => s.Order).Select(s => s.PlayerId).ToList();
            var found = await db.Players.Where(p => ids.Contains(p.Id)).ToDictionaryAsync(p => p.Id);
            list.Add(new StreamMatchShape(cup.Name.In(request.Texts.Lang), request.Texts.Round(rounds - 1 - encounter.Round, encounter.Consolation),
                match.Id, match.Name, ids.Select(id => request.Get<PlayerViews>().Player(found[id], request.Origin)).ToList()));
        }
        return Envelope.Ok(list);
    });

    private static async Task<Envelope> Watch(BackendRequest request)
    {
        var (id, name) = (request.Form.Int("match", 1), request.Form.Text("match_name"));
        return await request.Read(async db =>
        {
            // The id narrows the query and the name must match too; an unknown id and a wrong name
            // end in the same refusal.
            var live = (await Live(db, id)).FirstOrDefault(l => l.Match.Name == name);
            // Live returns value tuples, so a miss is a tuple of nulls rather than null, hence the
            // comparison with default.
            if (live == default)
                throw new Refusal(request.Texts.StreamNotFound());
            var edition = await db.TournamentEditions.SingleAsync(e => e.Id == live.Encounter.EditionId);
            var cup = request.Get<CatalogueData>().Tournament(edition.TemplateId) ?? throw new Refusal(request.Texts.StreamNotFound());
            // With null for the player no seat counts as the asker's, so the record carries no lag
            // state.
            return Envelope.Ok(await request.Get<TournamentGames>().Game(db, cup, live.Encounter, live.Match, null, request.Origin));
        });
    }

    /// <summary>Encounters being played now: their match made and not yet closed.</summary>
    private static async Task<List<(Encounter Encounter, Match Match)>> Live(FeltriseDb db, int? matchId = null)
    {
        var encounters = await db.Encounters.Where(e => e.Outcome == EncounterOutcome.Open && e.MatchId != null && (matchId == null || e.MatchId == matchId))
            .ToListAsync();
        var ids = encounters.Select(e => e.MatchId!.Value).ToList();
        var matches = await db.Matches.Include(m => m.Seats).Where(m => ids.Contains(m.Id) && m.State == MatchState.Made).ToDictionaryAsync(m => m.Id);
        // An open encounter whose match has left the Made state has no entry in the dictionary and
        // drops out here.
        return encounters.Where(e => matches.ContainsKey(e.MatchId!.Value)).Select(e => (e, matches[e.MatchId!.Value])).ToList();
    }
}
