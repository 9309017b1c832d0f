/*
 * Builds the home section's element tree and fills the fields that HomeView and its CategoryScreen
 * base work on: item templates, canvas group, container and empty state.
 */
using Feltrise.Screens.Competitions.Sections;
using Feltrise.Shell;
using Feltrise.Shell.Icons;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Screens.Competitions.Lobby;

public sealed partial class HomeView
{
    public static ViewTemplate<HomeView> Template(Orientation orientation) => Build<HomeView>(view =>
    {
        // OnCreated copies these three fields into its category lists, so a value set after it
        // would not reach them.
        view.tournamentCategoryTemplate = CategoryTemplates.Tournaments;
        view.goldBagCategoryTemplate = CategoryTemplates.GoldBags;
        view.registryCategoryTemplate = CategoryTemplates.Registries;
        var root = ScreenParts.Root(orientation, "Home", out view.canvasGroup, out var scroll);
        view.container = scroll.Content;
        root.Add(ScreenParts.Empty(orientation, Icon.Home, "Home/Label/Empty", out view.emptyState,
            "Home/Button/Rooms", () => CompetitionRecords.Hub.NavTo(CompetitionRecords.Rooms)));
        return root;
    });
}
