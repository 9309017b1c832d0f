using Feltrise.Api.Configs;
using Feltrise.Api.Controllers;
using Feltrise.Api.Models;
using Feltrise.Engine.Logging;
using Feltrise.Engine.Tasks;
using Feltrise.Engine.Ui;
using Feltrise.Services;
using Feltrise.Services.SignIn;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Requests;
using Feltrise.Shell.Views;
using Quillon.Http;
using Quillon.Toolkits.Stagework;
using Quillon.Utilities;

namespace Feltrise.Screens.Account.Launch;

/// <summary>
/// The first screen of a device without a usable sign-in. Its guest button enters the app: with the account the
/// sign-in service still holds, or a new anonymous one; then the data load, the terms and the hub.
/// </summary>
public sealed partial class LaunchScreenView : ViewBehaviour
{
    /// <summary>How long the busy overlay stays after the process, whatever its outcome.</summary>
    public static readonly TimeSpan OverlayLinger = TimeSpan.FromMilliseconds(1500);

    private CanvasGroup canvasGroup = null!;
    private StandardViewController loadingView = null!;
    private Dialog1ViewController eulaView = null!;
    private UserViewController mainView = null!;
    private StringViewController messageView = null!;
    private Dialog1ViewController netErrorView = null!;
    private CancellationToken cancellationToken;
    private RequestRunner requests = null!;

    protected override void OnCreated()
    {
        cancellationToken = Lifetime;
        requests = new RequestRunner(cancellationToken) { Loading = loadingView, NetError = netErrorView, Message = messageView };
    }

    /// <summary>Logged as the screen comes up: how long a first start took is measured up to it.</summary>
    public const string ShownLine = "The launch screen is shown";

    public override Task Present()
    {
        Log.Info(ShownLine);
        return ViewManager.FadeIn(canvasGroup);
    }

    public override Task Dismiss() => ViewManager.InstantFadeOut(canvasGroup);

    /// <summary>The guest button.</summary>
    public void SignInAnonymously() => AuthRequest().Forget("entering as a guest");

    /// <summary>
    /// The launch process. It usually outlives the screen: entering the hub dismisses every screen, this one too,
    /// before the overlay's last wait.
    /// </summary>
    public async Task AuthRequest()
    {
        Exception? handlerFailure = null;
        try
        {
            if (!loadingView.IsPresented)
                loadingView.Present();
            // The kept account goes on as it is, anonymous or unverified alike.
            if (HostedServices.Auth.CurrentUser is null && await AuthController.SignInAnonymously() is null)
                throw new AuthServiceException(AuthError.Failure, "");
            await ContinueWithFetchGameData();
            var user = Session.Instance[Constants.Keywords.User] as IUser
                ?? throw new InvalidOperationException(ScriptLocalizations.Error.Failure + "\nUser not found in session");
            if (user.HasAcceptedEula)
                ContinueApp(user);
            else
                eulaView.Present(() =>
                {
                    eulaView.Dismiss();
                    ContinueApp(user);
                });
        }
        catch (Exception failure)
        {
            try
            {
                HandleException(failure);
            }
            catch (Exception raised)
            {
                handlerFailure = raised;
            }
        }
        await Wait.Delay(OverlayLinger, CancellationToken.None);
        loadingView.Dismiss();
        if (handlerFailure is not null)
            throw handlerFailure;
    }

    /// <summary>The first data load, with this screen's lifetime.</summary>
    public Task ContinueWithFetchGameData() => SystemDataController.ContinueWithFetchGameData(cancellationToken);

    /// <summary>A failed web request as every screen shows it; the retry runs the whole process again.</summary>
    public void HandleException(WebRequestException failure, Action retry) => requests.HandleException(failure, retry);

    /// <summary>
    /// Any other failure, cancellation included: its own message, untranslated, also for a refusal of the sign-in
    /// service however deep it sits in aggregate errors. OK only closes the box.
    /// </summary>
    public void HandleException(Exception failure)
    {
        if (failure is WebRequestException web)
        {
            HandleException(web, SignInAnonymously);
            return;
        }
        var refusal = failure as AuthServiceException ?? (failure as AggregateException).GetAuthServiceException();
        requests.HandleException(refusal ?? failure);
    }

    private void ContinueApp(IUser user)
    {
        ViewManager.Dispose();
        mainView.Present(user);
    }
}
