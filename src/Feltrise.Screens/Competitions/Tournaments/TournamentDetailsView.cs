using Feltrise.Api.Models;
using Feltrise.Engine.Ui;
using Feltrise.Screens.Competitions.Calendar;
using Feltrise.Screens.Controls;
using Feltrise.Shell.Controllers;

namespace Feltrise.Screens.Competitions.Tournaments;

/// <summary>
/// One tournament: its card, whether it asks for a code and plays for third place, a line for the inscription with
/// the inscribe button and one for the tournament's own dates, and a notice for players already in. Inscribing goes
/// through the championship form and its payment, through the code dialog, or straight to the backend.
/// </summary>
public sealed partial class TournamentDetailsView : LeagueDetailsView<ITournament>
{
    private TermLabel codeRequiresLabel = null!;
    private TermLabel thirdPlyacePlayoffLabel = null!;
    private Element disclaimerLabel = null!;
    private InsDialogViewController insDialog = null!;
    private StringDialogViewController codeDialog = null!;
    private TournamentViewController waitingRoomView = null!;
    private RoomViewController matchmakingView = null!;
    private UriViewController webView = null!;

    public ITournament? Tournament => model;
    public bool DisclaimerShown => disclaimerLabel.ActiveSelf;

    protected override void ShowOwnFacts()
    {
        var shown = model!;
        codeRequiresLabel.SetParameterValue("RequiresCode", shown.RequiresCodeToSpriteAsset());
        thirdPlyacePlayoffLabel.SetParameterValue("ThirdPlacePlayoff", shown.ThirdPlacePlayoffToSpriteAsset());
    }

    protected override bool ShowsOwnFact(string? property) =>
        property is nameof(ITournament.RequiresCode) or nameof(ITournament.ThirdPlacePlayoff);

    protected override bool MovesState(string? property) => base.MovesState(property) || property == nameof(ITournament.State);

    protected override void SetState()
    {
        var token = states.Next();
        if (model is not { } shown)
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
}
