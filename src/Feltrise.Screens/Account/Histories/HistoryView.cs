using Feltrise.Api.Controllers;
using Feltrise.Api.Models;
using Feltrise.Engine.Tasks;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Requests;
using Feltrise.Shell.Views;
using Newtonsoft.Json.Linq;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Screens.Account.Histories;

/// <summary>
/// A history of the player's past, page by page, in a recycling list: the next page is asked for when the list is
/// scrolled to its end, until a page comes back short. Each presentation starts again from the first page. The money
/// and game histories differ only in their call, their entries and their rows.
/// </summary>
public abstract partial class HistoryView<TEntry, TRow> : ViewBehaviour where TEntry : class where TRow : class
{
    protected Element content = null!;
    protected CanvasGroup canvasGroup = null!;
    protected int registryCount = 20;
    protected RecyclingList scroller = null!;
    protected StandardViewController self = null!;

    private readonly List<TEntry> data = [];
    private RequestRunner requests = null!;
    private bool availableRegistries = true;
    private bool noRegistries = true;
    private bool isLoading;

    public IReadOnlyList<TEntry> Entries => data;
    public bool IsLoading => isLoading;

    /// <summary>Asks for one page of entries.</summary>
    protected abstract Task<IApiResponse> Fetch(int offset, int limit, CancellationToken token);

    // The page requests have no busy overlay: the list's loading cell shows instead.
    protected override void OnCreated() => requests = new RequestRunner(Lifetime) { ShowsBusyOverlay = false };

    public override Task Present()
    {
        scroller.Scrolled += ScrollerScrolled;
        scroller.IsLoading = true;
        return Task.WhenAll(ViewManager.FadeIn(content, canvasGroup), GetRegistries());
    }

    public override Task Dismiss()
    {
        data.Clear();
        scroller.Count = 0;
        return ViewManager.InstantFadeOut(canvasGroup);
    }

    public void Close() => self.Dismiss();

    /// <summary>Loads the next page; a retry after a connection failure asks for the same offset again.</summary>
    public Task GetRegistries() => requests.Run(async token =>
    {
        isLoading = true;
        canvasGroup.Interactable = false;
        try
        {
            var reply = await Fetch(data.Count, registryCount, token).EnsureSuccess(token);
            var page = (reply.Data as JArray)?.ToObject<List<TEntry>>() ?? [];
            Apply(page);
        }
        finally
        {
            isLoading = false;
            canvasGroup.Interactable = true;
            scroller.IsLoading = false;
        }
    });

    private void Apply(List<TEntry> page)
    {
        var firstNew = data.Count;
        if (scroller.KindOf is null)
            UseAsCellSource();
        if (page.Count < registryCount)
            availableRegistries = false;
        if (page.Count == 0)
        {
            // Paging has ended; the footer goes (it would otherwise stay until the list is rebuilt).
            scroller.Count = GetNumberOfCells();
            return;
        }
        noRegistries = false;
        data.AddRange(page);
        scroller.Count = GetNumberOfCells();
        scroller.Reload(0);
        scroller.JumpTo(firstNew, viewportAnchor: 1, cellAnchor: 1);
    }

    /// <summary>The paging trigger: the end of the list, while more may come and nothing loads.</summary>
    private void ScrollerScrolled(float position)
    {
        if (!isLoading && availableRegistries && position >= 1)
            GetRegistries().Forget("loading a page of history");
    }
}
