using Feltrise.Api.Models;
using Feltrise.Screens.Competitions.Countdown;
using Feltrise.Screens.Competitions.MatchDetails;
using Feltrise.Screens.Competitions.Matchmaking;
using Feltrise.Screens.Competitions.Results;
using Feltrise.Shell;
using Feltrise.Shell.Controllers;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Screens.Competitions;

/// <summary>
/// The screens on the way into a match and out of it: matchmaking, the start countdown, the result, and the match
/// details and player cards that the result and the histories open. <see cref="Install"/> gives the shared records
/// their templates and lets the end of a match open the result screen.
/// </summary>
public static class MatchScreens
{
    private static bool bound;

    public static PlayerViewController Player { get; } = PlayerRecord();

    public static MatchDetailsViewController MatchDetails { get; } = MatchDetailsRecord();

    /// <summary>Gives the records of this moment their templates; the end of a match is bound once per process.</summary>
    public static void Install()
    {
        var matchmaking = CompetitionRecords.Matchmaking;
        matchmaking.PortraitViewTemplate = MatchmakingView.Template(Orientation.Portrait, matchmaking);
        matchmaking.LandscapeViewTemplate = MatchmakingView.Template(Orientation.Landscape, matchmaking);
        var countdown = MatchRecords.Countdown;
        countdown.PortraitViewTemplate = CountdownView.Template(Orientation.Portrait, countdown);
        countdown.LandscapeViewTemplate = CountdownView.Template(Orientation.Landscape, countdown);
        var result = MatchRecords.Result;
        result.PortraitViewTemplate = ResultView.Template(Orientation.Portrait, result, Player);
        result.LandscapeViewTemplate = ResultView.Template(Orientation.Landscape, result, Player);
        if (bound)
            return;
        bound = true;
        MatchRecords.MatchResult.Add(OnMatchResult);
    }

    private static void OnMatchResult(object? sender, InvokeEventArgs<IMatchResult> e) => MatchRecords.Result.Present(e.T0Value);

    private static PlayerViewController PlayerRecord()
    {
        var record = new PlayerViewController { Name = "Player" };
        record.PortraitViewTemplate = PlayerView.Template(Orientation.Portrait, record);
        record.LandscapeViewTemplate = PlayerView.Template(Orientation.Landscape, record);
        return record;
    }

    private static MatchDetailsViewController MatchDetailsRecord()
    {
        var record = new MatchDetailsViewController { Name = "MatchDetails" };
        record.PortraitViewTemplate = MatchDetailsView.Template(Orientation.Portrait, record, Player);
        record.LandscapeViewTemplate = MatchDetailsView.Template(Orientation.Landscape, record, Player);
        return record;
    }
}
