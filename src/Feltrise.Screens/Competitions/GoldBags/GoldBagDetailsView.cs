using Feltrise.Api.Models;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Tasks;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Screens.Competitions.Calendar;
using Feltrise.Screens.Controls;
using Feltrise.Shell.Controls;
using Feltrise.Shell.Requests;
using Feltrise.Shell.Views;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Screens.Competitions.GoldBags;

/// <summary>
/// One gold bag: its card, a line for the inscription and one for the league, each counting down to its next date.
/// The inscribe button shows while the inscription is open to a player not yet in; the play button while the league
/// runs, to a player who is.
/// </summary>
public sealed partial class GoldBagDetailsView : ViewBehaviour<IGoldBag>
{
    private SceneObject content = null!;
    private CanvasGroup canvasGroup = null!;
    private RemoteImage iconImage = null!;
    private Label roomNameLabel = null!;
    private TermLabel sizeLabel = null!;
    private TermLabel feeLabel = null!;
    private TermLabel prizeLabel = null!;
    private Label descriptionLabel = null!;
    private Label inscriptionStartLabel = null!;
    private Label inscriptionStartParam = null!;
    private Label leagueStartLabel = null!;
    private Label leagueStartParam = null!;
    private Button inscribeButton = null!;
    private Button playButton = null!;
    private RequestRunner requests = null!;
    private StateTokens states = null!;
    private DateLine inscriptionLine = null!;
    private DateLine leagueLine = null!;
    private DetailsFacts facts = null!;
    private IGoldBag? goldBag;

    public IGoldBag? GoldBag => goldBag;
    public string InscriptionTerm => inscriptionLine.Term;
    public string InscriptionDate => inscriptionLine.Date;
    public string LeagueTerm => leagueLine.Term;
    public string LeagueDate => leagueLine.Date;
    public bool InscribeShown => inscribeButton.ActiveSelf;
    public bool PlayShown => playButton.ActiveSelf;

    protected override void OnCreated()
    {
        requests = new RequestRunner(Lifetime);
        states = new StateTokens(Lifetime);
        inscriptionLine = new DateLine(inscriptionStartLabel, inscriptionStartParam);
        leagueLine = new DateLine(leagueStartLabel, leagueStartParam);
        facts = new DetailsFacts(iconImage, roomNameLabel, descriptionLabel, sizeLabel, feeLabel, prizeLabel);
    }

    public override Task Present(IGoldBag T0Value)
    {
        goldBag = T0Value;
        goldBag.PropertyChanged += OnPropertyChanged;
        SetRoom();
        SetState();
        return ViewManager.FadeIn(content, canvasGroup);
    }

    public override Task Dismiss()
    {
        Unbind();
        return ViewManager.InstantFadeOut(canvasGroup);
    }

    public void RequestInscribe() => GoldBagInscribe().Forget("inscribing in a gold bag");

    public void RequestAccess() => GoldBagAccess().Forget("entering a gold bag");

    private void SetRoom()
    {
        facts.Show(goldBag!);
        SetFeeType();
    }

    private void SetFeeType() => feeLabel.SetParameterValue(GoldBagView.FeeTypeParameter, goldBag!.FeeType.ToFriendlyString());

    /// <summary>Both lines by the dates against the current UTC time, each with its countdown; the last ones stop.</summary>
    private void SetState()
    {
        var token = states.Next();
        if (goldBag is not { } bag)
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

    private void OnPropertyChanged(object sender, PropertyChangedArgs e)
    {
        if (goldBag is not { } bag)
            return;
        if (facts.Refresh(bag, e.PropertyName))
        {
            SetFeeType();
            return;
        }
        switch (e.PropertyName)
        {
            case nameof(IGoldBag.InscriptionDate) or nameof(IGoldBag.LeagueDate) or nameof(IGoldBag.Subscribed)
                or nameof(IDateRange.Start) or nameof(IDateRange.End):
                SetState();
                break;
        }
    }

    private void Unbind()
    {
        if (goldBag is not null)
            goldBag.PropertyChanged -= OnPropertyChanged;
        goldBag = null;
        states.Cancel();
    }

    protected override void OnDestroyed()
    {
        Unbind();
        states.Dispose();
    }
}
