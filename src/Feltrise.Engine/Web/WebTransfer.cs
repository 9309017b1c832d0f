/*
 * Carries out one HTTP exchange for a WebRequest and turns its end, good or bad, into a
 * WebOutcome. WebRequest.SendAsync calls Run, which builds the message, sends it, reads the body
 * and lets Read sort the answer by status and download kind. Exceptions from those steps become
 * failed outcomes, because SendAsync reads the task's result directly and would never complete its
 * own task if that threw. Nothing here writes to the request; SendAsync copies the outcome into it
 * on the frame loop.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Text;
using Feltrise.Engine.Graphics;

namespace Feltrise.Engine.Web;

/// <summary>What a finished transfer hands back to its request on the frame loop.</summary>
internal sealed record WebOutcome(
    WebRequestResult Result,
    long Code,
    string? Error,
    byte[]? Bytes,
    string? Text,
    Texture? Texture,
    IReadOnlyDictionary<string, string> Headers);

/// <summary>The transfer itself, on the thread pool, over one shared connection pool.</summary>
internal static class WebTransfer
{
    /// <summary>
    /// The redirect setting belongs to the handler, not to a message, so each choice needs a client
    /// of its own, kept for the life of the process to reuse connections.
    /// </summary>
    private static readonly HttpClient client = Client(followRedirects: true);
    private static readonly HttpClient unredirected = Client(followRedirects: false);

    private static HttpClient Client(bool followRedirects) => new(new SocketsHttpHandler
    {
        PooledConnectionLifetime = TimeSpan.FromMinutes(2),
        AutomaticDecompression = DecompressionMethods.All,
        AllowAutoRedirect = followRedirects,
    })
    {
        // Each request sets its own limit on the engine's clock.
        Timeout = System.Threading.Timeout.InfiniteTimeSpan,
    };

    /// <summary>
    /// Shared by the failed outcomes, so nothing may add to it.
    /// </summary>
    private static readonly Dictionary<string, string> noHeaders = [];

    public static async Task<WebOutcome> Run(WebRequest request, TimeSpan timeLimit, CancellationToken aborted)
    {
        using var outside = Tasks.OutsideWork.Begin();
        using var timeout = new CancellationTokenSource(timeLimit, Clock.Provider);
        // Either source cancels the transfer through this one token; the separate tokens then tell
        // the handlers below which it was.
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(aborted, timeout.Token);
        try
        {
            using var message = Build(request);
            var sender = request.FollowRedirects ? client : unredirected;
            // Returns once the headers are in, so a request that keeps no body does not wait for
            // one. The body read below stays under the same time limit.
            using var response = await sender.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, linked.Token).ConfigureAwait(false);
            var bytes = request.Download == WebDownload.None || request.Method == "HEAD"
                ? null
                : await response.Content.ReadAsByteArrayAsync(linked.Token).ConfigureAwait(false);
            return Read(request, response, bytes);
        }
        catch (OperationCanceledException) when (timeout.IsCancellationRequested && !aborted.IsCancellationRequested)
        {
            // Reached only when the limit passed and nobody aborted; if both happened, the next
            // handler reports an abort.
            return Failed("Request timeout");
        }
        catch (OperationCanceledException)
        {
            return Failed("Request aborted");
        }
        catch (HttpRequestException error)
        {
            return Failed(error.InnerException is { } inner ? $"{error.Message} ({inner.Message})" : error.Message);
        }
        catch (Exception error)
        {
            // Whatever else the transfer throws (a redirect to an address it cannot connect to throws an argument
            // error) must still end the request, or its caller would wait for it forever.
            return Failed(error.Message);
        }
    }

    private static HttpRequestMessage Build(WebRequest request)
    {
        var message = new HttpRequestMessage(new HttpMethod(request.Method), request.Url);
        if (request.Upload is { } upload)
            message.Content = new ByteArrayContent(upload);
        message.Headers.ExpectContinue = request.UseHttpContinue;
        foreach (var (name, value) in request.RequestHeaders)
        {
            // Returns false for a content header, so a form's Content-Type falls through to the
            // body's headers below.
            if (message.Headers.TryAddWithoutValidation(name, value))
                continue;
            // Content headers (Content-Type and the like) belong to the body; without a body there is nowhere to put them.
            message.Content?.Headers.TryAddWithoutValidation(name, value);
        }
        return message;
    }

    private static WebOutcome Read(WebRequest request, HttpResponseMessage response, byte[]? bytes)
    {
        var code = (long)response.StatusCode;
        var headers = Headers(response);
        var text = request.Download == WebDownload.Text && bytes is not null ? Decode(bytes, response.Content.Headers.ContentType) : null;
        // Checked before any picture decoding, so a 404 with an HTML body is a ProtocolError, not
        // a broken picture. A 302 that was not followed passes as a Success, with its Location in
        // the headers.
        if (code >= 400)
        {
            var error = $"HTTP/{response.Version} {code} {response.ReasonPhrase}".TrimEnd();
            return new(WebRequestResult.ProtocolError, code, error, bytes, text, null, headers);
        }
        if (request.Download == WebDownload.Picture)
        {
            var texture = bytes is null ? null : Texture.Decode(bytes);
            if (texture is null)
                return new(WebRequestResult.DataProcessingError, code, "The downloaded data is not a picture", bytes, null, null, headers);
            return new(WebRequestResult.Success, code, null, bytes, null, texture, headers);
        }
        return new(WebRequestResult.Success, code, null, bytes, text, null, headers);
    }

    private static Dictionary<string, string> Headers(HttpResponseMessage response)
    {
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        // .NET keeps general and content headers apart; both go into one case-insensitive table.
        // Repeated values are joined, so Vary lines of Accept and Origin read "Accept, Origin".
        foreach (var (name, values) in response.Headers.Concat(response.Content.Headers))
            headers[name] = string.Join(", ", values);
        return headers;
    }

    private static string Decode(byte[] bytes, MediaTypeHeaderValue? type)
    {
        var encoding = Encoding.UTF8;
        if (type?.CharSet is { Length: > 0 } charset)
        {
            try
            {
                // A charset may arrive in quotes, which GetEncoding does not accept. An unknown
                // name throws and leaves UTF-8 in place.
                encoding = Encoding.GetEncoding(charset.Trim('"'));
            }
            catch (ArgumentException)
            {
            }
        }
        return encoding.GetString(bytes);
    }

    /// <summary>
    /// The code is 0 even when the connection broke after a status had arrived.
    /// </summary>
    private static WebOutcome Failed(string error) => new(WebRequestResult.ConnectionError, 0, error, null, null, null, noHeaders);
}
