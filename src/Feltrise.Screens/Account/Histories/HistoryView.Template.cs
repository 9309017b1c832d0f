/*
 * Builds the screen both histories share and fills the fields the view works with: canvasGroup and
 * content, which Present fades in, the list, and the makers of its loading and empty cells. A
 * derived view's Template calls Frame inside its Build, after setting its row templates. The list
 * has no cell source yet; Apply wires it when the first page arrives.
 */
using Feltrise.Engine.Localisation;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Screens.Controls;
using Feltrise.Shell;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Widgets;

namespace Feltrise.Screens.Account.Histories;

public abstract partial class HistoryView<TEntry, TRow>
{
    /// <summary>The account's screen frame with the list as its body; a spinner while the first page comes.</summary>
    protected static Element Frame(HistoryView<TEntry, TRow> view, Orientation orientation, StandardViewController self,
        string titleTerm, int emptyIcon, string emptyTerm)
    {
        view.self = self;
        // A maker rather than an element, so each call gives a cell of its own.
        view.emptyCellViewTemplate = () => new EmptyState(emptyIcon, Texts.Get(emptyTerm));
        view.loadingCellViewTemplate = () => new LoadingState();

        var screen = ScreenFrame.Root(titleTerm, view.Close, out view.canvasGroup, out view.content);
        view.scroller = new RecyclingList(name: "List")
        {
            Spacing = 8,
            Padding = orientation == Orientation.Landscape ? new Padding(16, 12, 16, 32) : new Padding(16, 12, 16, 24),
            LoadingState = new LoadingState().Pin(0.5f, 0.35f),
        };
        view.content.Add(ScreenFrame.Body(view.scroller, orientation));
        return screen;
    }
}
