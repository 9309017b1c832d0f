/*
 * Sends two requests for the same small PNG and cancels one after its answer has been posted to
 * the frame loop but before the loop has run it. The wanted request must end with a texture and
 * the abandoned one without. Holding back the frames until after the cancel is what fixes this
 * order.
 */
using Feltrise.Engine.Web;
using SkiaSharp;

namespace Feltrise.Engine.Tests.Web;

/// <summary>Pictures fetched by the engine's web requests, against a real server on loopback.</summary>
public sealed class WebPictureTests : IDisposable
{
    private readonly TestLoop loop = new();
    private readonly PageServer server = new();

    public void Dispose()
    {
        server.Dispose();
        loop.Dispose();
    }

    [Fact]
    public void A_picture_that_arrives_after_its_caller_gave_up_is_let_go_and_a_wanted_one_is_kept()
    {
        server.Map("picture.png", new PageReply(200, ContentType: "image/png", Bytes: Png()));

        using var wanted = WebRequest.GetPicture(server.Url("picture.png"));
        using var abandoned = WebRequest.GetPicture(server.Url("picture.png"));
        using var giveUp = CancellationTokenSource.CreateLinkedTokenSource(TestContext.Current.CancellationToken);
        // Signalling past zero would throw, so the handler is taken off again before any frame
        // runs and can post more work.
        using var answered = new CountdownEvent(2);
        void Answered() => answered.Signal();
        FrameLoop.Context.Posted += Answered;
        var kept = wanted.SendAsync(TestContext.Current.CancellationToken);
        var dropped = abandoned.SendAsync(giveUp.Token);
        // Both transfers end on the thread pool and post their answers; the caller gives up before the loop runs them.
        Assert.True(answered.Wait(TimeSpan.FromSeconds(10), TestContext.Current.CancellationToken), "the pictures did not arrive");
        FrameLoop.Context.Posted -= Answered;
        giveUp.Cancel();
        while (!kept.IsCompleted)
            loop.Frame();
        // One more frame gives the abandoned request's work a turn too, so a texture set late
        // would show up below.
        loop.Frame();

        Assert.True(dropped.IsCanceled);
        Assert.Null(abandoned.Texture);
        Assert.NotNull(wanted.Texture);
    }

    private static byte[] Png()
    {
        using var bitmap = new SKBitmap(4, 4);
        bitmap.Erase(SKColors.Teal);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
