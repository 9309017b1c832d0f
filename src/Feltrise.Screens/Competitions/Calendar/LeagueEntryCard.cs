using Feltrise.Api.Models;
using Feltrise.Engine.Localisation;
using Feltrise.Engine.Text;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Screens.Competitions.Rooms;
using Feltrise.Screens.Controls;
using Feltrise.Shell;
using Feltrise.Shell.Widgets;

namespace Feltrise.Screens.Competitions.Calendar;

/// <summary>
/// The card of a gold bag or a tournament in the lists: the picture (a ball badge until it comes), the name, the
/// size and the date line on top; the total prize and the entry fee below, and under them the ranking and details
/// buttons.
/// </summary>
public static class LeagueEntryCard
{
    public static Card Build<T>(LeagueEntryView<T> view, CurrencyType currency, string feeTerm, params string[] feeParameters)
        where T : class, IRoom, IHasLeagueDates
    {
        var card = new Card(spacing: 16) { Name = typeof(T).Name.TrimStart('I') };
        var top = new Row(spacing: 14) { ChildAlignment = Alignment.UpperLeft };
        card.Add(top);
        top.Add(Picture(view, currency));
        var words = new Column(spacing: 4, padding: new Padding(0, 6, 0, 0)) { FlexibleWidth = 1 };
        top.Add(words);
        var titleLine = new Row(spacing: 8);
        words.Add(titleLine);
        titleLine.Add(view.nameLabel = new Label("", TextStyles.Subheading)
        {
            Wrap = false,
            Overflow = TextOverflow.Ellipsis,
            RichText = false,
            FlexibleWidth = 1,
        });
        var size = new Chip("");
        titleLine.Add(size);
        view.sizeLabel = size.TextLabel;
        var dates = new Row(spacing: 4);
        words.Add(dates);
        dates.Add(view.descriptionLabel = new Label("", TextStyles.Secondary) { Wrap = false, Overflow = TextOverflow.Ellipsis, RichText = false });
        dates.Add(view.descriptionParam = new Label("", TextStyles.Secondary with { Color = Theme.Text }) { Wrap = false, RichText = false });

        var bottom = new Row(spacing: 12) { ChildAlignment = Alignment.LowerLeft };
        card.Add(bottom);
        var prizeColour = currency == CurrencyType.cash ? Theme.Accent : Theme.Tokens;
        var prize = new MoneyFigure("Room/Label/Prize", RoomView.MoneyTerm, out view.totalPrizeLabel, RoomView.TypeParameter, RoomView.AmountParameter)
        {
            PreferredWidth = 106,
        };
        view.totalPrizeLabel.Color = prizeColour;
        bottom.Add(prize);
        bottom.Add(new MoneyFigure("Room/Label/Entry", feeTerm, out view.feeLabel, feeParameters) { FlexibleWidth = 1 });
        // The buttons have a line of their own: beside both figures, two of them would squeeze the entry to nothing.
        // The line keeps its height without them, so a finished run's card stands as tall as its neighbours.
        var buttons = new Row(spacing: 12) { ChildAlignment = Alignment.MiddleRight, MinHeight = Theme.ControlHeight };
        card.Add(buttons);
        buttons.Add(view.rankingButton = new SecondaryButton(Texts.Get("Room/Button/Ranking"), view.RequestRanking) { MinWidth = 96 });
        buttons.Add(view.detailsButton = new SecondaryButton(Texts.Get("Room/Button/Details"), view.RequestDetails) { MinWidth = 96 });
        return card;
    }

    private static Element Picture<T>(LeagueEntryView<T> view, CurrencyType currency) where T : class, IRoom, IHasLeagueDates
    {
        var holder = new Element("Picture") { PreferredWidth = 64, PreferredHeight = 64 };
        holder.Add(view.badge = new BallBadge(currency == CurrencyType.cash ? 5 : 9));
        view.badge.Stretch();
        holder.Add(view.icon = new PictureTile());
        view.icon.Stretch();
        return holder;
    }
}
