/*
 * Builds the match details sheet and hands the view the labels, picture, player list, content and
 * canvas group it works on. The labels start without data here; only captions, terms and parameter
 * names are fixed. The owner's Dismiss serves both the sheet's close action and the overlay's back
 * action, so both ways out take the same path.
 */
using Feltrise.Engine.Localisation;
using Feltrise.Engine.Text;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Screens.Controls;
using Feltrise.Shell;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Dialogs;
using Feltrise.Shell.Widgets;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Screens.Competitions.MatchDetails;

public sealed partial class MatchDetailsView
{
    /// <summary>
    /// A sheet: the room's picture, name and the history's words about the match, the room's size, entry and prize,
    /// then the players in a scrolling list. The close button and Escape take it away.
    /// </summary>
    public static ViewTemplate<MatchDetailsView> Template(Orientation orientation, MatchDetailsViewController owner, PlayerViewController playerView) =>
        Build<MatchDetailsView>(view =>
        {
            var portrait = orientation == Orientation.Portrait;
            var sheet = new Sheet(Texts.Get("Match Details/Title"), owner.Dismiss, maxWidth: 560);
            var top = new Row(spacing: 14) { ChildAlignment = Alignment.MiddleLeft };
            var picture = new Element("Picture") { PreferredWidth = 56, PreferredHeight = 56, MinWidth = 56 };
            // The badge and the picture tile both stretch over the same 56 by 56 box, with the
            // badge added first.
            picture.Add(new BallBadge(8, size: 56).Stretch());
            picture.Add(view.iconImage = new PictureTile());
            view.iconImage.Stretch();
            top.Add(picture);
            var words = new Column(spacing: 2) { FlexibleWidth = 1 };
            // Rich text is off here and in the description, so markup inside these texts is shown
            // as plain characters.
            words.Add(view.roomNameLabel = new Label("", TextStyles.Subheading) { Wrap = false, Overflow = TextOverflow.Ellipsis, RichText = false });
            words.Add(view.descriptionLabel = new Label("", TextStyles.Secondary) { Overflow = TextOverflow.Ellipsis, RichText = false });
            top.Add(words);
            sheet.Add(top);

            var figures = new Row(spacing: 28);
            figures.Add(Figure("Match Details/Label/Players", "Match Details/Label/Size", out view.sizeLabel, "Size"));
            figures.Add(Figure("Room/Label/Entry", "Room/Label/Money", out view.feeLabel, "Type", "Amount"));
            figures.Add(Figure("Room/Label/Prize", "Room/Label/Money", out view.prizeLabel, "Type", "Amount"));
            sheet.Add(figures);
            sheet.Add(new Divider());

            // The list prefers 360 units of height in portrait and 248 in landscape, where the
            // screen is lower.
            var list = new RecyclingList(name: "Players") { PreferredHeight = portrait ? 360 : 248, FlexibleWidth = 1, Padding = new Padding(0, 0, 12, 0) };
            list.EmptyState = new EmptyState(Shell.Icons.Icon.PlayersQuiet, Texts.Get("Match Details/Label/No Players"));
            // The wrapper gets the player record along with the list, so the rows it manages can
            // work with it.
            view.players = new MatchPlayerList(list, playerView);
            sheet.Add(list);
            view.content = sheet.Frame();
            return new DialogOverlay(Layers.Screens, out view.canvasGroup, back: owner.Dismiss) { sheet };
        });

    /// <summary>
    /// Makes a caption over a value and returns the column, while the out parameter gives the
    /// caller the label to fill later. The parameters name the term's placeholders: the entry
    /// figure passes "Type" and "Amount", the size figure only "Size". A long value shrinks, down
    /// to size 12, instead of wrapping.
    /// </summary>
    private static Column Figure(string caption, string term, out TermLabel value, params string[] parameters)
    {
        var figure = new Column(spacing: 2) { FlexibleWidth = 0 };
        figure.Add(new Label(Texts.Get(caption), TextStyles.Caption) { Wrap = false });
        figure.Add(value = new TermLabel(term, TextStyles.Figure, parameters) { Wrap = false, Overflow = TextOverflow.Shrink, MinFontSize = 12 });
        return figure;
    }
}
