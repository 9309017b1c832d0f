/*
 * Builds the game history's screen from GameRegistryView's rows: a token template, a cash template
 * and their height go into the view, then Frame wraps the list in the titled screen with its empty
 * state.
 */
using Feltrise.Api.Models;
using Feltrise.Screens.Competitions.History;
using Feltrise.Shell;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Icons;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Screens.Account.Histories;

public sealed partial class GameHistoryView
{
    public static ViewTemplate<GameHistoryView> Template(Orientation orientation, StandardViewController self) =>
        Build<GameHistoryView>(view =>
        {
            view.tokenRegistryTemplate = GameRegistryView.Template(CurrencyType.tokens);
            view.cashRegistryTemplate = GameRegistryView.Template(CurrencyType.cash);
            view.rowHeight = GameRegistryView.RowHeight;
            return Frame(view, orientation, self, "History/Game/Title", Icon.History, "History/Game/Empty");
        });
}
