/*
 * Builds the leagues section's element tree and hands LeaguesView the parts it fills.
 */
using Feltrise.Screens.Competitions.Sections;
using Feltrise.Shell;
using Feltrise.Shell.Icons;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Screens.Competitions.Lobby;

public sealed partial class LeaguesView
{
    public static ViewTemplate<LeaguesView> Template(Orientation orientation) => Build<LeaguesView>(view =>
    {
        // OnCreated copies this field into its category list, so it must be set earlier.
        view.categoryTemplate = CategoryTemplates.FoldableGoldBags;
        var root = ScreenParts.Root(orientation, "Leagues", out view.canvasGroup, out var scroll);
        view.container = scroll.Content;
        // No action is given, so the empty card has no button.
        root.Add(ScreenParts.Empty(orientation, Icon.Leagues, "Leagues/Label/Empty", out view.emptyState));
        return root;
    });
}
