using Feltrise.Shell.Controllers;
using Feltrise.Shell.Hub;

namespace Feltrise.Screens.Competitions;

/// <summary>
/// The records that the competition screens present. Matchmaking and the waiting room are the hub's own, so that
/// the hub's check for a due tournament match finds the screen a room entry opened.
/// </summary>
public static class CompetitionRecords
{
    public static MainViewController Hub => HubRecords.Main;

    public static RoomViewController Matchmaking => Hub.MatchmakingView;

    public static TournamentViewController WaitingRoom => Hub.WaitingRoomView;

    /// <summary>The shop section, where a player short of money is sent.</summary>
    public static StandardViewController Shop { get; set; } = new() { Name = "Shop" };

    /// <summary>The access code of a private tournament.</summary>
    public static StringDialogViewController CodeDialog { get; set; } = new() { Name = "CodeDialog" };
}
