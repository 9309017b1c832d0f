using Feltrise.Api.Configs;
using Feltrise.Api.Controllers;
using Feltrise.Api.Models;
using Feltrise.Engine.Logging;
using Feltrise.Engine.Tasks;
using Feltrise.Services.SignIn;
using Feltrise.Shell.Requests;
using Feltrise.Shell.Views;
using Quillon.Http;
using Quillon.Utilities;

namespace Feltrise.Screens.Account.SignIn;

/// <summary>
/// What the sign-in, sign-up and linking screens do with the outcome of a sign-in: an account whose address is not
/// verified is mailed a link and signed out; a verified one loads its data, passes the terms and enters the hub.
/// The process goes on after entering the hub has dismissed its screen.
/// </summary>
public sealed class SignInProcess(SignInRecords records, CancellationToken lifetime)
{
    /// <summary>How long the busy overlay stays after the outcome, whatever it was.</summary>
    public static readonly TimeSpan OverlayLinger = TimeSpan.FromMilliseconds(1500);

    private readonly RequestRunner requests = new(lifetime) { Loading = records.Loading, NetError = records.NetError, Message = records.Message };

    /// <summary>After the verification mail's OK has signed the player out; the linking screen leaves the hub then.</summary>
    public Action? AfterSignOut { get; init; }

    /// <summary>
    /// Runs the process over one pending outcome. <paramref name="afterwards"/> runs whatever happened (the sign-in
    /// screen empties its password there). A retry after a connection failure goes on with the outcome already had.
    /// </summary>
    public async Task AuthRequest(Task<IAuthUser?> outcome, Action? afterwards = null)
    {
        Exception? handlerFailure = null;
        if (!records.Loading.IsPresented)
            records.Loading.Present();
        try
        {
            await Continue(outcome);
        }
        catch (Exception failure)
        {
            try
            {
                HandleException(failure, () => AuthRequest(outcome, afterwards).Forget("signing in again"));
            }
            catch (Exception raised)
            {
                handlerFailure = raised;
            }
        }
        afterwards?.Invoke();
        await Wait.Delay(OverlayLinger, CancellationToken.None);
        records.Loading.Dismiss();
        if (handlerFailure is not null)
            throw handlerFailure;
    }

    private async Task Continue(Task<IAuthUser?> outcome)
    {
        var user = await outcome ?? throw new AuthServiceException(AuthError.Failure, "No user was signed in");
        if (!user.IsEmailVerified)
        {
            await ContinueWithSignOut();
            return;
        }
        await SystemDataController.ContinueWithFetchGameData(lifetime);
        var model = Session.Instance[Constants.Keywords.User] as IUser
            ?? throw new InvalidOperationException(ScriptLocalizations.Error.Failure + "\nUser not found in session");
        if (model.HasAcceptedEula)
            ContinueApp(model);
        else
            records.Eula.Present(() =>
            {
                records.Eula.Dismiss();
                ContinueApp(model);
            });
    }

    /// <summary>The verification mail, then the sign-out on the message's OK: until then the player stays signed in.</summary>
    private async Task ContinueWithSignOut()
    {
        var reply = await AuthController.SendEmailVerificationLink(lifetime);
        reply.EnsureSuccess();
        if (lifetime.IsCancellationRequested)
            return;
        records.Message.Present(ScriptLocalizations.SignUp.Label.Success, () =>
        {
            records.Message.Dismiss();
            AuthController.SignOut();
            AfterSignOut?.Invoke();
        });
    }

    private void ContinueApp(IUser user)
    {
        ViewManager.Dispose();
        records.Main.Present(user);
    }

    /// <summary>A failed web request as every screen shows it; anything else in the player's words, OK closing the box.</summary>
    private void HandleException(Exception failure, Action retry)
    {
        if (failure is WebRequestException web)
        {
            requests.HandleException(web, retry);
            return;
        }
        Log.Exception(failure, "signing in");
        records.Message.Present(SignInFailure.Text(failure), records.Message.Dismiss);
    }
}
