using Feltrise.Engine.Ui.Widgets;

namespace Feltrise.Engine.Web.Pages;

/// <summary>
/// A web page inside the interface: it loads http and https pages through the engine's web requests, shows them
/// with the engine's widgets in the caller's colours (headings, paragraphs, lists, links, tables, simple forms) and
/// scrolls them. It runs no scripts and reads no style sheets.
/// A navigation (link, form or redirect) to <see cref="MessageScheme"/> is not loaded: it raises
/// <see cref="MessageReceived"/> with the address's path and query arguments, which is how a page talks to the app.
/// A page that cannot be shown raises <see cref="LoadingError"/>; the page shown before stays.
/// </summary>
public sealed partial class WebPageView : Panel, IPageHost
{
    /// <summary>The scheme the app listens on unless the caller picks another.</summary>
    public const string DefaultMessageScheme = "feltrise-page";

    public WebPageView(WebPageTheme? theme = null, string? name = null) : base(name ?? "WebPageView")
    {
        Theme = theme ?? WebPageTheme.Dark;
        look = new PageLook(Theme);
        BuildFrame();
    }

    public WebPageTheme Theme { get; }

    /// <summary>
    /// Addresses of this scheme (<c>feltrise-page://deposit?status=ok</c>) are messages to the app, never loaded.
    /// </summary>
    public string MessageScheme { get; set; } = DefaultMessageScheme;

    /// <summary>How long a page may take to answer, in seconds on the engine's clock.</summary>
    public int TimeoutSeconds { get; set; } = 30;

    /// <summary>The address of the page shown (after redirects); null before the first page.</summary>
    public string? Url { get; private set; }

    /// <summary>The shown page's title; empty when it has none.</summary>
    public string Title { get; private set; } = "";

    public bool IsLoading { get; private set; }

    /// <summary>Opens mail links outside the app (through <see cref="ExternalLinks"/>); unset, they are refused.</summary>
    public Action<string>? OpenExternal { get; set; }

    /// <summary>Asked when the player presses back (Escape); unset means yes. The close button does not ask.</summary>
    public Func<bool>? ShouldClose { get; set; }

    /// <summary>A page sent a message: a navigation to the message scheme.</summary>
    public event Action<WebPageMessage>? MessageReceived;

    /// <summary>A navigation failed: its code (<see cref="WebPageErrors"/> or the HTTP status), a text to show, and the address.</summary>
    public event Action<int, string, string>? LoadingError;

    /// <summary>A page has been shown; with its address.</summary>
    public event Action<string>? PageLoaded;

    /// <summary>
    /// The player asked to leave: the frame's close button, or back when <see cref="ShouldClose"/> allows it. The
    /// view does not close itself; the caller dismisses it.
    /// </summary>
    public event Action? CloseRequested;

    /// <summary>Asks to close as the back key does; returns whether <see cref="CloseRequested"/> was raised.</summary>
    public bool RequestClose()
    {
        if (!(ShouldClose?.Invoke() ?? true))
            return false;
        CloseRequested?.Invoke();
        return true;
    }

    private void ReportError(int code, string text, string payload) => LoadingError?.Invoke(code, text, payload);
}
