/*
 * Checks how a web request ends when the server answers with a redirect, both with following
 * switched off and with a target that HTTP cannot reach. Send issues the request and runs frames
 * until it completes, so the tests read a finished result.
 */
using Feltrise.Engine.Web;

namespace Feltrise.Engine.Tests.Web;

/// <summary>Redirects in the engine's web requests, against a real server on loopback.</summary>
public sealed class WebRequestRedirectTests : IDisposable
{
    private readonly TestLoop loop = new();
    private readonly PageServer server = new();

    public void Dispose()
    {
        server.Dispose();
        loop.Dispose();
    }

    /// <summary>
    /// Returns the completed request, which the caller must dispose.
    /// </summary>
    private WebRequest Send(string path, bool follow)
    {
        var request = WebRequest.Get(server.Url(path));
        request.FollowRedirects = follow;
        var sent = request.SendAsync(TestContext.Current.CancellationToken);
        // The transfer answers from the thread pool; block on its post to the loop rather than spin the clock.
        using var posted = new ManualResetEventSlim();
        FrameLoop.Context.Posted += posted.Set;
        while (!sent.IsCompleted)
        {
            loop.Frame();
            // Blocks only when the frame left nothing to run, so work already queued is not waited
            // for.
            if (!sent.IsCompleted && !FrameLoop.Context.HasWork)
                Assert.True(posted.Wait(TimeSpan.FromSeconds(10)), "no answer");
            posted.Reset();
        }
        // The handler goes before the event is disposed on return, so a later post cannot set a
        // disposed event.
        FrameLoop.Context.Posted -= posted.Set;
        return request;
    }

    [Fact]
    public void A_redirect_that_is_not_followed_ends_with_its_status_and_location()
    {
        server.Map("go", PageReply.Redirect("/elsewhere", 303));

        using var request = Send("go", follow: false);

        Assert.Equal((WebRequestResult.Success, 303L), (request.Result, request.ResponseCode));
        Assert.Equal("/elsewhere", request.ResponseHeaders["Location"]);
        // One hit proves that the target was not requested.
        Assert.Single(server.Hits);
    }

    [Fact]
    public void A_followed_redirect_to_an_address_the_transfer_cannot_reach_ends_as_a_connection_error()
    {
        server.Map("app", PageReply.Redirect("feltrise-page://deposit?status=ok"));

        using var request = Send("app", follow: true);

        Assert.Equal(WebRequestResult.ConnectionError, request.Result);
        Assert.False(string.IsNullOrEmpty(request.Error));
    }
}
