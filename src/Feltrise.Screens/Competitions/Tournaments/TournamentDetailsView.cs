using Feltrise.Api.Models;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Tasks;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Screens.Competitions.Calendar;
using Feltrise.Screens.Controls;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Controls;
using Feltrise.Shell.Requests;
using Feltrise.Shell.Views;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Screens.Competitions.Tournaments;

/// <summary>
/// One tournament: its card, whether it asks for a code and plays for third place, a line for the inscription with
/// the inscribe button and one for the tournament's own dates, and a notice for players already in. Inscribing goes
/// through the championship form and its payment, through the code dialog, or straight to the backend.
/// </summary>
public sealed partial class TournamentDetailsView : ViewBehaviour<ITournament>
{
    private SceneObject content = null!;
    private CanvasGroup canvasGroup = null!;
    private RemoteImage iconImage = null!;
    private Label roomNameLabel = null!;
    private TermLabel sizeLabel = null!;
    private TermLabel feeLabel = null!;
    private TermLabel prizeLabel = null!;
    private Label descriptionLabel = null!;
    private TermLabel codeRequiresLabel = null!;
    private TermLabel thirdPlyacePlayoffLabel = null!;
    private Label inscriptionStartLabel = null!;
    private Label inscriptionStartParam = null!;
    private Label leagueStartLabel = null!;
    private Label leagueStartParam = null!;
    private Button inscribeButton = null!;
    private Element disclaimerLabel = null!;
    private InsDialogViewController insDialog = null!;
    private StringDialogViewController codeDialog = null!;
    private TournamentViewController waitingRoomView = null!;
    private RoomViewController matchmakingView = null!;
    private UriViewController webView = null!;
    private RequestRunner requests = null!;
    private StateTokens states = null!;
    private DateLine inscriptionLine = null!;
    private DateLine leagueLine = null!;
    private DetailsFacts facts = null!;
    private ITournament? tournament;

    public ITournament? Tournament => tournament;
    public string InscriptionTerm => inscriptionLine.Term;
    public string InscriptionDate => inscriptionLine.Date;
    public string LeagueTerm => leagueLine.Term;
    public bool InscribeShown => inscribeButton.ActiveSelf;
    public bool DisclaimerShown => disclaimerLabel.ActiveSelf;

    protected override void OnCreated()
    {
        requests = new RequestRunner(Lifetime);
        states = new StateTokens(Lifetime);
        inscriptionLine = new DateLine(inscriptionStartLabel, inscriptionStartParam);
        leagueLine = new DateLine(leagueStartLabel, leagueStartParam);
        facts = new DetailsFacts(iconImage, roomNameLabel, descriptionLabel, sizeLabel, feeLabel, prizeLabel);
    }

    public override Task Present(ITournament T0Value)
    {
        tournament = T0Value;
        tournament.PropertyChanged += OnPropertyChanged;
        SetRoom();
        SetState();
        return ViewManager.FadeIn(content, canvasGroup);
    }

    public override Task Dismiss()
    {
        Unbind();
        return ViewManager.InstantFadeOut(canvasGroup);
    }

    private void SetRoom()
    {
        var shown = tournament!;
        facts.Show(shown);
        codeRequiresLabel.SetParameterValue("RequiresCode", shown.RequiresCodeToSpriteAsset());
        thirdPlyacePlayoffLabel.SetParameterValue("ThirdPlacePlayoff", shown.ThirdPlacePlayoffToSpriteAsset());
    }

    /// <summary>Both lines by the dates against the current UTC time; the last countdowns stop.</summary>
    private void SetState()
    {
        var token = states.Next();
        if (tournament is not { } shown)
            return;
        if (!shown.InscriptionStarted() && shown.InscriptionDate is { } opens)
        {
            // Before the inscription opens the button already shows: the backend has the last word.
            inscribeButton.SetActive(true);
            inscriptionLine.CountTo("Room/Label/Inscription Start", opens.Start, SetState, token);
        }
        else if (shown.InscriptionDate is not { } range || Engine.Clock.UtcNow >= range.End)
        {
            inscribeButton.SetActive(false);
            inscriptionLine.Show("Room/Label/Inscription Finalized");
        }
        else
        {
            inscribeButton.SetActive(!shown.Subscribed && shown.State != LeagueState.closed);
            inscriptionLine.CountTo("Room/Label/Inscription End", range.End, SetState, token);
        }

        if (!shown.HasStarted() && shown.LeagueDate is { } league)
        {
            disclaimerLabel.SetActive(shown.Subscribed);
            leagueLine.CountTo("Room/Label/Tournament/Start", league.Start, SetState, token);
        }
        else if (shown.HasEnded() || shown.State == LeagueState.finished || shown.LeagueDate is null)
        {
            disclaimerLabel.SetActive(false);
            leagueLine.Show("Room/Label/Tournament/Finalized");
        }
        else
        {
            disclaimerLabel.SetActive(shown.Subscribed);
            leagueLine.Show("Room/Label/Tournament/In Progress");
        }
    }

    private void OnPropertyChanged(object sender, PropertyChangedArgs e)
    {
        if (tournament is not { } shown)
            return;
        if (facts.Refresh(shown, e.PropertyName))
            return;
        switch (e.PropertyName)
        {
            case nameof(ITournament.RequiresCode): codeRequiresLabel.SetParameterValue("RequiresCode", shown.RequiresCodeToSpriteAsset()); break;
            case nameof(ITournament.ThirdPlacePlayoff):
                thirdPlyacePlayoffLabel.SetParameterValue("ThirdPlacePlayoff", shown.ThirdPlacePlayoffToSpriteAsset());
                break;
            case nameof(ITournament.InscriptionDate) or nameof(ITournament.LeagueDate) or nameof(ITournament.Subscribed)
                or nameof(ITournament.State) or nameof(IDateRange.Start) or nameof(IDateRange.End):
                SetState();
                break;
        }
    }

    private void Unbind()
    {
        if (tournament is not null)
            tournament.PropertyChanged -= OnPropertyChanged;
        tournament = null;
        states.Cancel();
    }

    protected override void OnDestroyed()
    {
        Unbind();
        states.Dispose();
    }
}
