/*
 * Pages through the game history against a backend that answers with queued replies. A test queues
 * its pages first, because Open presents the history and runs the loop until the first page has
 * been asked for and read. Scrolling to the end then triggers the next request, if the view
 * expects more. Checks compare the cells of the list, the entries of the view and the requests
 * recorded for the history path.
 */
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Screens.Account;
using Feltrise.Screens.Account.Histories;
using Feltrise.Screens.Competitions.History;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Hub;
using Feltrise.Shell.Tests;

namespace Feltrise.Screens.Tests.Histories;

public sealed class HistoryPagingTests : IDisposable
{
    private const int PageSize = 20;
    private readonly BackendWorld world = new();
    private readonly SidebarRecords menu = new();

    /// <summary>
    /// The field initialisers run before this body, so the backend world already stands when the
    /// screens are installed into the menu.
    /// </summary>
    public HistoryPagingTests() => AccountRecords.Install(menu);

    public void Dispose() => world.Dispose();

    /// <summary>
    /// One id feeds the description and the amount as well, so a row can be recognised by any of
    /// them. Page(21, 3) gives the ids 21, 22 and 23, the rows that follow a first page of 20.
    /// </summary>
    public static string Page(int first, int count, string currency = "fake") =>
        "{\"isSuccess\":true,\"data\":[" + string.Join(",", Enumerable.Range(first, count).Select(id =>
            $$"""{"id":{{id}},"description":"Game {{id}}","result_money":{"type":"{{currency}}","amount":{{id}}},"icon":null,"created_at":"2026-12-01T18:30:00"}""")) + "]}";

    /// <summary>
    /// Filters by path so that other calls do not disturb the counts; the first entry is the first
    /// page asked for.
    /// </summary>
    private List<Api.Tests.RecordedRequest> PageRequests() =>
        [.. world.Backend.Requests.Where(r => r.Path == "/v1/player-game-history")];

    /// <summary>
    /// For a missing field FirstOrDefault gives an empty pair whose Value is null, which becomes an
    /// empty text instead of an exception.
    /// </summary>
    private static string Field(Api.Tests.RecordedRequest request, string name) =>
        request.FieldList.FirstOrDefault(field => field.Name == name).Value ?? "";

    private GameHistoryView Open()
    {
        menu.GameHistory.Present();
        var view = (GameHistoryView)menu.GameHistory.View!;
        // Not loading may also be true before the request goes out, so a recorded request is
        // demanded too.
        world.Until(() => !view.IsLoading && PageRequests().Count > 0);
        world.Loop.Run(0.5);
        return view;
    }

    private static RecyclingList List(GameHistoryView view) => view.SceneObject.SelfAndDescendants().OfType<RecyclingList>().Single();

    /// <summary>
    /// Position 1 is the end of the list. If no further page is due, the wait ends at once and the
    /// short run gives an unwanted request the chance to appear.
    /// </summary>
    private void ScrollToEnd(GameHistoryView view)
    {
        List(view).NormalizedPosition = 1;
        world.Until(() => !view.IsLoading);
        world.Loop.Run(0.1);
    }

    [Fact]
    public void A_full_page_ends_in_the_loading_cell_and_the_end_of_the_list_asks_for_the_next_page_until_one_comes_back_short()
    {
        world.Backend.Reply(Page(1, PageSize));
        world.Backend.Reply(Page(21, 3));
        var view = Open();

        var list = List(view);
        // Twenty rows and one loading cell make 21 cells. The rows take indices 0 to 19, so index
        // 20 is the loading cell.
        Assert.Equal(PageSize + 1, list.Count);
        Assert.Equal(HistoryView<Api.Models.IGameRegistry, GameRegistryView>.LoadingCell, view.GetCellKind(PageSize));
        Assert.Equal(("0", "20"), (Field(PageRequests()[0], "offset"), Field(PageRequests()[0], "limit")));

        ScrollToEnd(view);

        Assert.Equal(2, PageRequests().Count);
        Assert.Equal("20", Field(PageRequests()[1], "offset"));
        // 20 + 3 entries and no loading cell: a page of 3 is shorter than the limit of 20, which
        // marks the end of the history.
        Assert.Equal(23, list.Count);
        Assert.Equal(Enumerable.Range(1, 23), view.Entries.Select(entry => entry.Id));
        // The first new row stands at the bottom edge of the view.
        Engine.Ui.UiRoot.Layout();
        // Index 20 is the entry with id 21, in the place where the loading cell stood. A position
        // below 1 shows that the list kept its place instead of jumping to the new end.
        Assert.Contains(PageSize, list.ShownRows);
        Assert.True(list.NormalizedPosition < 1);

        ScrollToEnd(view);
        Assert.Equal(2, PageRequests().Count);
    }

    [Fact]
    public void An_empty_history_shows_the_single_empty_cell_and_asks_for_no_more()
    {
        world.Backend.Reply("""{"isSuccess":true,"data":[]}""");
        var view = Open();

        Assert.Equal(1, List(view).Count);
        Assert.Equal(HistoryView<Api.Models.IGameRegistry, GameRegistryView>.EmptyCell, view.GetCellKind(0));
        Assert.Contains(Engine.Localisation.Texts.Get("History/Game/Empty"), Shell.Tests.Pictures.VisibleTexts());
        ScrollToEnd(view);
        Assert.Single(PageRequests());
    }

    [Fact]
    public void A_later_empty_page_takes_the_loading_cell_away()
    {
        // When the history is an exact multiple of 20 long, the end shows only through an empty
        // page. The count falls from 21 to 20, and no empty cell is added because there are
        // entries.
        world.Backend.Reply(Page(1, PageSize));
        world.Backend.Reply("""{"isSuccess":true,"data":[]}""");
        var view = Open();

        ScrollToEnd(view);

        Assert.Equal(PageSize, List(view).Count);
        ScrollToEnd(view);
        Assert.Equal(2, PageRequests().Count);
    }

    [Fact]
    public void Rows_are_bound_as_they_show_and_take_their_currencys_template()
    {
        world.Backend.Reply(Page(1, 3, currency: "real"));
        var view = Open();

        // Row objects without an entry are skipped, and the ids are sorted because the order in
        // the hierarchy need not be that of the list.
        var rows = view.SceneObject.SelfAndDescendants().SelectMany(o => o.GetComponents<GameRegistryView>()).Where(row => row.Registry is not null).ToList();
        Assert.Equal([1, 2, 3], rows.Select(row => row.Registry!.Id).Order());
        Assert.All(view.Entries, entry => Assert.Same(view.GetTemplate(entry), view.GetTemplate(view.Entries[0])));
        Assert.Contains("Game 2", Shell.Tests.Pictures.VisibleTexts());
    }

    [Fact]
    public void Escape_and_the_back_button_both_close_the_history()
    {
        world.Backend.Reply(Page(1, 2));
        Open();

        Engine.Ui.Input.UiInput.KeyDown(new Engine.Ui.Input.KeyEvent(Engine.Ui.Input.Key.Escape));
        world.Loop.Run(0.1);
        Assert.False(menu.GameHistory.IsPresented);

        // The second opening needs a reply of its own, as the history is loaded anew; the final
        // count of two requests confirms it.
        world.Backend.Reply(Page(1, 2));
        var view = Open();
        view.SceneObject.SelfAndDescendants().OfType<Shell.Widgets.IconButton>().First().Click();
        world.Loop.Run(0.1);
        Assert.False(menu.GameHistory.IsPresented);
        Assert.Equal(2, PageRequests().Count);
    }

    [Fact]
    public void A_refused_page_shows_the_backends_message_and_leaves_the_list_without_cells()
    {
        world.Backend.Reply("""{"isSuccess":false,"message":"History unavailable"}""");
        var view = Open();

        // No cells at all, so a refusal is not mistaken for an empty history, which would show its
        // one empty cell.
        Assert.Equal(0, List(view).Count);
        Assert.True(ShellRecords.Message.IsPresented);
        Assert.Equal("History unavailable", ((Shell.Dialogs.MessageView)ShellRecords.Message.View!).Text);
    }
}
