namespace Feltrise.Engine.Web.Pages;

/// <summary>One navigation of the view: a GET of an address, or a form posted to it.</summary>
internal sealed record PageRequest(string Address, WebForm? Form = null)
{
    public bool IsPost => Form is not null;
}

/// <summary>How a navigation ended.</summary>
internal abstract record PageOutcome
{
    /// <summary>An HTML page, with the address that answered (after redirects).</summary>
    public sealed record Page(string Html, string Address) : PageOutcome;

    /// <summary>The page (or a redirect) went to the message scheme.</summary>
    public sealed record Message(WebPageMessage Content) : PageOutcome;

    public sealed record Failure(int Code, string Text, string Payload) : PageOutcome;
}
