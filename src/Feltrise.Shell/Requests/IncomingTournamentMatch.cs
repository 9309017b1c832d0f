using Feltrise.Api.Configs;
using Feltrise.Api.Controllers;
using Feltrise.Api.Models;
using Feltrise.Shell.Controllers;
using Quillon.Utilities;

namespace Feltrise.Shell.Requests;

/// <summary>
/// After a data refresh: when a tournament the player is in has a match due (its window runs from ten minutes
/// before the start to the end), the player is taken to its waiting room, leaving matchmaking first.
/// </summary>
public static class IncomingTournamentMatch
{
    /// <summary>How early before its start a match counts as due.</summary>
    public const int MinutesAhead = -10;

    /// <summary>
    /// Completes when the check and any screen change it made are done. With <paramref name="scoreToMatchmaking"/>
    /// (the tournament details), a score tournament opens matchmaking instead of the waiting room.
    /// </summary>
    public static async Task CheckIncomingTournamentMatch(RoomViewController matchmakingView,
        TournamentViewController waitingRoomView, bool scoreToMatchmaking = false)
    {
        if (Session.Instance[Constants.Keywords.Lobby] is not ILobby lobby)
            return;
        var entries = lobby.Tournaments.SelectMany(category => category.Entries);
        if (SystemDataExtensions.HasTournamentAccessRequired(entries, MinutesAhead) is not { } due)
            return;
        if (matchmakingView.IsPresented)
            await matchmakingView.DismissAsync();
        if (scoreToMatchmaking && due.TournamentType == TournamentType.score)
            await matchmakingView.PresentAsync(due);
        else
            await waitingRoomView.PresentAsync(due);
    }

    /// <summary>
    /// The refresh that the hub and a few screens run inside their request: merge new data into the session, stamp
    /// the refresh time and check for a due match. A screen gone meanwhile stops before stamping.
    /// </summary>
    public static async Task RefreshAndCheck(CancellationToken lifetime, RoomViewController matchmakingView,
        TournamentViewController waitingRoomView, bool scoreToMatchmaking = false)
    {
        await SystemDataController.RefreshGameData(lifetime);
        lifetime.ThrowIfCancellationRequested();
        SystemDataController.LastRefresh = Engine.Clock.UtcNow;
        await CheckIncomingTournamentMatch(matchmakingView, waitingRoomView, scoreToMatchmaking);
    }
}
