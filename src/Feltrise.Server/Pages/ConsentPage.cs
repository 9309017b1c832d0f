/*
 * Serves a local sign-in form in place of a provider's consent page and returns the browser to the
 * app with a code. The GET handler checks the request and carries provider, return address and
 * state through hidden fields. The POST handler checks them again, then redirects with either a
 * cancellation or a code issued for the provider and the typed e-mail. Both handlers share
 * Refusal, which in turn uses IsSafeReturn to judge the return address.
 */
using System.Net;
using Feltrise.Protocol.Auth;
using Feltrise.Server.Auth;

namespace Feltrise.Server.Pages;

/// <summary>
/// Plays Google's and Apple's consent pages, and says so. It is served to loopback callers only and sends the
/// browser back only to a loopback address or the app's own scheme.
/// </summary>
public static class ConsentPage
{
    public static void MapConsent(this IEndpointRouteBuilder app)
    {
        app.MapGet(AuthPaths.Consent, (HttpContext http) =>
        {
            if (Refusal(http, http.Request.Query["provider"], http.Request.Query["redirect_uri"]) is { } refused)
                return refused;
            var provider = http.Request.Query["provider"].ToString();
            var name = provider == AuthProviders.Google ? "Google" : "Apple";
            return PageLayout.Html($"{name} (stand-in)", $"""
                <h1>{name} sign-in: a stand-in</h1>
                <p>This page stands in for {name} on this local server. No real {name} account is used or contacted.</p>
                <form method="post" action="{AuthPaths.Consent}">
                <input type="hidden" name="provider" value="{PageLayout.Encode(provider)}">
                <input type="hidden" name="redirect_uri" value="{PageLayout.Encode(http.Request.Query["redirect_uri"].ToString())}">
                <input type="hidden" name="state" value="{PageLayout.Encode(http.Request.Query["state"].ToString())}">
                <p><input name="email" type="email" placeholder="the {name} account's e-mail" required></p>
                <button name="choice" value="allow">Continue</button> <button name="choice" value="cancel" formnovalidate>Cancel</button>
                </form>
                """);
        });
        app.MapPost(AuthPaths.Consent, async (HttpContext http, ConsentCodes codes) =>
        {
            if (!http.Request.HasFormContentType)
                return Results.BadRequest();
            var form = await http.Request.ReadFormAsync();
            // The hidden fields come back from the browser and may differ from what the GET
            // checked, so the same test runs again.
            if (Refusal(http, form["provider"], form["redirect_uri"]) is { } refused)
                return refused;
            // Encoded so that an "&" or "=" inside the state cannot split it into further query
            // parameters.
            var state = WebUtility.UrlEncode(form["state"].ToString());
            var back = form["redirect_uri"].ToString();
            var join = back.Contains('?') ? "&" : "?";
            // Anything but "allow", a missing choice included, counts as cancelled. This comes
            // before the e-mail check because the Cancel button skips the browser's validation and
            // may post an empty address.
            if (form["choice"] != "allow")
                return Results.Redirect($"{back}{join}error=cancelled&state={state}");
            string email;
            try
            {
                email = Credentials.Email(form["email"]);
            }
            catch (AuthFailure)
            {
                return PageLayout.Html("Sign-in", "<h1>That address is not valid.</h1>", StatusCodes.Status400BadRequest);
            }
            var code = codes.Issue(form["provider"].ToString(), email);
            return Results.Redirect($"{back}{join}code={code}&state={state}");
        }).DisableAntiforgery();
    }

    /// <summary>Why the page will not serve this request, or null when it may.</summary>
    private static IResult? Refusal(HttpContext http, string? provider, string? redirect)
    {
        // An unknown remote address is refused just like one from another machine.
        if (http.Connection.RemoteIpAddress is not { } caller || !IPAddress.IsLoopback(caller))
            return Results.StatusCode(StatusCodes.Status403Forbidden);
        // The provider must be a federated one, which lets the GET handler treat whatever is not
        // Google as Apple.
        if (provider is null || !AuthProviders.IsFederated(provider) || !IsSafeReturn(redirect))
            return PageLayout.Html("Sign-in", "<h1>This sign-in request is not valid.</h1>", StatusCodes.Status400BadRequest);
        return null;
    }

    /// <summary>Only the device itself may receive the code: a loopback web address or the app's own scheme.</summary>
    public static bool IsSafeReturn(string? redirect) =>
        Uri.TryCreate(redirect, UriKind.Absolute, out var uri)
        && (uri.Scheme == "feltrise" || uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback)
        && string.IsNullOrEmpty(uri.UserInfo);
}
