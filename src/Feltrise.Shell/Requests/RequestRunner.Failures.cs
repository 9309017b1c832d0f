using Feltrise.Api.Controllers;
using Feltrise.Engine.Logging;
using Feltrise.Engine.Web;
using Feltrise.Services.SignIn;
using Quillon.Http;

namespace Feltrise.Shell.Requests;

// What the player sees after a failure: only ever the retry dialog, or the message box with one text.
public sealed partial class RequestRunner
{
    private const int ServerErrorStatus = 500;
    private const int UnauthorisedStatus = 401;

    /// <summary>A failed web request; <paramref name="retry"/> repeats the whole operation.</summary>
    public void HandleException(WebRequestException failure, Action retry)
    {
        if (Policy.LogsWebFailures)
            Log.Exception(failure, "a screen's request");
        if (failure.Result == WebRequestResult.ConnectionError)
        {
            Log.Warning("Connection error: " + failure.Message);
            if (Policy.OnConnectionError == ConnectionFailure.RetryAtOnce)
                retry();
            else
                NetError.Present(retry);
            return;
        }
        if (failure.ResponseCode == ServerErrorStatus)
        {
            if (Policy.OnServerError == ServerFailure.AsGeneral)
                HandleException((Exception)failure);
            else
                Show(failure.Error ?? "", Policy.AfterServerError);
            return;
        }
        if (Policy.OnOtherStatus == StatusFailure.ErrorText)
        {
            Show(failure.Error ?? "", Policy.AfterStatusError);
            return;
        }
        // A message the server sent counts even when it is empty; a body that is no envelope gives the error text.
        var text = ApiResponse.TryParse(failure.Text)?.Message ?? failure.Error ?? "";
        var signsOut = failure.ResponseCode == UnauthorisedStatus;
        Show(text, () =>
        {
            if (signsOut)
                SignOut.Run(Policy.On401);
            Policy.AfterStatusError?.Invoke();
        });
    }

    /// <summary>Any other failure: its own message.</summary>
    public void HandleException(Exception failure)
    {
        Log.Exception(failure, "a screen's request");
        Show(failure.Message, Policy.AfterFailure);
    }

    private void HandleAuthException(Exception failure, AuthServiceException refusal)
    {
        Log.Exception(failure, "signing in");
        Show(refusal.ErrorCode.GetLocalizedString(), Policy.AfterFailure);
    }

    /// <summary>The sign-in service's refusal, however deep it sits in aggregate errors.</summary>
    private static AuthServiceException? AuthRefusal(Exception failure) =>
        failure as AuthServiceException ?? (failure as AggregateException).GetAuthServiceException();

    private void Show(string text, Action? then) => Message.Present(text, () =>
    {
        then?.Invoke();
        Message.Dismiss();
    });
}
