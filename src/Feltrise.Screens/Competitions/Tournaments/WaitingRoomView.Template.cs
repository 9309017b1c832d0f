/*
 * Builds the waiting room's sheet and fills the fields that the rest of the view works with. The
 * two controllers are stored first, then the heading parts, the countdown band and the hint are
 * stacked in the sheet, and the overlay that holds the sheet is returned. The view's presenting
 * and countdown code reads these fields without null checks, so each has to be assigned here.
 */
using Feltrise.Engine.Localisation;
using Feltrise.Engine.Text;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Screens.Competitions.Calendar;
using Feltrise.Screens.Controls;
using Feltrise.Shell;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Dialogs;
using Feltrise.Shell.Widgets;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Screens.Competitions.Tournaments;

public sealed partial class WaitingRoomView
{
    /// <summary>
    /// A sheet: the tournament's picture, name and description, then the time to the next match in large figures.
    /// Closing it leaves the wait; the check after the next refresh brings it back while the match is due.
    /// </summary>
    public static ViewTemplate<WaitingRoomView> Template(Orientation orientation, TournamentViewController owner, RoomViewController matchmaking) =>
        Build<WaitingRoomView>(view =>
        {
            // The view's Leave method uses both controllers: it dismisses this one and, when the
            // match is due, presents matchmaking first.
            view.waitingRoomView = owner;
            view.matchmakingView = matchmaking;
            var sheet = new Sheet(Texts.Get("Waiting Room/Title"), owner.Dismiss, maxWidth: 520);
            sheet.Add(DetailsParts.Heading(9, out view.iconImage, out view.nameLabel, out view.descriptionLabel));
            var band = new Panel("Next match")
            {
                Fill = Theme.AccentDeep,
                CornerRadius = Theme.ControlRadius,
                FitHeight = true,
                Layout = new LinearLayout(1)
                {
                    Spacing = 4,
                    Padding = new Padding(16, 16),
                    ChildAlignment = Alignment.MiddleCenter,
                    ChildForceExpandWidth = true,
                },
            };
            band.Add(new Label(Texts.Get("Waiting Room/Label/Next Match"), TextStyles.Label) { Alignment = Alignment.MiddleCenter });
            // The parameter name "Date" must match the one that SetState writes and TimeLeft
            // reads. TermLabel starts it as an empty string, so no placeholder shows before the
            // first tick.
            band.Add(view.tournamentStartLabel = new TermLabel("Waiting Room/Label/Starts In", TextStyles.Title with { Color = Theme.Accent }, "Date")
            {
                Alignment = Alignment.MiddleCenter,
                Wrap = false,
                RichText = false,
            });
            sheet.Add(band);
            sheet.Add(new Label(Texts.Get("Waiting Room/Label/Hint"), TextStyles.Secondary) { Alignment = Alignment.MiddleCenter });
            view.content = sheet.Frame();
            // The back action is the same owner.Dismiss that the sheet was given, so both ways of
            // closing go through the controller.
            return new DialogOverlay(Layers.Screens, out view.canvasGroup, back: owner.Dismiss) { sheet };
        });
}
