using Feltrise.Engine.Localisation;
using Feltrise.Engine.Text;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Screens.Competitions.Sections;
using Feltrise.Shell;
using Feltrise.Shell.Icons;
using Feltrise.Shell.Widgets;

namespace Feltrise.Screens.Account.Shop;

public partial class PurchaseView
{
    /// <summary>The offer's card: a cash coin, the name and what it brings; the price large, and the pay button.</summary>
    public static ItemTemplate<PurchaseView> Template(ShopRecords records) => ItemTemplate.Build<PurchaseView>(view =>
    {
        var card = Card(view, records, out var figures);
        figures.Add(view.depositLabel = Price());
        return card;
    });

    protected static Card Card(PurchaseView view, ShopRecords records, out Row figures)
    {
        view.records = records;
        var card = new Card(spacing: 16) { Name = "Offer" };
        var top = new Row(spacing: 14) { ChildAlignment = Alignment.UpperLeft };
        card.Add(top);
        top.Add(new IconImage(Icon.Cash, 44, Theme.Accent));
        var words = new Column(spacing: 4) { FlexibleWidth = 1 };
        top.Add(words);
        words.Add(view.nameLabel = new Label("", TextStyles.Subheading) { Wrap = false, Overflow = TextOverflow.Ellipsis, RichText = false });
        words.Add(view.descriptionLabel = new Label("", TextStyles.Secondary) { Wrap = true, RichText = false });
        var bottom = new Row(spacing: 12) { ChildAlignment = Alignment.MiddleLeft };
        card.Add(bottom);
        bottom.Add(figures = new Row(spacing: 10) { ChildAlignment = Alignment.MiddleLeft });
        bottom.Add(new Spacer());
        bottom.Add(new PrimaryButton(Texts.Get("Shop/Button/Pay"), view.Buy) { PreferredWidth = 110 });
        return card;
    }

    protected static Label Price() =>
        new("", TextStyles.Title with { Color = Theme.Accent }) { Wrap = false, RichText = false };
}
