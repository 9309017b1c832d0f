using Feltrise.Api.Configs;
using Feltrise.Api.Controllers;
using Feltrise.Api.Models;
using Feltrise.Engine.Tasks;
using Feltrise.Screens.Account.Shop;
using Feltrise.Shell.Requests;

namespace Feltrise.Screens.Competitions.Tournaments;

// The three roads of an inscription. Each ends, once the backend has the player, with a refresh of the session's
// data, the check for a match that is due (a score tournament's goes straight to matchmaking) and the lines anew.
public sealed partial class TournamentDetailsView
{
    /// <summary>A championship asks for the form and its payment, even when it has a code; a private tournament for its code.</summary>
    public void RequestInscribe()
    {
        if (model is not { } shown)
            return;
        if (shown.Championship != ChampionshipType.none)
            insDialog.Present(fields =>
            {
                insDialog.Dismiss();
                InscriptionProcess(fields).Forget("inscribing in a championship");
            });
        else if (shown.RequiresCode)
            codeDialog.Present(code =>
            {
                codeDialog.Dismiss();
                InscriptionProcess(code).Forget("inscribing with a code");
            });
        else
            InscriptionProcess("").Forget("inscribing in a tournament");
    }

    /// <summary>A code or a plain inscription; the busy overlay stays while the success message waits.</summary>
    private Task InscriptionProcess(string code) => requests.Run(async token =>
    {
        if (model is not { } shown)
            return;
        await LobbyController.TournamentInscribe(shown.Id, code, token).EnsureSuccess(token);
        await Confirm(token);
        await AfterInscription(token);
    });

    /// <summary>The form goes to the backend, which answers with its payment page; a retry sends both again.</summary>
    private Task InscriptionProcess(IInscription fields) => requests.Run(async token =>
    {
        if (model is not { } shown)
            return;
        var reply = await LobbyController.ChampionshipInscribe(shown.Id, fields.Name ?? "", fields.Surname ?? "", fields.NIC ?? "",
            fields.Country, fields.Birthdate, token).EnsureSuccess(token);
        // The same page as the shop's deposits; only a paid fee is an inscription to confirm.
        if (!await PaymentExchange.Run(reply, webView))
            return;
        await Confirm(token);
        await AfterInscription(token);
    });

    /// <summary>The success message; done when the player confirms it.</summary>
    private Task Confirm(CancellationToken token)
    {
        var confirmed = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var stop = token.Register(() => confirmed.TrySetCanceled(token));
        requests.Tell(ScriptLocalizations.Room.Label.Inscription_Success, then: () =>
        {
            stop.Dispose();
            confirmed.TrySetResult();
        });
        return confirmed.Task;
    }

    private async Task AfterInscription(CancellationToken token)
    {
        await IncomingTournamentMatch.RefreshAndCheck(token, matchmakingView, waitingRoomView, scoreToMatchmaking: true);
        SetState();
    }
}
