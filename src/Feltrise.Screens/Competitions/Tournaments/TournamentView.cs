using Feltrise.Api.Controllers;
using Feltrise.Api.Models;
using Feltrise.Engine.Tasks;
using Feltrise.Screens.Competitions.Calendar;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Requests;
using Newtonsoft.Json.Linq;

namespace Feltrise.Screens.Competitions.Tournaments;

/// <summary>
/// The row of one tournament: its card, and a line that counts down to its start, then says it is under way or
/// finished. The ranking button opens the bracket for a player inscribed in it.
/// </summary>
public sealed partial class TournamentView : LeagueEntryView<ITournament>
{
    private TournamentViewController tournamentDetailsView = null!;
    private TournamentBracketViewController bracketView = null!;

    /// <summary>The standard failures, except that a server error shows the whole failure, body included.</summary>
    public static RequestPolicy EntryPolicy { get; } = RequestPolicy.Standard with { OnServerError = ServerFailure.AsGeneral };

    protected override RequestPolicy Policy => EntryPolicy;

    protected override bool Subscribed => model?.Subscribed == true;

    public override void SetState()
    {
        var token = states.Next();
        if (model is not { } tournament)
            return;
        if (!tournament.HasStarted() && tournament.LeagueDate is { } league)
        {
            ShowRanking(false);
            line.CountTo("Room/Label/Tournament/Start", league.Start, SetState, token);
        }
        else if (tournament.HasEnded() || tournament.State == LeagueState.finished || tournament.LeagueDate is null)
        {
            ShowRanking(tournament.Subscribed);
            line.Show("Room/Label/Tournament/Finalized");
            detailsButton.SetActive(false);
        }
        else
        {
            ShowRanking(tournament.Subscribed);
            line.Show("Room/Label/Tournament/In Progress");
        }
    }

    public override void RequestDetails()
    {
        if (model is not null)
            tournamentDetailsView.Present(model);
    }

    public override void RequestRanking() => TournamentBracket().Forget("asking for a bracket");

    protected override void OnPropertyChanged(object sender, PropertyChangedArgs e)
    {
        base.OnPropertyChanged(sender, e);
        if (e.PropertyName == nameof(ITournament.State))
            SetState();
    }

    private Task TournamentBracket() => requests.Run(async token =>
    {
        if (model is not { } tournament)
            return;
        var reply = await LobbyController.TournamentBracket(tournament.Id, token).EnsureSuccess(token);
        var bracket = (reply.Data as JObject)?.ToObject<TournamentBracketModel>() ?? new TournamentBracketModel();
        bracketView.Present(bracket);
    });
}
