using Feltrise.Api.Controllers;
using Feltrise.Api.Models;
using Feltrise.Screens.Competitions.History;

namespace Feltrise.Screens.Account.Histories;

/// <summary>The game history: every game played, with its outcome; a tap on one opens its details.</summary>
public sealed partial class GameHistoryView : HistoryView<IGameRegistry, GameRegistryView>
{
    protected override Task<IApiResponse> Fetch(int offset, int limit, CancellationToken token) =>
        SystemDataController.FetchGameRegistries(offset, limit, token);

    protected override ICurrency? OutcomeOf(IGameRegistry entry) => entry.Outcome;

    protected override void LoadRow(GameRegistryView row, IGameRegistry entry) => row.LoadData(entry);

    protected override void UnloadRow(GameRegistryView row) => row.UnloadData();
}
