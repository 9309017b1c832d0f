using Feltrise.Engine.Localisation;
using Feltrise.Engine.Text;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Shell;

namespace Feltrise.Screens.Controls;

/// <summary>An amount of money under its caption ("Prize", "Entry"), as a term with its currency icon and amount.</summary>
public sealed class MoneyFigure : Column
{
    public MoneyFigure(string captionTerm, string valueTerm, out TermLabel value, params string[] parameters)
        : base(spacing: 2, name: nameof(MoneyFigure))
    {
        // A column reports itself flexible across; a figure keeps to its own width in its row.
        FlexibleWidth = 0;
        Add(new Label(Texts.Get(captionTerm), TextStyles.Caption) { Wrap = false, Overflow = TextOverflow.Ellipsis });
        Add(value = new TermLabel(valueTerm, TextStyles.Figure, parameters) { Wrap = false, Overflow = TextOverflow.Shrink, MinFontSize = 12 });
    }
}
