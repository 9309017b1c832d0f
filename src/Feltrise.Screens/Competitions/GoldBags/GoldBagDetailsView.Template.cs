/*
 * Builds the gold bag's details sheet and hands its labels and buttons to the view's fields while
 * doing so. The view later writes to those fields: ShowOwnFacts sets the fee's type, and SetState
 * shows or hides the two buttons and runs the two date lines. A field left unassigned here would
 * still be null when that code reaches it.
 */
using Feltrise.Engine.Localisation;
using Feltrise.Screens.Competitions.Calendar;
using Feltrise.Screens.Competitions.Rooms;
using Feltrise.Shell;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Dialogs;
using Feltrise.Shell.Widgets;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Screens.Competitions.GoldBags;

public sealed partial class GoldBagDetailsView
{
    /// <summary>
    /// A sheet: the bag's picture, name and description, its players, entry and prize, then the inscription's line
    /// with the inscribe button and the league's line with the play button. The close button and Escape take it away.
    /// </summary>
    public static ViewTemplate<GoldBagDetailsView> Template(Orientation orientation, GoldBagViewController owner) =>
        Build<GoldBagDetailsView>(view =>
        {
            var sheet = new Sheet(Texts.Get("Gold Bag/Title"), owner.Dismiss, maxWidth: 600);
            sheet.Add(DetailsParts.Heading(9, out view.iconImage, out view.roomNameLabel, out view.descriptionLabel));
            // The fee's term takes three parameters. FeeTypeParameter must be the same constant
            // that ShowOwnFacts sets, or the fee's type would never reach the label.
            sheet.Add(DetailsParts.Figures(orientation,
                DetailsParts.Figure("Match Details/Label/Players", "Match Details/Label/Size", out view.sizeLabel, "Size"),
                DetailsParts.Figure("Room/Label/Entry", "Gold Bag/Label/Fee", out view.feeLabel, "Type", "Amount", GoldBagView.FeeTypeParameter),
                DetailsParts.Figure("Room/Label/Prize", RoomView.MoneyTerm, out view.prizeLabel, "Type", "Amount")));
            sheet.Add(new Divider());
            // The button exists before its band because the band takes it as an argument; SetState
            // then hides it outside the inscription period and for a player already inscribed.
            view.inscribeButton = new PrimaryButton(Texts.Get("Gold Bag/Button/Inscribe"), view.RequestInscribe) { MinWidth = 120 };
            sheet.Add(DetailsParts.DateBand(out view.inscriptionStartLabel, out view.inscriptionStartParam, view.inscribeButton));
            view.playButton = new PrimaryButton(Texts.Get("Room/Button/Play"), view.RequestAccess) { MinWidth = 120 };
            sheet.Add(DetailsParts.DateBand(out view.leagueStartLabel, out view.leagueStartParam, view.playButton));
            view.content = sheet.Frame();
            // Going back calls the same owner.Dismiss as the sheet does, so both ways out pass
            // through the controller.
            return new DialogOverlay(Layers.Screens, out view.canvasGroup, back: owner.Dismiss) { sheet };
        });
}
