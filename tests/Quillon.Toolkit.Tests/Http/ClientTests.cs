/*
 * Sends requests through DefaultHttpClient to a loopback server and checks both ends: what the
 * server received and what the caller got back. A test sets the answer, sends through Send or
 * Fails, and then inspects server.Requests, the response or the exception. TestLoop drives the
 * awaiting side and the engine clock, so a timeout is reached by stepping frames instead of by
 * waiting. LogCapture holds the lines that verbose settings write.
 */
using Feltrise.Engine;
using Feltrise.Engine.Graphics;
using Feltrise.Engine.Logging;
using Feltrise.Engine.Web;
using Quillon.Http;
using SkiaSharp;

namespace Quillon.Toolkit.Tests.Http;

/// <summary>The client against a real HTTP server on loopback.</summary>
public sealed class ClientTests : IDisposable
{
    private readonly TestLoop loop = new();
    private readonly LogCapture log = new();
    /// <summary>
    /// The reply to requests, which a test replaces before it sends; by default a 200 with a small
    /// JSON body.
    /// </summary>
    private Func<ReceivedRequest, Reply?> answer = _ => new Reply(200, "{\"ok\":true}");
    private readonly LoopbackServer server;

    /// <summary>
    /// The lambda reads the field at each request. Passing the delegate itself would fix the
    /// default answer, and later assignments would have no effect.
    /// </summary>
    public ClientTests() => server = new LoopbackServer(request => answer(request));

    public void Dispose()
    {
        // Released in the reverse order of creation, with the loop last.
        server.Dispose();
        log.Dispose();
        loop.Dispose();
    }

    /// <summary>
    /// The server's address is given as both the usual and the debug host, so requests reach it
    /// whichever of the two is chosen.
    /// </summary>
    private LocalApiConfig Config(bool verbose = false, int timeout = 0, bool httpContinue = false) =>
        new(verbose, httpContinue, Protocol.http, server.Host, server.Host, timeout);

    private IHttpResponse Send(IApiRequest request)
    {
        // The client is disposed only after the loop has run the send to its end.
        using var client = new DefaultHttpClient(request);
        return loop.Await(client.Send(CancellationToken.None));
    }

    /// <summary>
    /// Runs a send that must fail and returns the exception, so that the test can check its parts.
    /// A send that succeeds fails the test here.
    /// </summary>
    private WebRequestException Fails(IApiRequest request)
    {
        using var client = new DefaultHttpClient(request);
        return Assert.Throws<WebRequestException>(() => loop.Await(client.Send(CancellationToken.None)));
    }

    /// <summary>
    /// Also asserts that exactly one request arrived, so a repeated send would be noticed.
    /// </summary>
    private ReceivedRequest Received() => Assert.Single(server.Requests);

    [Fact]
    public void A_url_encoded_form_arrives_as_sent()
    {
        var form = new WebForm();
        form.AddField("api_key", "k&1");
        form.AddField("name", "Ana María");
        var request = new DefaultWWWFormRequest { Method = HttpMethod.POST, Url = "v1/lobby/rooms", Headers = new Dictionary<string, string> { ["X-Trace"] = "7" }, Body = form, ApiConfig = Config() };

        var response = Send(request);

        Assert.Equal(200, response.StatusCode);
        Assert.Equal("{\"ok\":true}", response.Content);
        var received = Received();
        Assert.Equal(("POST", "/v1/lobby/rooms"), (received.Method, received.Target));
        Assert.Equal("application/x-www-form-urlencoded", received.Headers["Content-Type"]);
        Assert.Equal("7", received.Headers["X-Trace"]);
        // The ampersand inside the value becomes %26, or it would start a new field. The space
        // becomes a plus sign, and í its two UTF-8 bytes, %C3%AD.
        Assert.Equal("api_key=k%261&name=Ana+Mar%C3%ADa", received.BodyText);
    }

    [Fact]
    public void A_form_with_a_file_arrives_as_multipart()
    {
        var form = new WebForm();
        form.AddField("user", "7");
        // The bytes are not valid UTF-8 and contain 0x0D 0x0A, the line break that multipart also
        // puts around its parts, so treating the file as text or splitting on lines would damage
        // it.
        byte[] picture = [0xFF, 0xD8, 0x00, 0x0D, 0x0A, 0xFF];
        form.AddBinaryData("avatar", picture, "photo_A1.jpg", "image/jpeg");
        var request = new DefaultWWWFormRequest { Method = HttpMethod.POST, Url = "upload", Headers = new Dictionary<string, string>(), Body = form, ApiConfig = Config() };

        Send(request);

        var received = Received();
        var type = received.Headers["Content-Type"];
        Assert.StartsWith("multipart/form-data; boundary=", type);
        // The sender picks the boundary, so it is read from the header instead of being expected.
        var boundary = type["multipart/form-data; boundary=".Length..];
        var parts = Multipart.Split(received.Body, boundary);
        Assert.Equal(2, parts.Count);
        Assert.Contains("name=\"user\"", parts[0].Head);
        Assert.Equal("7"u8.ToArray(), parts[0].Body);
        Assert.Contains("name=\"avatar\"; filename=\"photo_A1.jpg\"", parts[1].Head);
        Assert.Contains("Content-Type: image/jpeg", parts[1].Head);
        Assert.Equal(picture, parts[1].Body);
    }

    [Fact]
    public void A_text_post_sends_raw_utf8_with_only_the_callers_content_type()
    {
        var bare = new DefaultHttpRequest { Method = HttpMethod.POST, Url = "raw", Headers = new Dictionary<string, string>(), Body = "ñ=1", ApiConfig = Config() };
        var typed = new DefaultHttpRequest { Method = HttpMethod.PUT, Url = "raw", Headers = new Dictionary<string, string> { ["Content-Type"] = "application/json" }, Body = "{}", ApiConfig = Config() };

        Send(bare);
        Send(typed);

        var received = server.Requests.ToArray();
        Assert.Equal("ñ=1", received[0].BodyText);
        // No default type is filled in for a text body; the header appears only when the caller
        // sets it, as the second request does.
        Assert.False(received[0].Headers.ContainsKey("Content-Type"));
        Assert.Equal(("PUT", "{}", "application/json"), (received[1].Method, received[1].BodyText, received[1].Headers["Content-Type"]));
    }

    [Fact]
    public void A_form_put_sends_the_encoded_bytes_without_the_forms_content_type()
    {
        var form = new WebForm();
        form.AddField("a", "1");
        Send(new DefaultWWWFormRequest { Method = HttpMethod.PUT, Url = "f", Headers = new Dictionary<string, string>(), Body = form, ApiConfig = Config() });

        var received = Received();
        Assert.Equal(("PUT", "a=1"), (received.Method, received.BodyText));
        // Unlike a POST, a PUT takes only the form's bytes, so a caller who needs the content type
        // has to put it in Headers.
        Assert.False(received.Headers.ContainsKey("Content-Type"));
    }

    [Fact]
    public void Each_method_gives_its_kind_of_response()
    {
        // The path chooses the reply. The HEAD and DELETE replies are given a body as well, to
        // show that neither turns up in Content.
        answer = request => request.Target switch
        {
            "/picture" => new Reply(200, ContentType: "image/png", Bytes: Png(3, 2)),
            "/head" => new Reply(200, "ignored") { Headers = { ["X-Version"] = "9" } },
            _ => new Reply(200, "gone"),
        };
        DefaultHttpRequest Of(HttpMethod method, string url) => new() { Method = method, Url = url, Headers = new Dictionary<string, string>(), ApiConfig = Config() };

        var picture = Assert.IsType<DefaultTextureResponse>(Send(Of(HttpMethod.GET_TEXTURE, "picture")));
        var head = Assert.IsType<DefaultHeadResponse>(Send(Of(HttpMethod.HEAD, "head")));
        var delete = Assert.IsType<DefaultResponse>(Send(Of(HttpMethod.DELETE, "item/3")));

        // A picture's Content is empty while a HEAD or DELETE response has null, so the two cases
        // are not interchangeable for callers.
        Assert.Equal(("", 3, 2), (picture.Content, picture.Texture!.Width, picture.Texture.Height));
        Assert.Null(head.Content);
        Assert.Equal("9", head.Headers!["X-Version"]);
        Assert.Equal((200L, null), (delete.StatusCode, delete.Content));
        Assert.Equal(["GET", "HEAD", "DELETE"], server.Requests.Select(r => r.Method));
    }

    [Fact]
    public void Awaiting_a_request_resumes_on_the_loop_thread()
    {
        var loopThread = Environment.CurrentManagedThreadId;
        // Starts on the test's thread, which is the one that runs the loop; the id is taken after
        // the await and so shows where the continuation ran.
        async Task<int> ResumedOn()
        {
            using var client = new DefaultHttpClient(new DefaultHttpRequest { Method = HttpMethod.GET, Url = "x", Headers = new Dictionary<string, string>(), ApiConfig = Config() });
            await client.Send(CancellationToken.None);
            return Environment.CurrentManagedThreadId;
        }

        Assert.Equal(loopThread, loop.Await(ResumedOn()));
    }

    [Fact]
    public void A_status_outside_2xx_that_is_no_error_still_gives_a_response()
    {
        // A 304 is neither a success nor raised as an error, so a caller cannot take the lack of
        // an exception for success and must look at IsSuccessStatusCode.
        answer = _ => new Reply(304);
        var response = Send(new DefaultHttpRequest { Method = HttpMethod.GET, Url = "cached", Headers = new Dictionary<string, string>(), ApiConfig = Config() });
        Assert.Equal(304, response.StatusCode);
        Assert.False(response.IsSuccessStatusCode);
    }

    /// <summary>
    /// The message is the status line, followed by a line break and the body. A body of blanks only
    /// is left out of the message, yet Text still returns it unchanged.
    /// </summary>
    [Theory]
    [InlineData(404, "{\"error\":\"no room\"}", "HTTP/1.1 404 Not Found\n{\"error\":\"no room\"}")]
    [InlineData(500, "  ", "HTTP/1.1 500 Internal Server Error")]
    public void An_error_status_raises_with_the_code_and_the_body(int status, string body, string message)
    {
        answer = _ => new Reply(status, body);
        var failure = Fails(new DefaultHttpRequest { Method = HttpMethod.GET, Url = "x", Headers = new Dictionary<string, string>(), ApiConfig = Config() });

        Assert.Equal(WebRequestResult.ProtocolError, failure.Result);
        Assert.Equal(status, failure.ResponseCode);
        Assert.Equal(body, failure.Text);
        Assert.Equal(message, failure.Message);
        Assert.Equal("close", failure.ResponseHeaders["Connection"]);
    }

    [Fact]
    public void A_refused_connection_raises_a_connection_error()
    {
        // Nothing listens on this port, so the connection is refused before there is any response.
        var config = new LocalApiConfig(false, false, Protocol.http, $"127.0.0.1:{LoopbackServer.ClosedPort()}", null, 0);
        var failure = Fails(new DefaultHttpRequest { Method = HttpMethod.GET, Url = "x", Headers = new Dictionary<string, string>(), ApiConfig = config });

        Assert.Equal(WebRequestResult.ConnectionError, failure.Result);
        // With no response there is no status or body to report, so the code is 0 and the text
        // null; Error carries the reason.
        Assert.Equal(0, failure.ResponseCode);
        Assert.Null(failure.Text);
        Assert.False(string.IsNullOrEmpty(failure.Error));
    }

    [Fact]
    public void A_silent_server_times_out_on_the_engine_clock()
    {
        answer = _ => Reply.Hang;
        using var client = new DefaultHttpClient(new DefaultHttpRequest { Method = HttpMethod.GET, Url = "slow", Headers = new Dictionary<string, string>(), ApiConfig = Config(timeout: 5) });
        var send = client.Send(CancellationToken.None);
        // Blocks the loop's thread in real time until the request is at the server, so the timeout
        // that follows is spent waiting for the answer, not for the connection.
        Assert.True(server.Arrived.WaitOne(TimeSpan.FromSeconds(10)));

        // Engine seconds against a limit of 5: after 4 the send is still pending, and 1.5 more
        // makes 5.5, which is past it.
        loop.Frame(4);
        Assert.False(send.IsCompleted);
        loop.Frame(1.5);

        var failure = Assert.Throws<WebRequestException>(() => loop.Await(send));
        // A timeout is reported as a connection error, told apart by its text.
        Assert.Equal((WebRequestResult.ConnectionError, "Request timeout"), (failure.Result, failure.Error));
    }

    [Fact]
    public void Cancelling_aborts_the_request_and_logs_no_response()
    {
        answer = _ => Reply.Hang;
        using var cancel = new CancellationTokenSource();
        using var client = new DefaultHttpClient(new DefaultHttpRequest { Method = HttpMethod.GET, Url = "slow", Headers = new Dictionary<string, string>(), ApiConfig = Config(verbose: true) });
        var send = client.Send(cancel.Token);
        // Cancelling only after arrival makes sure that a request already under way is aborted,
        // not one that never started.
        Assert.True(server.Arrived.WaitOne(TimeSpan.FromSeconds(10)));

        cancel.Cancel();

        loop.AwaitCancelled(send);
        // Verbose logging writes one line before sending and one on a response, so a single line
        // shows that the second was not written.
        var line = Assert.Single(log.Messages(LogLevel.Info));
        Assert.StartsWith("Request to ", line);
    }

    [Fact]
    public void Verbose_settings_log_the_request_and_the_response()
    {
        var request = new DefaultHttpRequest { Method = HttpMethod.POST, Url = "v1/ping", Headers = new Dictionary<string, string> { ["A"] = "b" }, Body = "hi", ApiConfig = Config(verbose: true) };

        Send(request);
        var url = $"http://{server.Host}/v1/ping";
        // Sent with verbose off, so it must add nothing to the two entries expected below.
        Send(new DefaultHttpRequest { Method = HttpMethod.GET, Url = "quiet", Headers = new Dictionary<string, string>(), ApiConfig = Config() });

        // The texts must match to the letter, odd spelling included. Clock.Now is read here after
        // both sends, so the comparison relies on the engine clock not having moved since the
        // entries were written.
        Assert.Equal(
            [
                $"Request to {url} sended at: {Clock.Now}\nMethod: POST\nUrl: v1/ping\nHeaders: \n\tA: b\nBody: hi",
                $"Response received at: {Clock.Now}\nStatus Code: 200\nContent: \n{{\"ok\":true}}",
            ],
            log.Messages(LogLevel.Info));
    }

    [Fact]
    public void The_continue_handshake_follows_the_settings()
    {
        var form = new WebForm();
        form.AddField("a", "1");
        // The same form is sent twice, and only the httpContinue setting differs, so a difference
        // in the Expect header comes from that setting.
        Send(new DefaultWWWFormRequest { Method = HttpMethod.POST, Url = "c", Headers = new Dictionary<string, string>(), Body = form, ApiConfig = Config(httpContinue: true) });
        Send(new DefaultWWWFormRequest { Method = HttpMethod.POST, Url = "c", Headers = new Dictionary<string, string>(), Body = form, ApiConfig = Config() });

        var received = server.Requests.ToArray();
        Assert.Equal("100-continue", received[0].Headers["Expect"]);
        Assert.False(received[1].Headers.ContainsKey("Expect"));
        // The body still arrives whole when the handshake comes before it.
        Assert.Equal("a=1", received[0].BodyText);
    }

    [Fact]
    public void A_picture_that_does_not_decode_is_a_data_processing_error()
    {
        // The transfer itself succeeds with 200, so the failure comes from decoding, and the
        // exception keeps that status.
        answer = _ => new Reply(200, "<html>not a picture</html>", "text/html");
        var failure = Fails(new DefaultHttpRequest { Method = HttpMethod.GET_TEXTURE, Url = "p.png", Headers = new Dictionary<string, string>(), ApiConfig = Config() });
        Assert.Equal((WebRequestResult.DataProcessingError, 200L), (failure.Result, failure.ResponseCode));
    }

    /// <summary>
    /// Draws a one-colour picture, orange-red unless a colour is given, and encodes it as PNG.
    /// ToArray copies the bytes, so the result outlives the Skia objects disposed here.
    /// </summary>
    internal static byte[] Png(int width, int height, SKColor? colour = null)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(colour ?? SKColors.OrangeRed);
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
