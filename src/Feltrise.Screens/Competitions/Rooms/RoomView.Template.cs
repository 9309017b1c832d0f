using Feltrise.Api.Models;
using Feltrise.Engine.Localisation;
using Feltrise.Engine.Text;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Screens.Competitions.Sections;
using Feltrise.Screens.Controls;
using Feltrise.Shell;
using Feltrise.Shell.Widgets;

namespace Feltrise.Screens.Competitions.Rooms;

public partial class RoomView
{
    /// <summary>
    /// The room's card: its picture (a ball badge until the picture comes), name, size and rules on top; prize,
    /// entry fee and the play button below. Cash rooms and token rooms differ by their figures' colour, set from the
    /// data; multiplayer rooms only by what their button does.
    /// </summary>
    public static ItemTemplate<TView> Template<TView>(CurrencyType currency) where TView : RoomView, new() =>
        ItemTemplate.Build<TView>(view =>
        {
            view.mainView = CompetitionRecords.Hub;
            view.shopView = CompetitionRecords.Shop;
            view.matchmakingView = CompetitionRecords.Matchmaking;

            var card = new Card(spacing: 16) { Name = "Room" };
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
            words.Add(view.descriptionLabel = new Label("", TextStyles.Secondary) { Wrap = false, Overflow = TextOverflow.Ellipsis, RichText = false });

            var bottom = new Row(spacing: 12) { ChildAlignment = Alignment.LowerLeft };
            card.Add(bottom);
            // The prize takes a fixed column, so that the entry fees of neighbouring cards line up.
            bottom.Add(new MoneyFigure("Room/Label/Prize", MoneyTerm, out view.prizeLabel, TypeParameter, AmountParameter) { PreferredWidth = 106 });
            bottom.Add(new MoneyFigure("Room/Label/Entry", MoneyTerm, out view.feeLabel, TypeParameter, AmountParameter));
            bottom.Add(new Spacer());
            bottom.Add(view.playButton = new PrimaryButton(Texts.Get("Room/Button/Play"), view.RequestAccess) { PreferredWidth = 100 });
            return card;
        });

    /// <summary>
    /// The room's picture over a ball badge, which shows while the picture is missing. It keeps its width beside a
    /// description too long for the card, which is cut short instead.
    /// </summary>
    private static Element Picture(RoomView view, CurrencyType currency)
    {
        var holder = new Element("Picture") { PreferredWidth = 64, PreferredHeight = 64, MinWidth = 64 };
        holder.Add(view.badge = new BallBadge(currency == CurrencyType.cash ? 1 : 8));
        view.badge.Stretch();
        holder.Add(view.icon = new PictureTile());
        view.icon.Stretch();
        return holder;
    }
}
