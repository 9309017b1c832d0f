using Feltrise.Screens.Competitions.Lobby;
using Feltrise.Shell;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Hub;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Screens.Competitions;

/// <summary>
/// The records that the competition screens present. Matchmaking and the waiting room are the hub's own, so that
/// the hub's check for a due tournament match finds the screen a room entry opened.
/// </summary>
public static class CompetitionRecords
{
    public static MainViewController Hub { get; set; } = HubRecords.Main;

    public static RoomViewController Matchmaking => Hub.MatchmakingView;

    public static TournamentViewController WaitingRoom => Hub.WaitingRoomView;

    /// <summary>The shop section, where a player short of money is sent.</summary>
    public static StandardViewController Shop { get; set; } = Section("Shop", Account.Shop.ShopView.Template);

    public static StandardViewController Home { get; } = Section("Home", HomeView.Template);

    public static StandardViewController Rooms { get; } = Section("Rooms", RoomsView.Template);

    public static StandardViewController Leagues { get; } = Section("Leagues", LeaguesView.Template);

    private static MatchDetailsViewController? matchDetails;

    /// <summary>The details of one past game, opened from a game-history row; the match screens' own unless a test sets one.</summary>
    public static MatchDetailsViewController MatchDetails { get => matchDetails ?? MatchScreens.MatchDetails; set => matchDetails = value; }

    /// <summary>The access code of a private tournament.</summary>
    public static StringDialogViewController CodeDialog => ShellRecords.CodeDialog;

    /// <summary>A tournament's details: the hub's own, so that a link into a tournament opens the same screen.</summary>
    public static TournamentViewController TournamentDetails => Hub.TournamentDetailsView;

    public static GoldBagViewController GoldBagDetails { get; set; } = new() { Name = "GoldBagDetails" };

    public static GoldBagRankingViewController GoldBagRanking { get; set; } = new() { Name = "GoldBagRanking" };

    public static TournamentBracketViewController Bracket { get; set; } = new() { Name = "Bracket" };

    /// <summary>The identity form of a championship's inscription.</summary>
    public static InsDialogViewController InsDialog { get; set; } = new() { Name = "InsDialog" };

    /// <summary>The page that takes a championship's entry fee.</summary>
    public static UriViewController PaymentPage { get; set; } = ShellRecords.WebPage;

    private static StandardViewController Section<TView>(string name, Func<Orientation, ViewTemplate<TView>> template)
        where TView : ViewBehaviour, new() => new()
        {
            Name = name,
            PortraitViewTemplate = template(Orientation.Portrait),
            LandscapeViewTemplate = template(Orientation.Landscape),
        };
}
