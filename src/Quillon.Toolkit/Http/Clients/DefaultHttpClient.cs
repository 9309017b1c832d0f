/*
 * Turns a request record into an engine web request, sends it and wraps the result in a response
 * chosen by method. The constructor checks the record, builds the web request from its method and
 * body type, then applies headers and options. Send awaits it and creates the response over that
 * same web request, which Dispose releases.
 */
using System.Text;
using Feltrise.Engine;
using Feltrise.Engine.Logging;
using Feltrise.Engine.Web;

namespace Quillon.Http;

/// <summary>
/// Wraps exactly one engine web request, built at construction from the request record. <see cref="Send"/> yields
/// a response for every request that completes, whatever its status; errors raise <see cref="WebRequestException"/>.
/// </summary>
public class DefaultHttpClient : HttpClient
{
    private readonly IApiRequest request;
    private readonly WebRequest webRequest;

    public DefaultHttpClient(IApiRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        this.request = request;
        // Settings are required here even though GetFullUrl can do without them.
        var config = request.ApiConfig ?? throw new ArgumentException("The request has no API settings.", nameof(request));
        // An empty dictionary is accepted, null is not, and requests made in code start with null.
        // Kept in a local because a stored request builds a new dictionary at every read.
        var headers = request.Headers ?? throw new ArgumentException("The request has no header dictionary.", nameof(request));
        // The address and body are fixed now: changing the record's Url or Body afterwards does
        // not alter what is sent.
        webRequest = Build(request, request.GetFullUrl());
        foreach (var (name, value) in headers)
            webRequest.SetRequestHeader(name, value);
        webRequest.UseHttpContinue = config.EnableHttpContinue;
        webRequest.Timeout = config.Timeout;
    }

    public override async Task<IHttpResponse> Send(CancellationToken cancellationToken)
    {
        var verbose = request.ApiConfig?.EnableVerbose ?? false;
        if (verbose)
            Log.Info(string.Format("Request to {0} sended at: {1}", request.GetFullUrl(), Clock.Now) + string.Format("\n{0}", request));

        // Throws for connection, protocol and data-processing results, so after an HTTP error
        // status neither the response nor the second log entry is made.
        await webRequest.SendChecked(cancellationToken);

        // The method is read again here, so it must not change between construction and Send, or
        // the response kind would no longer fit the web request.
        IHttpResponse response = request.Method switch
        {
            HttpMethod.GET or HttpMethod.POST or HttpMethod.PUT or HttpMethod.DELETE => new DefaultResponse(webRequest),
            HttpMethod.GET_TEXTURE => new DefaultTextureResponse(webRequest),
            HttpMethod.HEAD => new DefaultHeadResponse(webRequest),
            _ => throw new NotImplementedException($"No response for the method {request.Method}."),
        };
        if (verbose)
            Log.Info(string.Format("Response received at: {0}", Clock.Now) + string.Format("\n{0}", response));
        return response;
    }

    public override void Abort() => webRequest.Abort();

    public override void Dispose() => webRequest.Dispose();

    /// <summary>
    /// Arms are tried in order on method and body type together. A POST or PUT that is neither text
    /// nor form reaches the last arm and throws from the constructor; a null form is sent as a new,
    /// empty one.
    /// </summary>
    private static WebRequest Build(IApiRequest request, string url) => (request.Method, request) switch
    {
        (HttpMethod.GET, _) => WebRequest.Get(url),
        (HttpMethod.GET_TEXTURE, _) => WebRequest.GetPicture(url),
        (HttpMethod.HEAD, _) => WebRequest.Head(url),
        // The client names no content type for text: the request's headers supply one when wanted.
        (HttpMethod.POST, IHttpRequest text) => new WebRequest(url, "POST", Utf8(text.Body)),
        (HttpMethod.POST, IWWWFormRequest form) => WebRequest.Post(url, form.Body ?? new WebForm()),
        (HttpMethod.PUT, IHttpRequest text) => WebRequest.Put(url, Utf8(text.Body)),
        // A form PUT sends the encoded bytes alone, without the form's content type.
        (HttpMethod.PUT, IWWWFormRequest form) => WebRequest.Put(url, (form.Body ?? new WebForm()).Data),
        (HttpMethod.DELETE, _) => WebRequest.Delete(url),
        _ => throw new NotImplementedException($"No web request for {request.Method} on {request.GetType().Name}."),
    };

    /// <summary>
    /// A null body is encoded like an empty one, so callers need no check. Lengths are in bytes:
    /// "é" gives two.
    /// </summary>
    private static byte[] Utf8(string? body) => Encoding.UTF8.GetBytes(body ?? "");
}
