/*
 * Builds the element tree of the player card and hands its widgets to the view's private fields,
 * which Present later fills. Template lays out the header and calls Record once for cash and once
 * for tokens; Record returns its labels through out parameters straight into those fields. Both
 * the sheet and the overlay around it are given the owner's Dismiss, so each way of closing goes
 * through the controller.
 */
using Feltrise.Engine.Graphics;
using Feltrise.Engine.Localisation;
using Feltrise.Engine.Text;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Screens.Controls;
using Feltrise.Shell;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Dialogs;
using Feltrise.Shell.Icons;
using Feltrise.Shell.Widgets;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Screens.Competitions.MatchDetails;

public sealed partial class PlayerView
{
    /// <summary>
    /// A sheet with the player at the top and the two records below, side by side in landscape and stacked in a
    /// portrait window. The close button and Escape take it away.
    /// </summary>
    public static ViewTemplate<PlayerView> Template(Orientation orientation, PlayerViewController owner) => Build<PlayerView>(view =>
    {
        var portrait = orientation == Orientation.Portrait;
        var sheet = new Sheet(Texts.Get("Player/Title"), owner.Dismiss, maxWidth: portrait ? 480 : 560);
        var who = new Row(spacing: 16);
        var picture = new PlayerPicture(72);
        // The view keeps only the image inside the picture element, as that is what Present loads
        // the avatar into.
        view.avatarImage = picture.Image;
        who.Add(picture);
        var names = new Column(spacing: 4) { FlexibleWidth = 1 };
        // Rich text is off because a nickname is free text: characters that look like markup are
        // shown as they are. The country label below takes the flags sheet instead, since Present
        // puts a flag sprite before the country's name.
        names.Add(view.nicknameLabel = new Label("", TextStyles.Heading) { Wrap = false, Overflow = TextOverflow.Ellipsis, RichText = false });
        names.Add(view.countryLabel = new Label("", TextStyles.Secondary) { Wrap = false, Overflow = TextOverflow.Ellipsis, Sprites = SpriteSheet.Flags });
        who.Add(names);
        sheet.Add(who);
        // Portrait stacks the two records in a column; landscape puts them in a row that stretches
        // its children across the width. The cast gives both branches one type, so the code below
        // adds the records the same way.
        var records = portrait ? (Element)new Column(spacing: 12) : new Row(spacing: 12) { ChildForceExpandWidth = true };
        records.Add(Record("Player/Label/Cash", Icon.Cash, out view.cashLevelLabel, out view.cashWinRateLabel, out view.cashMatchesLabel));
        records.Add(Record("Player/Label/Tokens", Icon.Token, out view.tokenLevelLabel, out view.tokenWinRateLabel, out view.tokenMatchesLabel));
        sheet.Add(records);
        // Content and canvas group are what the view passes to FadeIn, so both must be set by the
        // time the template returns.
        view.content = sheet.Frame();
        return new DialogOverlay(Layers.Screens, out view.canvasGroup, back: owner.Dismiss) { sheet };
    });

    /// <summary>One currency's record: its name with its icon, then level, win rate and matches.</summary>
    private static Element Record(string term, int icon, out Label level, out Label winRate, out Label matches)
    {
        // Both cards carry the same flexible width, so neither has a greater claim to spare room
        // in the landscape row.
        var card = new Panel("Record")
        {
            Fill = Theme.Raised,
            CornerRadius = Theme.ControlRadius,
            FlexibleWidth = 1,
            FitHeight = true,
            Layout = new LinearLayout(1) { Spacing = 8, Padding = new Padding(16, 12), ChildForceExpandWidth = true },
        };
        var title = new Row(spacing: 8);
        title.Add(new IconImage(icon, 20));
        title.Add(new Label(Texts.Get(term), TextStyles.Label with { Color = Theme.Text }) { Wrap = false });
        card.Add(title);
        // Held in a variable because the row's constructor hands out the level label, which is
        // resized before the row joins the card. The other two figures keep the size the row gives
        // them.
        var levelRow = new FigureRow(Texts.Get("Player/Label/Level"), out level);
        level.FontSize = Theme.TextSize.Heading;
        card.Add(levelRow);
        card.Add(new FigureRow(Texts.Get("Player/Label/Win Rate"), out winRate));
        card.Add(new FigureRow(Texts.Get("Player/Label/Matches"), out matches));
        return card;
    }
}
