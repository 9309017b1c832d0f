using Feltrise.Engine.Device;
using Feltrise.Shell.Controllers;

namespace Feltrise.Shell.Hub;

/// <summary>What the menu opens: its own record, the account screens, the message box and the maker's pages.</summary>
public sealed class SidebarRecords
{
    public StandardViewController Sidebar { get; init; } = new() { Name = "Sidebar" };
    public UserViewController Profile { get; init; } = new() { Name = "Profile" };
    public UserViewController Withdrawal { get; init; } = new() { Name = "Withdrawal" };
    public StringViewController Message { get; init; } = ShellRecords.Message;

    /// <summary>Shows one of the maker's pages; outside the app until the embedded page screen is wired in.</summary>
    public Action<string> OpenPage { get; set; } = address => UrlOpener.Open(address);
}

/// <summary>
/// The hub's records with their templates for both orientations. The game adds the sections and the screens that
/// the hub opens; a test may put others in their place.
/// </summary>
public static class HubRecords
{
    public static SidebarRecords Menu { get; } = WithTemplates(new SidebarRecords());

    public static MainViewController Main { get; } = WithTemplates(new MainViewController { Name = "Main", SidebarView = Menu.Sidebar, ProfileView = Menu.Profile });

    private static MainViewController WithTemplates(MainViewController hub)
    {
        hub.PortraitViewTemplate = MainView.Template(Orientation.Portrait, hub);
        hub.LandscapeViewTemplate = MainView.Template(Orientation.Landscape, hub);
        return hub;
    }

    private static SidebarRecords WithTemplates(SidebarRecords records)
    {
        records.Sidebar.PortraitViewTemplate = SidebarView.Template(Orientation.Portrait, records);
        records.Sidebar.LandscapeViewTemplate = SidebarView.Template(Orientation.Landscape, records);
        return records;
    }
}
