using Feltrise.Server.Backend;
using Feltrise.Server.Catalogue;
using Feltrise.Server.Data;
using Microsoft.EntityFrameworkCore;

namespace Feltrise.Server.Matches;

/// <summary>
/// Records a player's report and settles the match when the reports are in. A seat keeps its first report, so the
/// same post repeated changes nothing. Callers hold the write gate.
/// </summary>
public sealed class ScoreReports(CatalogueData catalogue, Settlement settlement, ReportWaits waits, TimeProvider time)
{
    /// <summary>The match, and the wait for its settlement when this report must wait for the rival's.</summary>
    public async Task<(Match Match, Task? Settled)> Record(FeltriseDb db, int playerId, Report report, Texts texts)
    {
        var match = await Owned(db, report.MatchId, report.MatchName, playerId, texts);
        if (match.State is MatchState.Settled or MatchState.Refunded)
            return (match, null);
        var now = time.GetUtcNow();
        var room = catalogue.Room(match.RoomId)!;
        var seat = match.Seats.Single(s => s.PlayerId == playerId);
        if (seat.ReportedAt is null)
        {
            seat.ReportType = report.Result.ToString();
            seat.ReportScores = report.ScoresText;
            seat.ReportedAt = now;
            seat.Score = room.Kind == RoomKind.Vs ? null : report.ScoreOf(playerId) ?? 0;
            match.StartedAt ??= now;
            match.FirstReportAt ??= now;
        }
        var everyone = match.Seats.All(s => s.ReportedAt is not null);
        Task? settled = null;
        if (room.Kind == RoomKind.Vs)
        {
            if (everyone && match.Seats.Count == 2)
                await settlement.SettleVs(db, match, VsVerdict.Agreed(match.Seats[0], match.Seats[1]));
            else
                settled = waits.Register(match.Id);
        }
        else if (match.State == MatchState.Made && everyone)
            await settlement.SettleScores(db, match);
        await db.SaveChangesAsync();
        return (match, settled);
    }

    /// <summary>The match, when the player sits in it under that name; a refusal otherwise.</summary>
    public static async Task<Match> Owned(FeltriseDb db, int matchId, string? name, int playerId, Texts texts)
    {
        var match = await db.Matches.Include(m => m.Seats.OrderBy(s => s.Order)).FirstOrDefaultAsync(m => m.Id == matchId);
        if (match is null || match.Seats.All(s => s.PlayerId != playerId) || (name is not null && match.Name != name))
            throw new Refusal(texts.NotYourMatch);
        return match;
    }
}
