/*
 * Builds the rooms section's element tree and hands RoomsView its item templates, the records used
 * by the pre-inscription and the elements that the CategoryScreen base fills.
 */
using Feltrise.Engine.Graphics;
using Feltrise.Engine.Localisation;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Screens.Competitions.Sections;
using Feltrise.Shell;
using Feltrise.Shell.Icons;
using Feltrise.Shell.Widgets;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Screens.Competitions.Lobby;

public sealed partial class RoomsView
{
    /// <summary>The lists under a line that offers the access code of a private tournament.</summary>
    public static ViewTemplate<RoomsView> Template(Orientation orientation) => Build<RoomsView>(view =>
    {
        view.roomCategoryTemplate = CategoryTemplates.Rooms;
        view.tournamentCategoryTemplate = CategoryTemplates.FoldableTournaments;
        view.goldBagCategoryTemplate = CategoryTemplates.FoldableGoldBags;
        // The pre-inscription needs these three: the dialog asks for the code, and the other two
        // go to the check for a due match.
        view.codeDialog = CompetitionRecords.CodeDialog;
        view.waitingRoomView = CompetitionRecords.WaitingRoom;
        view.matchmakingView = CompetitionRecords.Matchmaking;
        var root = ScreenParts.Root(orientation, "Rooms", out view.canvasGroup, out var scroll);
        view.container = scroll.Content;
        var codeLine = new Row(spacing: 8, alignment: Alignment.MiddleRight) { Name = "Code" };
        codeLine.Add(new SecondaryButton(Texts.Get("Rooms/Button/Code"), view.PreInscription, SpriteSheet.Icons[Icon.Lock])
        {
            MinHeight = 36,
        });
        // The line shares the container with the category sections, so it scrolls with them. It is
        // not a category list, so the empty state still shows when the line is the only content.
        view.container.Add(codeLine);
        root.Add(ScreenParts.Empty(orientation, Icon.Rooms, "Rooms/Label/Empty", out view.emptyState));
        return root;
    });
}
