using Feltrise.Engine.Localisation;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Screens.Competitions.MatchDetails;
using Feltrise.Shell;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Dialogs;
using Feltrise.Shell.Icons;
using Feltrise.Shell.Widgets;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Screens.Competitions.GoldBags;

public sealed partial class GoldBagRankingView
{
    /// <summary>The room the list keeps at its right for its scroll bar.</summary>
    private const float ScrollLane = 12;

    /// <summary>A sheet: the player's best result on a raised band, then the places. The close button and Escape take it away.</summary>
    public static ViewTemplate<GoldBagRankingView> Template(Orientation orientation, GoldBagRankingViewController owner,
        PlayerViewController playerView) => Build<GoldBagRankingView>(view =>
        {
            view.playerView = playerView;
            var sheet = new Sheet(Texts.Get("Ranking/Title"), owner.Dismiss, maxWidth: 560);
            sheet.Add(new Label(Texts.Get("Ranking/Label/Best"), TextStyles.Label) { Wrap = false });
            // The best result keeps clear of the list's scroll bar lane too, so that its right edge meets the rows'.
            var bestLane = new Element("Best lane")
            {
                FitHeight = true,
                Layout = new LinearLayout(1) { Padding = new Padding(0, 0, ScrollLane, 0), ChildForceExpandWidth = true },
            };
            sheet.Add(bestLane);
            bestLane.Add(view.bestScoreParent = new Panel("Best")
            {
                Fill = Theme.AccentDeep,
                CornerRadius = Theme.ControlRadius,
                MinHeight = PlayerRow.RowHeight,
                FitHeight = true,
                Layout = new LinearLayout(1) { ChildForceExpandWidth = true },
            });
            view.bestScoreParent.Add(new Label(Texts.Get("Ranking/Label/No Result"), TextStyles.Secondary)
            {
                Alignment = Alignment.MiddleCenter,
                MinHeight = PlayerRow.RowHeight,
            });
            sheet.Add(new Divider());
            view.scroller = new RecyclingList(name: "Ranking")
            {
                PreferredHeight = orientation == Orientation.Portrait ? 420 : 300,
                FlexibleWidth = 1,
                Padding = new Padding(0, 0, ScrollLane, 0),
                RowExtent = PlayerRow.RowHeight,
                Spacing = 8,
                CreateCell = view.CreateCell,
                Bind = view.Bind,
                Unbind = Unbind,
                EmptyState = new EmptyState(Icon.PlayersQuiet, Texts.Get("Ranking/Label/Empty")),
            };
            sheet.Add(view.scroller);
            view.content = sheet.Frame();
            return new DialogOverlay(Layers.Screens, out view.canvasGroup, back: owner.Dismiss) { sheet };
        });
}
