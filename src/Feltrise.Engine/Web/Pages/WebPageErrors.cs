namespace Feltrise.Engine.Web.Pages;

/// <summary>
/// The codes of <see cref="WebPageView.LoadingError"/>. A page that answered with an HTTP error status reports that
/// status itself (404, 500, …); the codes below are negative so that they never meet one.
/// </summary>
public static class WebPageErrors
{
    /// <summary>No answer: the connection was refused, the host is unknown, or the connection broke.</summary>
    public const int CannotConnect = -1;

    /// <summary>No answer within the view's time limit.</summary>
    public const int TimedOut = -2;

    /// <summary>The answer is not an HTML page (a picture, a download, JSON).</summary>
    public const int NotAPage = -3;

    /// <summary>The address is not http or https, nor the view's message scheme.</summary>
    public const int AddressRefused = -4;

    /// <summary>Redirects went on longer than the view follows them.</summary>
    public const int TooManyRedirects = -5;
}
