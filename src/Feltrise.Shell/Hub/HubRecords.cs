using Feltrise.Shell.Controllers;

namespace Feltrise.Shell.Hub;

/// <summary>What the menu opens: its own record, the account screens, the message box and the maker's pages.</summary>
public sealed class SidebarRecords
{
    public SidebarRecords()
    {
        Sidebar.PortraitViewTemplate = SidebarView.Template(Orientation.Portrait, this);
        Sidebar.LandscapeViewTemplate = SidebarView.Template(Orientation.Landscape, this);
    }

    /// <summary>The menu's own record, with its templates.</summary>
    public StandardViewController Sidebar { get; } = new() { Name = "Sidebar" };
    public UserViewController Profile { get; init; } = new() { Name = "Profile" };
    public UserViewController Withdrawal { get; init; } = new() { Name = "Withdrawal" };
    public StandardViewController EconomicHistory { get; init; } = new() { Name = "EconomicHistory" };
    public StandardViewController GameHistory { get; init; } = new() { Name = "GameHistory" };
    public StandardViewController Settings { get; init; } = new() { Name = "Settings" };
    public StringViewController Message { get; init; } = ShellRecords.Message;

    /// <summary>The maker's pages, shown inside the app.</summary>
    public UriViewController WebView { get; init; } = ShellRecords.WebPage;
}

/// <summary>
/// The hub's records with their templates for both orientations. The game adds the sections and the screens that
/// the hub opens; a test may put others in their place.
/// </summary>
public static class HubRecords
{
    public static SidebarRecords Menu { get; } = new();

    public static MainViewController Main { get; } = NewHub("Main", Menu);

    /// <summary>A hub record with its templates, opening <paramref name="menu"/>'s sidebar and profile.</summary>
    public static MainViewController NewHub(string name, SidebarRecords menu)
    {
        var hub = new MainViewController { Name = name, SidebarView = menu.Sidebar, ProfileView = menu.Profile };
        hub.PortraitViewTemplate = MainView.Template(Orientation.Portrait, hub);
        hub.LandscapeViewTemplate = MainView.Template(Orientation.Landscape, hub);
        return hub;
    }
}
