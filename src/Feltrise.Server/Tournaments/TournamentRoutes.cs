/*
 * Maps the tournament endpoints and handles inscription, bracket, play and score requests. Each
 * handler reads its form first and only then enters request.Read or request.Write, where the
 * database work is done. Find resolves an edition with its catalogue entry, and Owned builds on it
 * to go from a reported match to its encounter. Failed lookups are thrown as Refusal.
 */
using Feltrise.Server.Backend;
using Feltrise.Server.Catalogue;
using Feltrise.Server.Data;
using Feltrise.Server.Hosting;
using Feltrise.Server.Matches;
using Feltrise.Server.Payments;
using Feltrise.Server.Schedule;
using Microsoft.EntityFrameworkCore;

namespace Feltrise.Server.Tournaments;

public static class TournamentRoutes
{
    public static void MapTournaments(this IEndpointRouteBuilder api)
    {
        api.MapBackend("/inscribe-player-tournament", Inscribe);
        api.MapBackend("/preinscribe-player-tournament", PreInscribe);
        api.MapBackend("/get-tournament-resume", Bracket);
        api.MapBackend("/player-wants-play-tournament", WantsPlay);
        api.MapBackend("/player-sends-score-tournament", SendsScore);
        api.MapLag();
        api.MapStreams();
    }

    /// <summary>The championship form carries "Nombre"; without it this is a plain or coded inscription.</summary>
    private static async Task<Envelope> Inscribe(BackendRequest request)
    {
        var id = request.Form.Int("tournament", 1);
        var form = request.Form.Optional("Nombre") is not null ? ChampionshipForm.Read(request.Form) : null;
        var code = request.Form.TextOrEmpty("code", 64);
        return await request.Write(async db =>
        {
            var player = await request.Player(db);
            var (cup, edition) = await Find(db, request, id);
            var now = request.Time.GetUtcNow();
            // Both the form and a championship cup are needed for the paid path; a form sent for
            // any other cup is read but then ignored.
            if (form is null || cup.Championship == ChampionshipLevel.None)
            {
                await TournamentInscriptions.Inscribe(db, cup, edition, player.Id, code, now, request.Texts);
                return Envelope.Ok();
            }
            // The championship path answers with the address of a payment page built from the
            // returned code, where the plain path answers with a bare Ok.
            var payCode = await TournamentInscriptions.Championship(db, cup, edition, player.Id, form, now, request.Texts);
            return Envelope.Ok(new Dictionary<string, string> { ["pay_url"] = PaymentPage.Address(request.Origin, payCode) });
        });
    }

    private static async Task<Envelope> PreInscribe(BackendRequest request)
    {
        var code = request.Form.TextOrEmpty("code", 64);
        return await request.Write(async db =>
        {
            var player = await request.Player(db);
            var now = request.Time.GetUtcNow();
            // No tournament id is sent here: the code alone selects the cup, and a code that
            // matches none is refused.
            var cup = TournamentInscriptions.ForCode(request.Get<CatalogueData>(), code) ?? throw new Refusal(request.Texts.NoTournamentForCode());
            // The cup is only a template, so Open supplies the edition that the player is
            // inscribed in.
            var edition = await TournamentEditions.Open(db, cup, now);
            await TournamentInscriptions.Inscribe(db, cup, edition, player.Id, code, now, request.Texts);
            return Envelope.Ok();
        });
    }

    private static async Task<Envelope> Bracket(BackendRequest request)
    {
        var id = request.Form.Int("tournament", 1);
        return await request.Read(async db =>
        {
            // The cup is not used, but Find still refuses an edition whose template has left the
            // catalogue.
            var (_, edition) = await Find(db, request, id);
            return Envelope.Ok(await request.Get<BracketViews>().Bracket(db, edition, request.Texts, request.Origin));
        });
    }

    /// <summary>Code 11 until the player's match may be played; then its game, the same for every repeated poll.</summary>
    private static async Task<Envelope> WantsPlay(BackendRequest request)
    {
        var id = request.Form.Int("id", 1);
        return await request.Write(async db =>
        {
            var player = await request.Player(db);
            var (cup, edition) = await Find(db, request, id);
            // Poll may return an encounter without a match; only a match leads to a game, and its
            // absence is answered as a refusal that the client can poll past.
            var (encounter, match) = await request.Get<TournamentPlay>().Poll(db, cup, edition, player.Id, request.Texts);
            return match is null
                ? Envelope.Refused(request.Texts.MatchNotReady(), Envelope.NoMatchYet)
                : Envelope.Ok(await request.Get<TournamentGames>().Game(db, cup, encounter, match, player.Id, request.Origin));
        });
    }

    /// <summary>As in the rooms, the first 8-ball report waits a few seconds so that both players see the verdict.</summary>
    private static async Task<Envelope> SendsScore(BackendRequest request)
    {
        var report = Report.Read(request.Form);
        // Scores take three steps: record the report in one write, wait outside it, then read the
        // verdict in another. Waiting inside the write would hold up the rival's report, the very
        // thing being waited for.
        var (matchId, settled) = await request.Write(async db =>
        {
            var (cup, edition, encounter, match) = await Owned(db, request, report.MatchId, report.MatchName);
            var waits = request.Get<ReportWaits>();
            return (match.Id, await request.Get<TournamentPlay>().Record(db, cup, edition, encounter, match, request.AccountId, report, waits));
        });
        // Record returns null when there is nothing to wait for, and the verdict follows at once.
        if (settled is not null)
            await request.Get<ReportWaits>().Wait(matchId, settled, request.Get<ServerOptions>().ReportWait);
        // Ownership and match are loaded again, since the rival's report may have been recorded
        // during the wait.
        return await request.Write(async db =>
        {
            var (_, _, encounter, match) = await Owned(db, request, report.MatchId, report.MatchName);
            return Envelope.Ok(await request.Get<TournamentGames>().Verdict(db, match, encounter, request.AccountId, request.Texts, request.Origin));
        });
    }

    public static async Task<(CatalogueTournament Cup, TournamentEdition Edition)> Find(FeltriseDb db, BackendRequest request, int id)
    {
        var edition = await db.TournamentEditions.FirstOrDefaultAsync(e => e.Id == id);
        // A missing edition and one without a catalogue entry get the same refusal, so callers
        // always receive both values.
        return edition is not null && request.Get<CatalogueData>().Tournament(edition.TemplateId) is { } cup
            ? (cup, edition)
            : throw new Refusal(request.Texts.TournamentNotFound());
    }

    /// <summary>A tournament match that the player sits in under that name, with its encounter.</summary>
    public static async Task<(CatalogueTournament, TournamentEdition, Encounter, Match)> Owned(FeltriseDb db, BackendRequest request, int matchId, string name)
    {
        var match = await ScoreReports.Owned(db, matchId, name, request.AccountId, request.Texts);
        // Sitting in the match is not enough: a match from another competition, or one without an
        // edition, is refused here.
        if (match.Competition != CompetitionKind.Tournament || match.EditionId is not { } editionId)
            throw new Refusal(request.Texts.NotYourMatch);
        var (cup, edition) = await Find(db, request, editionId);
        // Exactly one encounter must point to the match; none or several makes this throw.
        var encounter = await db.Encounters.SingleAsync(e => e.MatchId == match.Id);
        return (cup, edition, encounter, match);
    }
}
