/*
 * One pass of the tournament clock, made by Run: it opens editions, starts those that are due,
 * judges their open encounters and lets TournamentPrizes close them. Judge takes at most one
 * decision per encounter and hands it to BracketAdvance. A single value of now is used throughout,
 * so the whole pass decides on the same instant.
 */
using Feltrise.Server.Catalogue;
using Feltrise.Server.Data;
using Feltrise.Server.Hosting;
using Feltrise.Server.Push;
using Feltrise.Server.Schedule;
using Microsoft.EntityFrameworkCore;

namespace Feltrise.Server.Tournaments;

/// <summary>
/// What the clock decides in tournaments: runs open and start, a match that is near is told by push, a player who
/// misses the window forfeits, a lone report settles once the rival has had time, and a finished run pays.
/// Callers hold the write gate.
/// </summary>
public sealed class TournamentReferee(CatalogueData catalogue, ServerOptions options, TournamentStart start, BracketAdvance advance,
    TournamentPrizes prizes, TournamentVerdicts verdicts, LagReferee lag, PushSender push, WriteGate gate)
{
    /// <summary>How long before its window opens a player is told that a match is near.</summary>
    public static readonly TimeSpan NoticeLead = TimeSpan.FromMinutes(2);

    public async Task Run(FeltriseDb db, DateTimeOffset now)
    {
        foreach (var cup in catalogue.Cups)
            await TournamentEditions.Open(db, cup, now);
        var due = await db.TournamentEditions
            .Where(e => (e.State == TournamentState.Created && e.Start <= now) || e.State == TournamentState.Started).ToListAsync();
        foreach (var edition in due)
        {
            // An edition whose template is no longer in the catalogue is left as it stands.
            if (catalogue.Tournament(edition.TemplateId) is not { } cup)
                continue;
            if (edition.State == TournamentState.Created)
                await start.Run(db, cup, edition, now);
            // The start may have cancelled the edition. If it started instead, it goes on to
            // judging in the same pass.
            if (edition.State != TournamentState.Started)
                continue;
            var open = await db.Encounters.Where(e => e.EditionId == edition.Id && e.Outcome == EncounterOutcome.Open && e.WindowStart != null)
                .ToListAsync();
            // Earlier rounds go first, because their results feed the later ones.
            foreach (var encounter in open.OrderBy(e => e.Round))
                await Judge(db, cup, edition, encounter, now);
            // FinishIfDone queries the encounters and entries again, so the judging is written
            // first.
            await db.SaveChangesAsync();
            await prizes.FinishIfDone(db, cup, edition, now);
        }
        // Writes what the loop left pending, such as prizes, finished states and the refunds of a
        // cancelled edition.
        await db.SaveChangesAsync();
    }

    private async Task Judge(FeltriseDb db, CatalogueTournament cup, TournamentEdition edition, Encounter encounter, DateTimeOffset now)
    {
        // The list was read before the loop, so an encounter decided since then must not be
        // decided twice.
        if (encounter.IsDecided)
            return;
        // With a window opening at 18:00, the first pass from 17:58 on sends the notice. The flag
        // keeps later passes from repeating it, and a late pass still sends it.
        if (!encounter.NoticeSent && encounter.WindowStart - now <= NoticeLead)
        {
            encounter.NoticeSent = true;
            Tell(cup, edition, encounter);
        }
        var match = encounter.MatchId is { } id ? await db.Matches.Include(m => m.Seats).SingleAsync(m => m.Id == id) : null;
        if (match is not null && cup.Lag)
            lag.Timeouts(encounter, now);
        var bothShowed = encounter.FirstShowedAt is not null && encounter.SecondShowedAt is not null;
        // From the end of the window on, a single player who showed wins by forfeit; if neither
        // did, the encounter is an incidence without a winner. This comes before the match checks
        // because there may be no match at all.
        if (now >= encounter.WindowEnd && !bothShowed)
        {
            var showed = encounter.FirstShowedAt is not null ? encounter.FirstId : encounter.SecondShowedAt is not null ? encounter.SecondId : null;
            await advance.Decide(db, edition, encounter, showed is null ? EncounterOutcome.Incidence : EncounterOutcome.Forfeit, showed, cup.RoundWindow);
            return;
        }
        if (match is null)
            return;
        // The first report starts the rival's deadline. With no report, the play window counts
        // from the window's start and ends in an incidence. Both limits must be exceeded, not just
        // reached.
        var first = match.FirstReportAt;
        if (first is not null && now - first > options.LoneReportDeadline)
            await advance.Decide(db, edition, encounter, EncounterOutcome.Played, verdicts.LoneWinner(cup, match), cup.RoundWindow);
        else if (first is null && now - encounter.WindowStart > options.PlayWindow)
            await advance.Decide(db, edition, encounter, EncounterOutcome.Incidence, null, cup.RoundWindow);
    }

    private void Tell(CatalogueTournament cup, TournamentEdition edition, Encounter encounter)
    {
        // The ids are taken now and empty sides dropped; the push itself waits for the commit, so
        // an abandoned write announces nothing.
        var players = new[] { encounter.FirstId, encounter.SecondId }.OfType<int>().ToList();
        gate.AfterCommit(() =>
        {
            foreach (var player in players)
                push.Send(player, texts => texts.MatchNear(cup.Name.In(texts.Lang)),
                    new() { ["tournament"] = edition.Id.ToString(System.Globalization.CultureInfo.InvariantCulture) });
        });
    }
}
