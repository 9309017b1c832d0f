using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Screens.Controls;
using Feltrise.Shell;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Controls;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Screens.Competitions.Bracket;

public sealed partial class TournamentBracketView
{
    public const string DividerName = "Divider";

    /// <summary>The first round's cell height: two competitor rows and a little air.</summary>
    public const int InitialRowHeight = 152;

    /// <summary>
    /// A full screen: the header with the way back, then the bracket in a view that the wheel, a pinch or a drag pans
    /// and zooms. The gap between columns holds the lines that join them.
    /// </summary>
    public static ViewTemplate<TournamentBracketView> Template(Orientation orientation, TournamentBracketViewController owner,
        PlayerViewController playerView) => Build<TournamentBracketView>(view =>
        {
            view.initialRowHeight = InitialRowHeight;
            var width = orientation == Orientation.Portrait ? BracketEncounterView.NarrowCellWidth : BracketEncounterView.CellWidth;
            view.tournamentRound = BracketRoundView.Template(BracketEncounterView.Template(playerView, width), width);
            view.tournamentRoundDiv = () => new Element(DividerName) { PreferredWidth = 32, MinWidth = 32 };
            var screen = ScreenFrame.Root("Bracket/Title", owner.Dismiss, out view.canvasGroup, out var frame);
            view.scroller = new PinchZoomScrollView("Bracket") { MinZoom = 0.4f, MaxZoom = 1.5f };
            view.scroller.Stretch(new Padding(0, ScreenFrame.HeaderHeight, 0, 0));
            frame.Add(view.scroller);
            view.content = new Row(spacing: 0, padding: orientation == Orientation.Portrait ? new Padding(12, 16) : new Padding(32, 24))
            {
                Name = "Columns",
                ChildAlignment = Alignment.UpperLeft,
                FitHeight = true,
                FitWidth = true,
            };
            view.scroller.Add(view.content);
            return screen;
        });
}
