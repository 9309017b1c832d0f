using Feltrise.Api.Models;
using Feltrise.Engine.Tasks;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Screens.Competitions.Calendar;

namespace Feltrise.Screens.Competitions.GoldBags;

/// <summary>
/// One gold bag: its card, a line for the inscription and one for the league, each counting down to its next date.
/// The inscribe button shows while the inscription is open to a player not yet in; the play button while the league
/// runs, to a player who is.
/// </summary>
public sealed partial class GoldBagDetailsView : LeagueDetailsView<IGoldBag>
{
    private Button playButton = null!;

    public IGoldBag? GoldBag => model;
    public bool PlayShown => playButton.ActiveSelf;

    public void RequestInscribe() => GoldBagInscribe().Forget("inscribing in a gold bag");

    public void RequestAccess() => GoldBagAccess().Forget("entering a gold bag");

    protected override void ShowOwnFacts() => feeLabel.SetParameterValue(GoldBagView.FeeTypeParameter, model!.FeeType.ToFriendlyString());

    protected override void SetState()
    {
        var token = states.Next();
        if (model is not { } bag)
            return;
        if (!bag.InscriptionStarted() && bag.InscriptionDate is { } opens)
        {
            inscribeButton.SetActive(false);
            inscriptionLine.CountTo("Room/Label/Inscription Start", opens.Start, SetState, token);
        }
        else if (bag.InscriptionIsClosed() || bag.InscriptionDate is null)
        {
            inscribeButton.SetActive(false);
            inscriptionLine.Show("Room/Label/Inscription Finalized");
        }
        else
        {
            inscribeButton.SetActive(!bag.Subscribed);
            inscriptionLine.CountTo("Room/Label/Inscription End", bag.InscriptionDate.End, SetState, token);
        }

        if (!bag.HasStarted() && bag.LeagueDate is { } league)
        {
            playButton.SetActive(false);
            leagueLine.CountTo("Room/Label/Gold Bag/Start", league.Start, SetState, token);
        }
        else if (bag.HasEnded() || bag.LeagueDate is null)
        {
            playButton.SetActive(false);
            leagueLine.Show("Room/Label/Gold Bag/Finalized");
        }
        else
        {
            playButton.SetActive(bag.Subscribed);
            leagueLine.CountTo("Room/Label/Gold Bag/End", bag.LeagueDate.End, SetState, token);
        }
    }
}
