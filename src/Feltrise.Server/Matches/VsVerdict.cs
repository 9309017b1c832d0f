using Feltrise.Server.Data;

namespace Feltrise.Server.Matches;

/// <summary>Who an 8-ball report says won. Reports that agree pay that player; reports that conflict are an incidence.</summary>
public static class VsVerdict
{
    /// <summary>The winner a seat's report names, or null when it names none clearly.</summary>
    public static int? ClaimedWinner(Seat reporter, Seat rival)
    {
        if (reporter.ReportType is null || !Enum.TryParse<ResultType>(reporter.ReportType, out var result))
            return null;
        switch (result)
        {
            case ResultType.self_disconnect or ResultType.self_inactivity:
                return rival.PlayerId;
            case ResultType.rival_disconnect or ResultType.rival_inactivity:
                return reporter.PlayerId;
        }
        var scores = Report.ParseScores(reporter.ReportScores);
        float? Of(int id) => scores.Where(s => s.PlayerId == id).Select(s => (float?)s.Score).FirstOrDefault();
        var (mine, theirs) = (Of(reporter.PlayerId), Of(rival.PlayerId));
        if (mine is null || theirs is null || mine == theirs)
            return null;
        return mine > theirs ? reporter.PlayerId : rival.PlayerId;
    }

    /// <summary>Both reports: the agreed winner, or null for an incidence.</summary>
    public static int? Agreed(Seat first, Seat second)
    {
        var a = ClaimedWinner(first, second);
        var b = ClaimedWinner(second, first);
        return a is not null && a == b ? a : null;
    }
}
