using Feltrise.Engine.Graphics;

namespace Feltrise.Engine.Web;

/// <summary>
/// One HTTP request. The transfer runs off the frame loop; the request's results are filled in, and the task of
/// <see cref="SendAsync"/> completes, on the loop's thread. A request is sent once.
/// </summary>
public sealed class WebRequest : IDisposable
{
    private readonly List<KeyValuePair<string, string>> requestHeaders = [];
    private CancellationTokenSource? abort;
    private bool started;

    public WebRequest(string url, string method, byte[]? upload = null, WebDownload download = WebDownload.Text)
    {
        ArgumentNullException.ThrowIfNull(url);
        ArgumentException.ThrowIfNullOrEmpty(method);
        Url = url;
        Method = method;
        Upload = upload;
        Download = download;
    }

    public static WebRequest Get(string url) => new(url, "GET");
    public static WebRequest GetPicture(string url) => new(url, "GET", download: WebDownload.Picture);
    public static WebRequest Head(string url) => new(url, "HEAD", download: WebDownload.None);
    public static WebRequest Post(string url, byte[] data) => new(url, "POST", data);
    public static WebRequest Put(string url, byte[] data) => new(url, "PUT", data);
    public static WebRequest Delete(string url) => new(url, "DELETE", download: WebDownload.None);

    /// <summary>Posts a form, with the form's own content type.</summary>
    public static WebRequest Post(string url, WebForm form)
    {
        var request = new WebRequest(url, "POST", form.Data);
        foreach (var (name, value) in form.Headers)
            request.SetRequestHeader(name, value);
        return request;
    }

    public string Url { get; }
    public string Method { get; }
    public byte[]? Upload { get; }
    public WebDownload Download { get; }

    /// <summary>Sends "Expect: 100-continue" so the server may refuse before the body is uploaded.</summary>
    public bool UseHttpContinue { get; set; }

    /// <summary>
    /// Follows redirects between web addresses (the default). Off, a redirect ends the request with its own status
    /// and Location header, for a caller that decides itself where a redirect may lead.
    /// </summary>
    public bool FollowRedirects { get; set; } = true;

    /// <summary>Time limit for the whole transfer in seconds, on the engine's clock; 0 means none.</summary>
    public int Timeout { get; set; }

    public IReadOnlyList<KeyValuePair<string, string>> RequestHeaders => requestHeaders;

    public WebRequestResult Result { get; private set; }
    public bool IsDone => Result != WebRequestResult.InProgress;
    public long ResponseCode { get; private set; }

    /// <summary>Why the request failed; null on success.</summary>
    public string? Error { get; private set; }

    /// <summary>The body as text, for requests that download text; null otherwise.</summary>
    public string? DownloadedText { get; private set; }

    public byte[]? DownloadedBytes { get; private set; }

    /// <summary>The decoded picture, for picture requests that succeeded.</summary>
    public Texture? Texture { get; private set; }

    public IReadOnlyDictionary<string, string> ResponseHeaders { get; private set; } = new Dictionary<string, string>();

    public void SetRequestHeader(string name, string value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        requestHeaders.Add(new(name, value ?? ""));
    }

    /// <summary>
    /// Starts the transfer. The task completes on the frame loop when the request has ended, whatever the result;
    /// a cancelled <paramref name="token"/> aborts the request and cancels the task.
    /// </summary>
    public Task SendAsync(CancellationToken token = default)
    {
        if (started)
            throw new InvalidOperationException("A web request is sent only once.");
        started = true;
        abort = new CancellationTokenSource();
        var loop = SynchronizationContext.Current ?? FrameLoop.Context;
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var registration = token.Register(() =>
        {
            Abort();
            done.TrySetCanceled(token);
        });
        var timeLimit = Timeout > 0 ? TimeSpan.FromSeconds(Timeout) : System.Threading.Timeout.InfiniteTimeSpan;
        var transfer = WebTransfer.Run(this, timeLimit, abort.Token);
        transfer.ContinueWith(
            t => loop.Post(_ =>
            {
                registration.Dispose();
                var outcome = t.Result;
                // A caller that gave up never takes the picture, so it goes here rather than staying in memory.
                if (done.Task.IsCanceled && outcome.Texture is { } unclaimed)
                {
                    unclaimed.Dispose();
                    outcome = outcome with { Texture = null };
                }
                Finish(outcome);
                done.TrySetResult();
            }, null),
            TaskScheduler.Default);
        return done.Task;
    }

    /// <summary>Stops the transfer; the request ends as a connection error. Does nothing once it has ended.</summary>
    public void Abort()
    {
        try
        {
            abort?.Cancel();
        }
        catch (ObjectDisposedException)
        {
        }
    }

    public void Dispose()
    {
        Abort();
        abort?.Dispose();
        abort = null;
    }

    private void Finish(WebOutcome outcome)
    {
        ResponseCode = outcome.Code;
        Error = outcome.Error;
        DownloadedBytes = outcome.Bytes;
        DownloadedText = outcome.Text;
        Texture = outcome.Texture;
        ResponseHeaders = outcome.Headers;
        Result = outcome.Result;
    }
}
