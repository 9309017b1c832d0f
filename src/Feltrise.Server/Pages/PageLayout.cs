/*
 * Wraps a title and a body in the shared HTML frame and returns it with the given status.
 */
using System.Net;

namespace Feltrise.Server.Pages;

/// <summary>The frame of every page the server serves.</summary>
public static class PageLayout
{
    /// <summary>
    /// The title is encoded here but the body is inserted as it stands, so callers must pass
    /// outside values through Encode first. The odd brace expressions print literal braces, which
    /// the interpolated string would otherwise read as holes.
    /// </summary>
    public static IResult Html(string title, string body, int status = StatusCodes.Status200OK) => Results.Content(
        $"""
        <!DOCTYPE html>
        <html><head><meta charset="utf-8"><meta name="viewport" content="width=device-width, initial-scale=1">
        <title>{WebUtility.HtmlEncode(title)}</title>
        <style>body{"{"}font-family:sans-serif;margin:1.5em;line-height:1.5;color:#1d2330;background:#f4f1ea{"}"}
        h1{"{"}color:#1f7a4d{"}"}input,button{"{"}font-size:1em;padding:.4em;margin:.2em 0{"}"}</style>
        </head><body>{body}</body></html>
        """, "text/html; charset=utf-8", statusCode: status);

    public static string Encode(string text) => WebUtility.HtmlEncode(text);
}
