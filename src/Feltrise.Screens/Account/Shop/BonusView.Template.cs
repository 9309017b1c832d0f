using Feltrise.Engine.Ui.Widgets;
using Feltrise.Screens.Competitions.Sections;
using Feltrise.Shell;
using Feltrise.Shell.Widgets;

namespace Feltrise.Screens.Account.Shop;

public sealed partial class BonusView
{
    /// <summary>The offer's card with the extra amount beside the price, in a chip of the accent.</summary>
    public static new ItemTemplate<BonusView> Template(ShopRecords records) => ItemTemplate.Build<BonusView>(view =>
    {
        var card = Card(view, records, out var figures);
        figures.Add(view.depositLabel = Price());
        var extra = new Chip("", filled: true) { Fill = Theme.AccentDeep };
        view.amountLabel = extra.TextLabel;
        view.amountLabel.Style = view.amountLabel.Style with { Color = Theme.Accent };
        figures.Add(extra);
        return card;
    });
}
