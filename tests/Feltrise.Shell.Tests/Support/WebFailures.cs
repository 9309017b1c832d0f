using System.Diagnostics;
using Feltrise.Api.Tests;
using Feltrise.Engine.Tests;
using Feltrise.Engine.Web;
using Quillon.Http;

namespace Feltrise.Shell.Tests;

/// <summary>Real failed web requests: a refused connection, or a status and body from a backend on loopback.</summary>
public static class WebFailures
{
    private static readonly Lazy<RecordingBackend> backend = new(() => new RecordingBackend());

    public static WebRequestException Connection(TestLoop loop) => Fail(loop, WebRequest.Get("http://127.0.0.1:1/data"));

    public static WebRequestException Status(TestLoop loop, int status, string body)
    {
        backend.Value.Reply(body, status);
        return Fail(loop, WebRequest.Get($"http://{backend.Value.Host}/data"));
    }

    private static WebRequestException Fail(TestLoop loop, WebRequest request)
    {
        using (request)
        {
            AwaitNetwork(loop, request.SendChecked(CancellationToken.None).ContinueWith(_ => { }));
            return new WebRequestException(request);
        }
    }

    /// <summary>
    /// Runs frames until a task that waits on the network has ended, for at most ten seconds of real time. The test
    /// clock stands still meanwhile, so no time-out on it can fire before the real network answers.
    /// </summary>
    public static void AwaitNetwork(TestLoop loop, Task task)
    {
        var clock = Stopwatch.StartNew();
        while (!task.IsCompleted && clock.Elapsed < TimeSpan.FromSeconds(10))
        {
            loop.Frame(0);
            Thread.Yield();
        }
        if (!task.IsCompleted)
            throw new TimeoutException("The request did not end.");
    }
}
