/*
 * Builds the hub that the header and navigation tests share, with a signed-in user, a lobby in the
 * session and stand-alone probe screens as sections. The constructor wires the hub but does not
 * show it, so a test can still change the session, the user or the pending link before calling
 * Present. Header and Shown read the live view tree and are meaningful only after that call.
 */
using Feltrise.Api.Configs;
using Feltrise.Api.Models;
using Feltrise.Api.Tests;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Hub;
using Feltrise.Shell.Icons;
using Feltrise.Shell.Links;
using Newtonsoft.Json.Linq;
using Quillon.Utilities;

namespace Feltrise.Shell.Tests.Hub;

/// <summary>A hub of two sections over a backend on loopback, with the player and the lobby of a bootstrap.</summary>
public sealed class HubFixture : IDisposable
{
    /// <summary>
    /// Property initialisers run before this body, so the hub, its sections and the user already
    /// exist when the world is created.
    /// </summary>
    public HubFixture(int width = 1280, int height = 720)
    {
        World = new BackendWorld(width, height);
        Hub.DefaultView = Home;
        Hub.Tabs = [new HubTab(Home, "Hub/Tab/Home", Icon.Home), new HubTab(Rooms, "Hub/Tab/Rooms", Icon.Rooms)];
        // ArgumentScreen keeps what it was opened with, which lets a test ask which tournament was
        // shown.
        Hub.TournamentDetailsView = new TournamentViewController { Name = "details", LandscapeViewTemplate = ArgumentScreen<ITournament>.Template("details") };
        Hub.AdsView = new AdsViewController { Name = "ads", LandscapeViewTemplate = ArgumentScreen<IAds>.Template("ads") };
        Session.Instance[Constants.Keywords.User] = User;
        Session.Instance[Constants.Keywords.Lobby] = JObject.Parse(Replies.Bootstrap)["data"]!["lobby_data"]!.ToObject<ILobby>();
        // The pending link is static; one left by another test would open a tournament on the
        // first Present.
        DeepLinkHandler.PendingDeepLink = null;
    }

    public BackendWorld World { get; }

    public StandardViewController Home { get; } = Probes.Screen("home");
    public StandardViewController Rooms { get; } = Probes.Screen("rooms");
    public MainViewController Hub { get; } = HubRecords.NewHub("hub", new SidebarRecords());

    public UserModel User { get; } = new()
    {
        TokenBalance = 1480,
        CashBalance = 12.5f,
        Player = new PlayerModel { Id = 7, Nickname = "Marta88", Country = new CountryModel { Id = 724 } },
    };

    /// <summary>
    /// Holds only while the hub has a view, so call Present first.
    /// </summary>
    public MainView Header => (MainView)Hub.View!;

    /// <summary>
    /// Runs the loop until the presentation has finished, so callers can assert straight away.
    /// </summary>
    public void Present() => World.Loop.Await(Hub.PresentAsync(User));

    /// <summary>The texts on screen as written, tags and all, topmost tree last.</summary>
    public IReadOnlyList<string> Shown => [.. Pictures.VisibleLabels().Select(label => label.Text)];

    public void Dispose()
    {
        DeepLinkHandler.PendingDeepLink = null;
        World.Dispose();
    }
}
