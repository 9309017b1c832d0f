using Feltrise.Api.Configs;
using Feltrise.Api.Models;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Links;
using Newtonsoft.Json;
using Quillon.Utilities;

namespace Feltrise.Shell.Hub;

/// <summary>
/// The hub's record: it presents the header with the player, then a pending link or the advert, then the section
/// that was current when the hub was last shown (the default one the first time), and switches sections on request.
/// Records live for the whole process, so the current section survives a change of scene.
/// </summary>
public partial class MainViewController : UserViewController
{
    /// <summary>The section shown the first time the hub is presented.</summary>
    [JsonIgnore] public StandardViewController? DefaultView { get; set; }

    /// <summary>The sections, in the order of their tabs.</summary>
    [JsonIgnore] public IReadOnlyList<HubTab> Tabs { get; set; } = [];

    [JsonIgnore] public TournamentViewController TournamentDetailsView { get; set; } = new() { Name = "TournamentDetails" };

    [JsonIgnore] public AdsViewController AdsView { get; set; } = ShellRecords.Ads;

    // What the header opens.
    [JsonIgnore] public TournamentViewController WaitingRoomView { get; set; } = new() { Name = "WaitingRoom" };
    [JsonIgnore] public RoomViewController MatchmakingView { get; set; } = new() { Name = "Matchmaking" };
    [JsonIgnore] public UserViewController ProfileView { get; set; } = new() { Name = "Profile" };
    [JsonIgnore] public StringViewController MessageView { get; set; } = ShellRecords.Message;
    [JsonIgnore] public StandardViewController SidebarView { get; set; } = new() { Name = "Sidebar" };

    /// <summary>The section shown now, or last; none until the first presentation.</summary>
    public StandardViewController? LastView { get; private set; }

    public override async Task PresentAsync(IUser T0Value)
    {
        await base.PresentAsync(T0Value);
        // Once only, however many times the hub is asked to present.
        DeepLinkHandler.OnDeepLinkReceived -= OnDeepLinkReceived;
        DeepLinkHandler.OnDeepLinkReceived += OnDeepLinkReceived;
        if (DeepLinkHandler.ConsumePendingDeepLink() is { } link)
            await ProcessDeepLink(link);
        else if (Session.Instance[Constants.Keywords.Ads] is IAds ads)
            await AdsView.PresentAsync(ads);
        LastView ??= DefaultView;
        if (LastView is not null)
            await LastView.PresentAsync();
    }

    public override async Task DismissAsync()
    {
        DeepLinkHandler.OnDeepLinkReceived -= OnDeepLinkReceived;
        await base.DismissAsync();
        if (LastView is not null)
            await LastView.DismissAsync();
    }

    /// <summary>
    /// Shows another section and, once it is up, takes the previous one away. A section the player's roles refuse
    /// shows its fallback, and the current section stays shown and remembered. The current section again does
    /// nothing: taking it away would leave the hub without one.
    /// </summary>
    public void NavTo(StandardViewController to)
    {
        if (to == LastView && to.IsPresented)
            return;
        to.Present();
        if (LastView is null || !to.IsPresented)
            return;
        LastView.Dismiss();
        LastView = to;
    }
}
