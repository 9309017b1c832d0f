/*
 * Builds the money history's screen: it gives the view a row template for each of the two
 * currencies and the row height they share, then has Frame put the title, the list and the empty
 * state around them.
 */
using Feltrise.Api.Models;
using Feltrise.Shell;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Icons;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Screens.Account.Histories;

public sealed partial class EconomicHistoryView
{
    public static ViewTemplate<EconomicHistoryView> Template(Orientation orientation, StandardViewController self) =>
        Build<EconomicHistoryView>(view =>
        {
            view.tokenRegistryTemplate = EconomicRegistryView.Template(CurrencyType.tokens);
            view.cashRegistryTemplate = EconomicRegistryView.Template(CurrencyType.cash);
            view.rowHeight = EconomicRegistryView.RowHeight;
            return Frame(view, orientation, self, "History/Economic/Title", Icon.Cash, "History/Economic/Empty");
        });
}
