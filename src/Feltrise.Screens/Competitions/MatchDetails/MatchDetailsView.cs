/*
 * Shows one past match. Present keeps the match and its room, writes the room's facts into the
 * labels, hands the match to the recycling player list and returns the task of the fade-in. The
 * widget fields begin as null, so they must be filled before Present is called.
 */
using Feltrise.Api.Models;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Tasks;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Screens.Competitions.Calendar;
using Feltrise.Screens.Controls;
using Feltrise.Shell.Controls;
using Feltrise.Shell.Views;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Screens.Competitions.MatchDetails;

/// <summary>One past match: the room it was played in, what the history said of it, and its players.</summary>
public sealed partial class MatchDetailsView : ViewBehaviour<string, IMatch, IRoom>
{
    private SceneObject content = null!;
    private CanvasGroup canvasGroup = null!;
    private MatchPlayerList players = null!;
    private RemoteImage iconImage = null!;
    private Label roomNameLabel = null!;
    private Label descriptionLabel = null!;
    private TermLabel sizeLabel = null!;
    private TermLabel feeLabel = null!;
    private TermLabel prizeLabel = null!;
    private IMatch? match;
    private IRoom? room;

    public IMatch? Match => match;

    public override Task Present(string T0Value, IMatch T1Value, IRoom T2Value)
    {
        descriptionLabel.Text = T0Value;
        match = T1Value;
        room = T2Value;
        SetRoomData(room);
        players.Show(match);
        return ViewManager.FadeIn(content, canvasGroup);
    }

    /// <summary>
    /// Hides the canvas group only; the match and room fields keep their last values, so Match
    /// still answers after the screen has gone.
    /// </summary>
    public override Task Dismiss() => ViewManager.InstantFadeOut(canvasGroup);

    /// <summary>Tournaments and gold bags pay by their own rules: they show no prize line.</summary>
    private void SetRoomData(IRoom shown)
    {
        // Set on each call in both directions, so a plain room shown after a tournament gets its
        // prize line back. Switching the parent takes along whatever shares it with the label.
        prizeLabel.ParentElement?.SetActive(shown is not (ITournament or IGoldBag));
        DetailsFacts.SetMoney(prizeLabel, shown.Prize);
        DetailsFacts.SetMoney(feeLabel, shown.Fee);
        roomNameLabel.Text = shown.Name ?? "";
        sizeLabel.SetParameterValue("Size", shown.SizeToSpriteAsset());
        // Not awaited: the texts and the fade-in go ahead while the picture is still loading.
        iconImage.Load(shown.Icon).Forget("loading a room's picture");
    }
}
