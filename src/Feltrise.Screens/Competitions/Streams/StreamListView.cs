using Feltrise.Api.Controllers;
using Feltrise.Api.Models;
using Feltrise.Engine.Tasks;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Screens.Competitions.Sections;
using Feltrise.Shell.Controls;
using Feltrise.Shell.Requests;
using Feltrise.Shell.Views;
using Newtonsoft.Json.Linq;
using Quillon.Toolkits.Stagework;
using Scenes = Feltrise.Shell.Scenes.Extensions;

namespace Feltrise.Screens.Competitions.Streams;

/// <summary>
/// The screen of the watching scene: the tournament matches being played now, in a recycling list, with a refresh
/// button and the way back. Each fetch replaces the whole list; a failed one keeps what was shown.
/// </summary>
public sealed partial class StreamListView : ViewBehaviour
{
    private readonly List<IStreamMatch> data = [];
    private CanvasGroup canvasGroup = null!;
    private Element content = null!;
    private Button refreshButton = null!;
    private RecyclingList scroller = null!;
    private IItemTemplate<StreamMatchView> cellViewTemplate = null!;
    private RequestRunner requests = null!;

    /// <summary>
    /// The standard failures, except that any status shows the error text and nobody is ever signed out: the list is
    /// open to anyone, signed in or not.
    /// </summary>
    public static RequestPolicy Policy { get; } = RequestPolicy.Standard with { OnOtherStatus = StatusFailure.ErrorText };

    public IReadOnlyList<IStreamMatch> Matches => data;

    protected override void OnCreated()
    {
        requests = new RequestRunner(Lifetime, Policy);
        scroller.KindOf = _ => 0;
        scroller.ExtentOf = _ => StreamMatchView.RowHeight;
        scroller.CreateCell = _ => GetCellView();
        scroller.Bind = (cell, index) => CellViewVisibilityChanged(cell, index, visible: true);
        scroller.Unbind = (cell, index) => CellViewVisibilityChanged(cell, index, visible: false);
    }

    public override async Task Present()
    {
        await ViewManager.FadeIn(content, canvasGroup);
        RequestFetchStreamList().Forget("fetching the live matches");
    }

    public override Task Dismiss()
    {
        data.Clear();
        scroller.Count = 0;
        return ViewManager.InstantFadeOut(canvasGroup);
    }

    /// <summary>The refresh button.</summary>
    public void FetchStreamList() => RequestFetchStreamList().Forget("fetching the live matches");

    /// <summary>Back where the player came from: the interface scene opens the hub, or the launch screen for nobody.</summary>
    public void Close() => Scenes.LoadUIScene().Forget("leaving the live matches");

    public Task RequestFetchStreamList()
    {
        refreshButton.Interactable = false;
        return requests.Run(async token =>
        {
            try
            {
                var reply = await SystemDataController.FetchStreamList(token).EnsureSuccess(token);
                var matches = (reply.Data as JArray)?.ToObject<List<IStreamMatch>>() ?? [];
                data.Clear();
                data.AddRange(matches);
                scroller.Count = data.Count;
                scroller.Reload(0);
            }
            finally
            {
                refreshButton.Interactable = true;
            }
        });
    }

    private Element GetCellView()
    {
        var holder = new Element("Row");
        var row = cellViewTemplate.Instantiate(holder);
        if (row.SceneObject is Element root)
            root.Stretch();
        var cell = new ScrollerCellView<StreamMatchView>(row, StreamMatchView.RowHeight, "Cell");
        cell.Add(holder.Stretch());
        return cell;
    }

    private void CellViewVisibilityChanged(Element cell, int dataIndex, bool visible)
    {
        if (cell is not ScrollerCellView<StreamMatchView> { Target: var row })
            return;
        if (visible && dataIndex < data.Count)
        {
            cell.Name = $"Cell {dataIndex}";
            row.LoadData(data[dataIndex]);
        }
        else
            row.UnloadData();
    }
}
