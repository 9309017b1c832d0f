using Feltrise.Api.Models;
using Feltrise.Engine;

namespace Feltrise.Api.Controllers;

public static class SystemDataExtensions
{
    /// <summary>
    /// The tournament whose match the player must enter now: of the subscribed, still running ones with a next
    /// match, those whose window is open (now after its start plus <paramref name="minutes"/>, before its end), the
    /// earliest start first. With -10, a match opens ten minutes before it starts.
    /// </summary>
    public static ITournament? HasTournamentAccessRequired(IEnumerable<ITournament> list, int minutes) =>
        list.Where(t => t.Subscribed && t.NextMatchDate is not null && t.State is not (LeagueState.finished or LeagueState.cancelled))
            .Where(t => Clock.UtcNow > t.NextMatchDate!.Start.AddMinutes(minutes) && Clock.UtcNow < t.NextMatchDate.End)
            .OrderBy(t => t.NextMatchDate!.Start)
            .FirstOrDefault();
}
