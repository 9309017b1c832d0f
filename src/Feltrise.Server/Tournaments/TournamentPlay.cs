using System.Security.Cryptography;
using System.Text.Json;
using Feltrise.Server.Backend;
using Feltrise.Server.Catalogue;
using Feltrise.Server.Data;
using Feltrise.Server.Matches;
using Feltrise.Server.Schedule;
using Microsoft.EntityFrameworkCore;

namespace Feltrise.Server.Tournaments;

/// <summary>
/// A player's encounter and its match. The match is made by the first poll in the window and every later poll, by
/// either player, answers the same one, so the hub reopening matchmaking gets the same game. Callers hold the gate.
/// </summary>
public sealed class TournamentPlay(TimeProvider time, TournamentVerdicts verdicts, BracketAdvance advance)
{
    /// <summary>The player's undecided encounter, or a refusal when they have none left.</summary>
    public static async Task<Encounter> Current(FeltriseDb db, TournamentEdition edition, int playerId, Texts texts) =>
        await db.Encounters.Where(e => e.EditionId == edition.Id && e.Outcome == EncounterOutcome.Open && (e.FirstId == playerId || e.SecondId == playerId))
            .OrderBy(e => e.Round).FirstOrDefaultAsync()
        ?? throw new Refusal(texts.NoMatchToPlay());

    /// <summary>The match, or null ("not yet") before the window or while the rival is still being decided.</summary>
    public async Task<(Encounter Encounter, Match? Match)> Poll(FeltriseDb db, CatalogueTournament cup, TournamentEdition edition, int playerId, Texts texts)
    {
        if (edition.State == TournamentState.Created && await db.TournamentEntries.AnyAsync(e => e.EditionId == edition.Id && e.PlayerId == playerId && e.Paid))
            return (new Encounter(), null);
        if (edition.State != TournamentState.Started)
            throw new Refusal(texts.NoMatchToPlay());
        var encounter = await Current(db, edition, playerId, texts);
        var now = time.GetUtcNow();
        if (encounter.WindowStart is not { } opens || now < opens || now >= encounter.WindowEnd && encounter.MatchId is null)
            return (encounter, null);
        if (encounter.FirstId == playerId)
            encounter.FirstShowedAt ??= now;
        else
            encounter.SecondShowedAt ??= now;
        if (encounter.MatchId is { } made)
        {
            // A player who has reported waits for the rival's result instead of being sent into the same game again.
            var existing = await db.Matches.Include(m => m.Seats.OrderBy(s => s.Order)).SingleAsync(m => m.Id == made);
            return (encounter, HasReported(existing, playerId) ? null : existing);
        }
        var match = new Match
        {
            Name = "t" + Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(8)),
            RoomId = cup.Id,
            Competition = CompetitionKind.Tournament,
            EditionId = edition.Id,
            State = MatchState.Made,
            CreatedAt = now,
            RandomJson = JsonSerializer.Serialize(GameRandom.Draw()),
        };
        match.Seats.Add(new Seat { PlayerId = encounter.FirstId!.Value, Order = 0 });
        match.Seats.Add(new Seat { PlayerId = encounter.SecondId!.Value, Order = 1 });
        db.Matches.Add(match);
        await db.SaveChangesAsync();
        encounter.MatchId = match.Id;
        await db.SaveChangesAsync();
        return (encounter, match);
    }

    public static bool HasReported(Match match, int playerId) =>
        match.Seats.Any(s => s.PlayerId == playerId && s.ReportedAt is not null);

    /// <summary>
    /// Keeps the seat's first report; with both in, the encounter is decided. The task returned, when there is one,
    /// completes once the rival's report has settled it.
    /// </summary>
    public async Task<Task?> Record(FeltriseDb db, CatalogueTournament cup, TournamentEdition edition, Encounter encounter, Match match,
        int playerId, Report report, ReportWaits waits)
    {
        var seat = match.Seats.Single(s => s.PlayerId == playerId);
        var now = time.GetUtcNow();
        if (seat.ReportedAt is null && !encounter.IsDecided)
        {
            seat.ReportType = report.Result.ToString();
            seat.ReportScores = report.ScoresText;
            seat.ReportedAt = now;
            seat.Score = cup.Kind == RoomKind.Vs ? null : Math.Max(0, report.ScoreOf(playerId) ?? 0);
            match.StartedAt ??= now;
            match.FirstReportAt ??= now;
        }
        Task? settled = null;
        if (!encounter.IsDecided && match.Seats.All(s => s.ReportedAt is not null))
            await advance.Decide(db, edition, encounter, EncounterOutcome.Played, verdicts.BothReported(cup, match), cup.RoundWindow);
        else if (!encounter.IsDecided && cup.Kind == RoomKind.Vs)
            settled = waits.Register(match.Id);
        await db.SaveChangesAsync();
        return settled;
    }
}
