using Feltrise.Engine.Localisation;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Screens.Controls;
using Feltrise.Shell;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Icons;
using Feltrise.Shell.Widgets;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Screens.Competitions.Streams;

public sealed partial class StreamListView
{
    /// <summary>
    /// The screen frame with the back button and the title; under it a line that says what the list is, with the
    /// refresh button, and the list, which shows a designed empty state when nothing is being played.
    /// </summary>
    public static ViewTemplate<StreamListView> Template(Orientation orientation) => Build<StreamListView>(view =>
    {
        view.cellViewTemplate = StreamMatchView.Template();
        var screen = ScreenFrame.Root("Streams/Title", view.Close, out view.canvasGroup, out view.content);
        var body = new Column(spacing: 4) { Name = "Body" };
        var top = new Row(spacing: 12, padding: new Padding(16, 16, 16, 4), alignment: Alignment.MiddleLeft) { FitHeight = true };
        top.Add(new Label(Texts.Get("Streams/Hint"), TextStyles.Secondary) { FlexibleWidth = 1 });
        top.Add(view.refreshButton = new SecondaryButton(Texts.Get("Streams/Refresh"), view.FetchStreamList) { FlexibleWidth = 0 });
        body.Add(top);
        body.Add(view.scroller = new RecyclingList(name: "List")
        {
            Spacing = 8,
            Padding = orientation == Orientation.Landscape ? new Padding(16, 8, 16, 32) : new Padding(16, 8, 16, 24),
            EmptyState = new EmptyState(Icon.Eye, Texts.Get("Streams/Empty")).Stretch(new Padding(0, 0, 0, 120)),
            FlexibleHeight = 1,
        });
        view.content.Add(ScreenFrame.Body(body, orientation));
        return screen;
    });
}
