/*
 * Tests the sprite cache through its three sources: memory, a file on disk, and a download from a
 * loopback server. Each test gets a fresh temporary data folder and a reset cache, then sets the
 * server's reply and runs the test loop until the returned task ends. The number of requests the
 * server saw and the content of the cache file show which source supplied the sprite.
 */
using Feltrise.Engine.Device;
using Feltrise.Engine.Web;
using Quillon.Http;
using Quillon.Toolkit.Tests.Http;
using Quillon.Utilities;

namespace Quillon.Toolkit.Tests.Utilities;

public sealed class SpriteCacheTests : IDisposable
{
    private readonly TestLoop loop = new();
    private readonly string folder = Directory.CreateTempSubdirectory("sprites").FullName;
    private readonly byte[] png = ClientTests.Png(6, 4);
    private Func<ReceivedRequest, Reply?> answer;
    private readonly LoopbackServer server;

    public SpriteCacheTests()
    {
        answer = _ => new Reply(200, ContentType: "image/png", Bytes: png);
        // The lambda reads the field on each request, so a test can change the reply while the
        // server is running.
        server = new LoopbackServer(request => answer(request));
        DataFolder.Use("test", folder);
        SpriteCache.Reset();
    }

    public void Dispose()
    {
        server.Dispose();
        SpriteCache.Reset();
        loop.Dispose();
        // The folder goes last, after the server, the cache and the loop that work with it.
        Directory.Delete(folder, recursive: true);
    }

    private string Url => server.Url("avatar.png");

    private Task<Feltrise.Engine.Graphics.Sprite> Get() => SpriteCache.Get(Url, CancellationToken.None);
    private string CacheFile => Path.Combine(folder, "test", "cache", "sprites", SpriteCache.CreateMD5(Url));

    /// <summary>
    /// .NET's ASCII encoding replaces é with a question mark, so the third row expects the digest
    /// of "?".
    /// </summary>
    [Theory]
    [InlineData("", "D41D8CD98F00B204E9800998ECF8427E")]
    [InlineData("abc", "900150983CD24FB0D6963F7D28E17F72")]
    [InlineData("é", "D1457B72C3FB323A2671125AEF3EAB5D")]
    public void Names_are_the_md5_of_the_ascii_text(string input, string expected) =>
        Assert.Equal(expected, SpriteCache.CreateMD5(input));

    [Fact]
    public void Simultaneous_gets_share_one_download_and_memory_serves_the_rest()
    {
        // Both calls are made before the loop runs, so the second finds the first still loading
        // and joins it.
        var first = Get();
        var second = Get();
        var sprite = loop.Await(first);

        Assert.Same(sprite, loop.Await(second));
        Assert.Single(server.Requests);
        Assert.Equal(png, File.ReadAllBytes(CacheFile));
        Assert.Equal((6f, 4f), (sprite.Rect.Width, sprite.Rect.Height));

        // With the file gone, only memory can supply the sprite without another download, and the
        // third task is complete before the loop runs again.
        File.Delete(CacheFile);
        var third = Get();
        Assert.True(third.IsCompletedSuccessfully);
        Assert.Same(sprite, loop.Await(third));
    }

    [Fact]
    public void A_picture_on_disk_never_contacts_the_server()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(CacheFile)!);
        // A 3 x 3 picture differs from the 6 x 4 one the server would send, so the width reveals
        // where the sprite came from.
        File.WriteAllBytes(CacheFile, ClientTests.Png(3, 3));

        var sprite = loop.Await(Get());

        Assert.Equal(3, sprite.Texture.Width);
        Assert.Empty(server.Requests);
    }

    [Fact]
    public void A_failed_load_is_tried_again_on_the_next_get()
    {
        answer = _ => new Reply(404, "missing");
        var failure = Assert.Throws<WebRequestException>(() => loop.Await(Get()));
        Assert.Equal(404, failure.ResponseCode);
        Assert.False(File.Exists(CacheFile));

        // The failure must not be remembered: the same address now succeeds, which makes two
        // requests in total.
        answer = _ => new Reply(200, ContentType: "image/png", Bytes: png);
        loop.Await(Get());

        Assert.Equal(2, server.Requests.Count);
        Assert.True(File.Exists(CacheFile));
    }

    [Fact]
    public void A_cancelled_load_ends_for_every_awaiter_and_is_tried_again()
    {
        answer = _ => Reply.Hang;
        using var cancel = new CancellationTokenSource();
        var first = SpriteCache.Get(Url, cancel.Token);
        // This caller passes no token of its own, but it shares the first caller's load and is
        // cancelled along with it.
        var joined = Get();
        // Waits until the request has reached the server, so the cancellation hits a download in
        // progress and that request is counted.
        Assert.True(server.Arrived.WaitOne(TimeSpan.FromSeconds(10)));

        cancel.Cancel();
        loop.AwaitCancelled(first);
        loop.AwaitCancelled(joined);

        answer = _ => new Reply(200, ContentType: "image/png", Bytes: png);
        loop.Await(Get());
        Assert.Equal(2, server.Requests.Count);
    }

    [Fact]
    public void A_cache_file_that_does_not_decode_is_replaced_by_a_fresh_download()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(CacheFile)!);
        // Four bytes that are no picture: the load has to fall through to the server and overwrite
        // them.
        File.WriteAllBytes(CacheFile, [1, 2, 3, 4]);

        var sprite = loop.Await(Get());

        Assert.Equal(6, sprite.Texture.Width);
        Assert.Single(server.Requests);
        Assert.Equal(png, File.ReadAllBytes(CacheFile));
        // No temporary file may be left beside the replaced one.
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(CacheFile)!, "*.tmp"));
    }

    [Fact]
    public void A_download_that_is_no_picture_fails_and_writes_nothing()
    {
        // The status is 200, so the request itself succeeds and the failure comes from decoding
        // the body.
        answer = _ => new Reply(200, "<html/>", "text/html");
        var failure = Assert.Throws<WebRequestException>(() => loop.Await(Get()));
        Assert.Equal(WebRequestResult.DataProcessingError, failure.Result);
        Assert.False(File.Exists(CacheFile));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void An_empty_address_fails_at_the_call(string? url)
    {
        // The exception comes from the call itself rather than from the task, so nothing is
        // awaited.
        var failure = Assert.Throws<ArgumentNullException>(() => { _ = SpriteCache.Get(url!, CancellationToken.None); });
        Assert.Equal("url", failure.ParamName);
    }
}
