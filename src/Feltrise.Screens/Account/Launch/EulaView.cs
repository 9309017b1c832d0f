using Feltrise.Api.Controllers;
using Feltrise.Engine.Device;
using Feltrise.Engine.Tasks;
using Feltrise.Engine.Ui;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Requests;
using Feltrise.Shell.Views;
using Quillon.Http;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Screens.Account.Launch;

/// <summary>
/// The terms dialog. Accepting tells the backend, then runs the continuation it was given, which closes it: the
/// dialog never closes itself on acceptance. A failure of the server's, or any failure that is not the network's,
/// leaves the app no way on: its OK quits.
/// </summary>
public sealed partial class EulaView : ViewBehaviour<Action>
{
    private Element content = null!;
    private CanvasGroup canvasGroup = null!;
    private StandardViewController loadingView = null!;
    private Dialog1ViewController netErrorView = null!;
    private StringViewController messageView = null!;
    private Action? callback;
    private CancellationToken cancellationToken;
    private RequestRunner requests = null!;

    protected override void OnCreated()
    {
        cancellationToken = Lifetime;
        var policy = RequestPolicy.Standard with { AfterServerError = Application.Quit, AfterFailure = Application.Quit };
        requests = new RequestRunner(cancellationToken, policy) { Loading = loadingView, NetError = netErrorView, Message = messageView };
    }

    public override Task Present(Action T0Value)
    {
        callback = T0Value;
        return ViewManager.FadeIn(content, canvasGroup);
    }

    public override Task Dismiss() => ViewManager.InstantFadeOut(canvasGroup);

    /// <summary>The accept button.</summary>
    public void AcceptEula() => EulaAcceptance().Forget("accepting the terms");

    /// <summary>
    /// Posts the acceptance and, once the backend took it and the dialog is still there, runs the continuation. The
    /// session's user keeps its old answer until the next data load.
    /// </summary>
    public Task EulaAcceptance() => requests.Run(async token =>
    {
        var reply = await AccountDataController.EulaAcceptance(token);
        reply.EnsureSuccess();
        if (token.IsCancellationRequested)
            return;
        callback?.Invoke();
    });

    /// <summary>A failed web request; the retry posts the acceptance again.</summary>
    public void HandleException(WebRequestException failure, Action retry) => requests.HandleException(failure, retry);

    public void HandleException(Exception failure) => requests.HandleException(failure);

    /// <summary>The decline button: back to the launch screen, still signed in, to enter again or with another account.</summary>
    public void Decline()
    {
        ViewManager.Dispose();
        App.LaunchScreen.Present();
    }
}
