/*
 * Loads a page by sending one request per hop and deciding after each answer whether to go on. A
 * redirect is resolved and classified first, and either ends the run as a message or a failure or
 * replaces the current request for the next hop. An answer that is no redirect must succeed and
 * look like HTML to become a page.
 */
using System.Net.Http.Headers;

namespace Feltrise.Engine.Web.Pages;

/// <summary>
/// Fetches one page through the engine's web requests, following redirects here rather than in the transfer: a
/// redirect may lead to the message scheme (a message, not a load) or to an address the view refuses.
/// </summary>
internal static class PageFetch
{
    public const int MaxRedirects = 10;

    public static async Task<PageOutcome> Run(PageRequest request, string messageScheme, int timeoutSeconds, CancellationToken token)
    {
        var current = request;
        // The first request plus ten redirects make at most 11 sends; an eleventh redirect ends
        // the loop and is reported as a failure.
        for (var hop = 0; hop <= MaxRedirects; hop++)
        {
            using var web = current.Form is { } form ? WebRequest.Post(current.Address, form) : WebRequest.Get(current.Address);
            web.Timeout = timeoutSeconds;
            web.FollowRedirects = false;
            web.SetRequestHeader("Accept", "text/html,application/xhtml+xml;q=0.9,*/*;q=0.1");
            await web.SendAsync(token);
            // Cancellation leaves as an exception, before the result could be read as a connection
            // failure.
            token.ThrowIfCancellationRequested();

            // A timeout is told from other connection errors by this exact text alone, so it must
            // match what the request reports.
            if (web.Result == WebRequestResult.ConnectionError)
                return Failed(web.Error == "Request timeout" ? WebPageErrors.TimedOut : WebPageErrors.CannotConnect, web.Error, current.Address);
            if (web.ResponseCode is >= 300 and < 400 && web.ResponseHeaders.TryGetValue("Location", out var location))
            {
                // Location may be relative, so it is resolved against this hop's address, not the
                // first one.
                var (kind, target) = PageAddress.Resolve(current.Address, location, messageScheme);
                switch (kind)
                {
                    case AddressKind.Message:
                        // Resolve gives this kind only for an address that IsMessageAddress
                        // accepted, which the null-forgiving mark relies on.
                        return new PageOutcome.Message(WebPageMessage.Read(target, messageScheme)!);
                    case AddressKind.Refused:
                        return Failed(WebPageErrors.AddressRefused, $"The page sent the view to an address it does not open: {target}", target);
                }
                // 307 and 308 repeat the request as it was; the others fetch the new address.
                current = web.ResponseCode is 307 or 308 ? current with { Address = target } : new PageRequest(target);
                continue;
            }
            if (web.Result != WebRequestResult.Success)
                return Failed((int)web.ResponseCode, web.Error, current.Address);
            if (!IsHtml(web))
                return Failed(WebPageErrors.NotAPage, $"The address did not answer with a web page ({ContentType(web) ?? "no content type"})", current.Address);
            // Carries the address of the last hop, which differs from the requested one after a
            // redirect.
            return new PageOutcome.Page(web.DownloadedText ?? "", current.Address);
        }
        return Failed(WebPageErrors.TooManyRedirects, "The page redirected too many times", current.Address);
    }

    private static bool IsHtml(WebRequest web)
    {
        // Without a readable content type the body decides: its first character after white space
        // must be an opening angle bracket.
        if (ContentType(web) is not { } type)
            return (web.DownloadedText ?? "").TrimStart().StartsWith('<');
        return type is "text/html" or "application/xhtml+xml";
    }

    /// <summary>
    /// Parameters and case are dropped, so "Text/HTML; charset=utf-8" gives "text/html"; a missing
    /// or malformed header gives null.
    /// </summary>
    private static string? ContentType(WebRequest web) =>
        web.ResponseHeaders.TryGetValue("Content-Type", out var header) && MediaTypeHeaderValue.TryParse(header, out var type)
            ? type.MediaType?.ToLowerInvariant()
            : null;

    private static PageOutcome.Failure Failed(int code, string? text, string payload) =>
        new(code, text ?? "The page could not be loaded", payload);
}
