/*
 * Builds one wallet movement's row for a given currency: the picture, the description over id and
 * date, and the amount over the balance. It also fills the label and image fields, which LoadData
 * and UnloadData use without a null check, so a row must come from this template.
 */
using Feltrise.Api.Models;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Screens.Competitions.History;
using Feltrise.Screens.Competitions.Sections;
using Feltrise.Shell;

namespace Feltrise.Screens.Account.Histories;

public sealed partial class EconomicRegistryView
{
    /// <summary>"Balance {0}": the balance after the movement, under its amount.</summary>
    public const string BalanceTerm = "History/Label/Balance";

    /// <summary>
    /// EconomicHistoryView copies this into rowHeight, which sizes the list's cells, so it has to
    /// change along with the layout below.
    /// </summary>
    public const float RowHeight = 76;

    /// <summary>The game row's layout, with the balance under the amount; a movement opens nothing.</summary>
    public static ItemTemplate<EconomicRegistryView> Template(CurrencyType currency) => ItemTemplate.Build<EconomicRegistryView>(view =>
    {
        var row = RegistryRow.Plain(out view.appIcon);
        var words = RegistryRow.Words(row, out view.descriptionLabel);
        var line = new Row(spacing: 8);
        words.Add(line);
        line.Add(view.idLabel = RegistryRow.Quiet());
        line.Add(view.creationDateLabel = RegistryRow.Quiet());
        var figures = new Column(spacing: 2, alignment: Alignment.MiddleRight) { FlexibleWidth = 0 };
        figures.ChildForceExpandWidth = false;
        figures.Add(RegistryRow.Amount(currency, out view.outcomeLabel, out view.currencyLabel));
        figures.Add(view.balanceLabel = RegistryRow.Quiet());
        view.balanceLabel.Alignment = Alignment.MiddleRight;
        row.Add(figures);
        return row;
    });
}
