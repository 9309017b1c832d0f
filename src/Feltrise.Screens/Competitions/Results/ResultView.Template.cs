using Feltrise.Engine.Localisation;
using Feltrise.Engine.Text;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Layout;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Screens.Competitions.MatchDetails;
using Feltrise.Shell;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Dialogs;
using Feltrise.Shell.Widgets;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Screens.Competitions.Results;

public sealed partial class ResultView
{
    /// <summary>
    /// A card over the shaded table: the coin and the verdict with the details, and the players, side by side in
    /// landscape and one under the other in portrait, with the way back to the lobby at the foot. Escape goes back
    /// too.
    /// </summary>
    public static ViewTemplate<ResultView> Template(Orientation orientation, ResultViewController owner, PlayerViewController playerView) =>
        Build<ResultView>(view =>
        {
            var portrait = orientation == Orientation.Portrait;
            view.resultView = owner;
            var card = new Card(spacing: portrait ? 16 : 20, padding: new Padding(portrait ? 20 : 28)) { Name = "Result" };
            card.Pin(0.5f, 0.5f);
            card.Size = portrait ? new(500, 680) : new(820, 480);
            view.content = card;

            var verdict = new Column(spacing: 10, alignment: Alignment.UpperCenter) { Name = "Verdict", ChildForceExpandWidth = true };
            verdict.Add(view.coinAnimator = new ResultCoin(portrait ? 132 : 168));
            verdict.Add(view.rewardLabel = new Label("", TextStyles.Title) { Wrap = false, Overflow = TextOverflow.Shrink, MinFontSize = 18, Alignment = Alignment.MiddleCenter });
            verdict.Add(view.commentsLabel = new Label("", TextStyles.Secondary with { LineSpacing = 1.15f }) { Alignment = Alignment.UpperCenter, RichText = false });

            var list = new RecyclingList(name: "Players") { FlexibleHeight = 1, FlexibleWidth = 1, Padding = new Padding(0, 0, 12, 0) };
            view.players = new MatchPlayerList(list, playerView);
            var players = new Column(spacing: 10) { Name = "PlayerList", FlexibleHeight = 1, FlexibleWidth = 1, ChildForceExpandWidth = true };
            players.Add(new Label(Texts.Get("Result/Label/Players"), TextStyles.Label) { Wrap = false });
            players.Add(list);

            var back = new PrimaryButton(Texts.Get("Result/Button/Back"), view.ReturnToUI);
            if (portrait)
            {
                verdict.FlexibleHeight = 0;
                card.Add(verdict);
                card.Add(new Divider());
                card.Add(players);
                card.Add(back);
            }
            else
            {
                var halves = new Row(spacing: 28) { FlexibleHeight = 1, ChildForceExpandHeight = true, ChildForceExpandWidth = true };
                var left = new Column(spacing: 16, alignment: Alignment.UpperCenter) { FlexibleWidth = 1, ChildForceExpandWidth = true, PreferredWidth = 380 };
                // The verdict in the middle of what the button leaves, so that a short one does not hang from the top.
                left.Add(new Spacer());
                left.Add(verdict);
                left.Add(new Spacer());
                left.Add(back);
                halves.Add(left);
                halves.Add(new Divider(vertical: true));
                players.PreferredWidth = 400;
                halves.Add(players);
                card.Add(halves);
            }
            return new DialogOverlay(Layers.Screens, out view.canvasGroup, back: view.ReturnToUI, scrim: Theme.Scrim) { card };
        });
}
