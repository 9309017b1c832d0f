using Feltrise.Shell.Controllers;
using Feltrise.Shell.Hub;
using Feltrise.Shell.Icons;

namespace Feltrise.Screens.Competitions;

/// <summary>The hub's sections and their tabs. A section whose screen is not in the game yet gets no tab.</summary>
public static class HubSections
{
    public static void Install(MainViewController hub)
    {
        hub.DefaultView = CompetitionRecords.Rooms;
        hub.Tabs = [.. Tabs().Where(tab => tab.View.PortraitViewTemplate is not null && tab.View.LandscapeViewTemplate is not null)];
    }

    private static IEnumerable<HubTab> Tabs() =>
    [
        new(CompetitionRecords.Home, "Hub/Tab/Home", Icon.Home),
        new(CompetitionRecords.Rooms, "Hub/Tab/Rooms", Icon.Rooms),
        new(CompetitionRecords.Leagues, "Hub/Tab/Leagues", Icon.Leagues),
        new(CompetitionRecords.Shop, "Hub/Tab/Shop", Icon.Shop),
    ];
}
