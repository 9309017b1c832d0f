using Feltrise.Api.Controllers;
using Feltrise.Api.Models;

namespace Feltrise.Screens.Account.Histories;

/// <summary>The money history: every movement of the wallet, with its amount and the balance after it.</summary>
public sealed partial class EconomicHistoryView : HistoryView<IEconomicRegistry, EconomicRegistryView>
{
    protected override Task<IApiResponse> Fetch(int offset, int limit, CancellationToken token) =>
        SystemDataController.FetchEconomicRegistries(offset, limit, token);

    protected override ICurrency? OutcomeOf(IEconomicRegistry entry) => entry.Outcome;

    protected override void LoadRow(EconomicRegistryView row, IEconomicRegistry entry) => row.LoadData(entry);

    protected override void UnloadRow(EconomicRegistryView row) => row.UnloadData();
}
