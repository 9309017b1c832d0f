/*
 * Runs AttributionClient against the local server of a ServiceWorld and against an address where
 * nothing answers. xUnit builds the class anew for each test, so each one has its own world,
 * disposed afterwards. Report plays one start of the app: every call makes a new client with the
 * same install-id path, so whatever carries over between two calls comes from that file or from
 * the server. Answers arrive through an event and through Receiver, and both become tasks that the
 * world's loop waits on.
 */
using Feltrise.Services.Attribution;

namespace Feltrise.Services.Tests.Attribution;

public sealed class AttributionClientTests : IDisposable
{
    private readonly ServiceWorld world = ServiceWorld.Begin();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_deferred_link_is_delivered_once_and_the_install_keeps_its_id()
    {
        // Must be written before the first report, which uses it up: the first start gets
        // "tournament?id=5", without the scheme and the line end, and the second finds no link.
        File.WriteAllText(Path.Combine(world.ServerFolder, "deferred-link.txt"), "feltrise://tournament?id=5\n");

        var first = Report();
        var second = Report();

        Assert.Equal((DeepLinkStatus.Found, true), (first.Link.Status, first.Link.IsDeferred));
        Assert.Equal("tournament?id=5", first.Link.Data![DeepLinkEventArgs.DeepLinkValue]);
        Assert.Equal(DeepLinkStatus.NotFound, second.Link.Status);
        Assert.NotEqual("", first.AttributionId);
        Assert.Equal(first.AttributionId, second.AttributionId);
        Assert.Contains("\"is_first_launch\":true", first.Conversion);
        Assert.Contains("\"is_first_launch\":false", second.Conversion);
    }

    [Fact]
    public void A_service_out_of_reach_is_an_error_and_the_next_start_tries_again()
    {
        var client = new AttributionClient(new Uri("http://127.0.0.1:1/"), Path.Combine(world.Profile, "install-id"));
        var receiver = new Receiver();
        client.Initialize("feltrise-local", "app.feltrise.pool", receiver);
        var links = new List<DeepLinkStatus>();
        var errors = new[] { new TaskCompletionSource(), new TaskCompletionSource() };
        // The status is added before the task completes, so the first event completes errors[0]
        // and the second errors[1]; a third would run past the array and throw.
        client.DeepLinkReceived += (_, link) =>
        {
            links.Add(link.Status);
            errors[links.Count - 1].SetResult();
        };

        client.Start();
        world.Loop.Await(errors[0].Task);
        // Starts again only after the first error has been seen, so the two entries in links
        // belong to one start each.
        client.Start();
        world.Loop.Await(errors[1].Task);

        Assert.Equal([DeepLinkStatus.Error, DeepLinkStatus.Error], links);
        Assert.True(receiver.Failed.Task.IsCompleted);
        Assert.Equal("", client.AttributionId);
    }

    /// <summary>One start of the app: a new client on the same profile reports the install.</summary>
    private (DeepLinkEventArgs Link, string AttributionId, string Conversion) Report()
    {
        var client = new AttributionClient(world.Server.Address, Path.Combine(world.Profile, "install-id"));
        var receiver = new Receiver();
        client.Initialize("feltrise-local", "app.feltrise.pool", receiver);
        var link = new TaskCompletionSource<DeepLinkEventArgs>();
        // Subscribed before Start so that the answer can't be missed. SetResult, unlike
        // TrySetResult, would throw if one start delivered two links.
        client.DeepLinkReceived += (sender, e) =>
        {
            Assert.Same(client, sender);
            link.SetResult(e);
        };
        client.Start();
        var received = world.Loop.Await(link.Task);
        return (received, client.AttributionId, world.Loop.Await(receiver.Succeeded.Task));
    }

    private sealed class Receiver : IConversionReceiver
    {
        public TaskCompletionSource<string> Succeeded { get; } = new();
        public TaskCompletionSource<string> Failed { get; } = new();

        public void OnConversionDataSuccess(string conversionData) => Succeeded.TrySetResult(conversionData);
        public void OnConversionDataFail(string error) => Failed.TrySetResult(error);
        public void OnAppOpenAttribution(string attributionData) { }
        public void OnAppOpenAttributionFailure(string error) { }
    }
}
