using Feltrise.Engine.Text;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Shell.Icons;

namespace Feltrise.Shell.Widgets;

public enum Currency
{
    Tokens,
    Cash,
}

/// <summary>
/// A balance in the header: the currency's icon and the amount, in a dark rounded well. The compact pill, for a narrow
/// window, is only as wide as its figure.
/// </summary>
public class BalancePill : Panel
{
    public BalancePill(Currency currency, out Label amount, string text = "", bool compact = false) : base(nameof(BalancePill))
    {
        Fill = Theme.Background;
        CornerRadius = compact ? 18 : 20;
        MinWidth = compact ? null : 148;
        PreferredHeight = compact ? 36 : 40;
        FlexibleWidth = 0;
        Layout = new LinearLayout(0)
        {
            Spacing = compact ? 8 : 12,
            Padding = compact ? new Padding(8, 0, 12, 0) : new Padding(12, 0, 16, 0),
            ChildAlignment = Alignment.MiddleLeft,
        };
        var size = compact ? 20 : 24;
        Add(new IconImage(currency == Currency.Tokens ? Icon.Token : Icon.Cash, size) { PreferredWidth = size, PreferredHeight = size });
        Add(amount = new Label(text, TextStyles.Subheading)
        {
            Wrap = false,
            Overflow = TextOverflow.Shrink,
            MinFontSize = 12,
            FlexibleWidth = 1,
            Alignment = Alignment.MiddleRight,
        });
        AmountLabel = amount;
    }

    public Label AmountLabel { get; }
}
