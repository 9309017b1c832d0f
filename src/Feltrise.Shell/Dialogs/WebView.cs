using Feltrise.Engine.Device;
using Feltrise.Engine.Tasks;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Web.Pages;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Views;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Shell.Dialogs;

/// <summary>
/// A page of the maker's site inside the app. A fresh page view is made at each presentation, over the frame's
/// page area, and destroyed at each dismissal. The page's messages go to the caller's action; back never closes the
/// page (only the caller's dismissal, or the close button bound to it, does); a page that fails to load shows its
/// error in the message box, in front of the page, which stays.
/// </summary>
public sealed partial class WebView : ViewBehaviour<Uri, Action<WebPageMessage>?>
{
    private Element content = null!;
    private CanvasGroup canvasGroup = null!;
    private Element iFrame = null!;
    private readonly StringViewController messageView = ShellRecords.Message;
    private UriViewController owner = null!;
    private WebPageView? webView;
    private Action<WebPageMessage>? callback;
    private bool readingFrame;

    /// <summary>The page view of this presentation, while there is one.</summary>
    public WebPageView? PageView => webView;

    public override async Task Present(Uri T0Value, Action<WebPageMessage>? T1Value)
    {
        callback = T1Value;
        FitFrame();
        UiRoot.Resized -= FitFrame;
        UiRoot.Resized += FitFrame;
        await ViewManager.FadeIn(content, canvasGroup);
        if (iFrame.IsDestroyed)
            return;
        webView = new WebPageView(name: "Page");
        iFrame.Add(webView.Stretch());
        webView.MessageReceived += message => OnMessageReceived(webView, message);
        webView.ShouldClose = () => OnShouldClose(webView);
        webView.LoadingError += (code, text, payload) => OnLoadingErrorReceived(webView, code, text, payload);
        webView.CloseRequested += owner.Dismiss;
        webView.OpenExternal = address => UrlOpener.Open(address);
        webView.Load(T0Value.AbsoluteUri).Forget("loading a web page");
    }

    public override Task Dismiss()
    {
        UiRoot.Resized -= FitFrame;
        webView?.Destroy();
        webView = null;
        return ViewManager.InstantFadeOut(canvasGroup);
    }

    protected override void OnDestroyed() => UiRoot.Resized -= FitFrame;

    public void OnMessageReceived(WebPageView view, WebPageMessage message) => callback?.Invoke(message);

    /// <summary>Back never closes the page.</summary>
    public bool OnShouldClose(WebPageView view) => false;

    public void OnLoadingErrorReceived(WebPageView view, int errorCode, string errorMessage, string payload) =>
        messageView.Present(errorMessage, messageView.Dismiss);
}
