using Feltrise.Api.Controllers;
using Feltrise.Engine.Device;
using Feltrise.Engine.Logging;
using Feltrise.Engine.Web;
using Quillon.Http;

namespace Feltrise.Shell.Controllers;

// The app-wide error policy as start-up applies it. What is shown is the failure's own text: the error text after
// an HTTP 500, the server's message (else the error text) after another status, the message of any other failure.
public sealed partial class App
{
    private const int ServerErrorStatus = 500;

    /// <summary>
    /// A failed web request: the retry dialog after a connection error, whose button runs <paramref name="retry"/>;
    /// after an HTTP 500 the error text and a button that quits; after any other status the server's message and a
    /// button that signs out and opens the launch screen.
    /// </summary>
    public void HandleException(WebRequestException failure, Action retry)
    {
        Log.Exception(failure, "starting the app");
        if (failure.Result == WebRequestResult.ConnectionError)
        {
            Log.Warning("Connection error: " + failure.Message);
            netErrorView.Present(retry);
            return;
        }
        if (failure.ResponseCode == ServerErrorStatus)
        {
            messageView.Present(failure.Error ?? "", Application.Quit);
            return;
        }
        // A message the server sent counts even when it is empty; a body that is no envelope gives the error text.
        var text = ApiResponse.TryParse(failure.Text)?.Message ?? failure.Error ?? "";
        messageView.Present(text, () =>
        {
            AuthController.SignOut();
            launchScreen.Present();
            messageView.Dismiss();
        });
    }

    /// <summary>Any other failure: its message, and a button that quits.</summary>
    public void HandleException(Exception failure)
    {
        Log.Exception(failure, "starting the app");
        messageView.Present(failure.Message, Application.Quit);
    }

    /// <summary>
    /// The update dialog's button: the store address when it is one the system may open (a web address), else the
    /// blank page. Addresses come from the backend, so nothing else reaches the system's handler.
    /// </summary>
    public static void OpenStore(string? storeUrl)
    {
        var address = Uri.TryCreate(storeUrl, UriKind.Absolute, out var uri) && UrlOpener.IsAllowed(uri.AbsoluteUri)
            ? uri.AbsoluteUri
            : UrlOpener.Blank;
        UrlOpener.Open(address);
    }
}
