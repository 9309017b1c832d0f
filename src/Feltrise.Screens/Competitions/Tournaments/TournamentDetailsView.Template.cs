using Feltrise.Engine.Localisation;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Screens.Competitions.Calendar;
using Feltrise.Screens.Competitions.Rooms;
using Feltrise.Screens.Controls;
using Feltrise.Shell;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Dialogs;
using Feltrise.Shell.Icons;
using Feltrise.Shell.Widgets;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Screens.Competitions.Tournaments;

/// <summary>The records the tournament details open, besides its own.</summary>
public sealed record TournamentDetailsRecords(TournamentViewController Owner, InsDialogViewController InsDialog,
    StringDialogViewController CodeDialog, TournamentViewController WaitingRoom, RoomViewController Matchmaking, UriViewController WebView);

public sealed partial class TournamentDetailsView
{
    /// <summary>
    /// A sheet: the tournament's picture, name and description, its players, entry and prize, whether it asks for a
    /// code and plays for third place, then the inscription's line with the inscribe button, the tournament's line,
    /// and the notice for players already in. The close button and Escape take it away.
    /// </summary>
    public static ViewTemplate<TournamentDetailsView> Template(Orientation orientation, TournamentDetailsRecords records) =>
        Build<TournamentDetailsView>(view =>
        {
            var owner = records.Owner;
            (view.insDialog, view.codeDialog, view.waitingRoomView) = (records.InsDialog, records.CodeDialog, records.WaitingRoom);
            (view.matchmakingView, view.webView) = (records.Matchmaking, records.WebView);
            var sheet = new Sheet(Texts.Get("Tournament/Title"), owner.Dismiss, maxWidth: 600);
            sheet.Add(DetailsParts.Heading(5, out view.iconImage, out view.roomNameLabel, out view.descriptionLabel));
            sheet.Add(DetailsParts.Figures(orientation,
                DetailsParts.Figure("Match Details/Label/Players", "Match Details/Label/Size", out view.sizeLabel, "Size"),
                DetailsParts.Figure("Room/Label/Entry", RoomView.MoneyTerm, out view.feeLabel, "Type", "Amount"),
                DetailsParts.Figure("Room/Label/Prize", RoomView.MoneyTerm, out view.prizeLabel, "Type", "Amount")));
            var facts = new Row(spacing: 20);
            facts.Add(view.codeRequiresLabel = new TermLabel("Tournament/Label/Requires Code", TextStyles.Secondary, "RequiresCode") { Wrap = false });
            facts.Add(view.thirdPlyacePlayoffLabel = new TermLabel("Tournament/Label/Third Place", TextStyles.Secondary, "ThirdPlacePlayoff") { Wrap = false });
            sheet.Add(facts);
            sheet.Add(new Divider());
            view.inscribeButton = new PrimaryButton(Texts.Get("Tournament/Button/Inscribe"), view.RequestInscribe) { MinWidth = 120 };
            sheet.Add(DetailsParts.DateBand(out view.inscriptionStartLabel, out view.inscriptionStartParam, view.inscribeButton));
            sheet.Add(DetailsParts.DateBand(out view.leagueStartLabel, out view.leagueStartParam));
            sheet.Add(view.disclaimerLabel = Disclaimer());
            view.content = sheet.Frame();
            return new DialogOverlay(Layers.Screens, out view.canvasGroup, back: owner.Dismiss) { sheet };
        });

    /// <summary>For a player already in: be ready when the match is due.</summary>
    private static Element Disclaimer()
    {
        var row = new Row(spacing: 10, padding: new Padding(4, 0)) { Name = "Disclaimer", ChildAlignment = Alignment.UpperLeft };
        row.Add(new IconImage(Icon.Calendar, 20, Theme.Accent));
        row.Add(new Label(Texts.Get("Tournament/Label/Disclaimer"), TextStyles.Secondary) { FlexibleWidth = 1 });
        return row;
    }
}
