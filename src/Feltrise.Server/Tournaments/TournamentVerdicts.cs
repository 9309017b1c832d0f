using Feltrise.Server.Catalogue;
using Feltrise.Server.Data;
using Feltrise.Server.Matches;

namespace Feltrise.Server.Tournaments;

/// <summary>
/// Who won an encounter's match by its reports. 8-ball: the reports must agree, as in the rooms. Score: the higher
/// score, and of equal scores the one sent first. A null winner is an incidence.
/// </summary>
public sealed class TournamentVerdicts
{
    public int? BothReported(CatalogueTournament cup, Match match)
    {
        var (a, b) = (match.Seats[0], match.Seats[1]);
        if (cup.Kind == RoomKind.Vs)
            return VsVerdict.Agreed(a, b);
        if (a.Score != b.Score)
            return a.Score > b.Score ? a.PlayerId : b.PlayerId;
        return a.ReportedAt <= b.ReportedAt ? a.PlayerId : b.PlayerId;
    }

    /// <summary>One report and a silent rival: 8-ball goes by what the report claims; a lone score wins.</summary>
    public int? LoneWinner(CatalogueTournament cup, Match match)
    {
        var reporter = match.Seats.First(s => s.ReportedAt is not null);
        var rival = match.Seats.First(s => s != reporter);
        return cup.Kind == RoomKind.Vs ? VsVerdict.ClaimedWinner(reporter, rival) : reporter.PlayerId;
    }
}
