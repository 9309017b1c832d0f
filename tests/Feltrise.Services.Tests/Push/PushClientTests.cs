/*
 * Checks PushClient against the server's own hub: a token is fetched, the client listens, and
 * messages sent to that token's group come back as events on the loop's thread. The order matters,
 * because the group is named from the token and the client must be listening before anything is
 * sent. A second test uses an address where nothing answers, to show that a failed registration is
 * not kept.
 */
using Feltrise.Server.Push;
using Feltrise.Services.Push;
using Microsoft.AspNetCore.SignalR;
using Wire = Feltrise.Protocol.Push;

namespace Feltrise.Services.Tests.Push;

public sealed class PushClientTests : IDisposable
{
    private readonly ServiceWorld world = ServiceWorld.Begin();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Messages_that_the_server_sends_arrive_on_the_main_thread_in_order()
    {
        var client = new PushClient(world.Server.Address);
        var received = new List<(PushMessage Message, int Thread)>();
        var second = new TaskCompletionSource();
        // Records the thread inside the handler, where it can still be seen, and completes after
        // the second message, so the assertions find both entries in place.
        client.MessageReceived += message =>
        {
            received.Add((message, Environment.CurrentManagedThreadId));
            if (received.Count == 2)
                second.SetResult();
        };
        var announced = new TaskCompletionSource<int>();
        client.TokenReceived += _ => announced.SetResult(Environment.CurrentManagedThreadId);

        var token = world.Loop.Await(client.GetTokenAsync());
        Assert.Equal(world.Loop.ThreadId, world.Loop.Await(announced.Task));
        // SignalR sends a group message to the connections that are in the group at that moment,
        // so sending before the client listens could lose it.
        world.Loop.Await(client.Listening);
        var hub = world.Get<IHubContext<PushHub>>().Clients.Group(PushHub.Group(token));
        // Sends from a pool thread, so arrival on the loop's thread has to come from the client.
        // Each send is awaited before the next, which fixes the order the test expects.
        world.Loop.Await(Task.Run(async () =>
        {
            await hub.SendAsync(Wire.PushPaths.MessageMethod, new Wire.PushMessage("1", new Wire.PushNotification(null, "Your match starts soon"), new Dictionary<string, string> { ["tournament"] = "7" }));
            await hub.SendAsync(Wire.PushPaths.MessageMethod, new Wire.PushMessage("2", null, new Dictionary<string, string>()));
        }));
        world.Loop.Await(second.Task);

        Assert.All(received, r => Assert.Equal(world.Loop.ThreadId, r.Thread));
        Assert.Equal("Your match starts soon", received[0].Message.Notification?.Body);
        Assert.Equal("7", received[0].Message.Data["tournament"]);
        Assert.Null(received[1].Message.Notification);
        // Compares references, not text: a later call must give back the very string of the first
        // registration.
        Assert.Same(world.Loop.Await(client.GetTokenAsync()), token);
        world.Loop.Await(client.DisposeAsync().AsTask());
    }

    [Fact]
    public void A_registration_that_failed_is_tried_again()
    {
        var client = new PushClient(new Uri("http://127.0.0.1:1/"));

        var first = client.GetTokenAsync();
        world.Loop.Fails<ServiceUnreachableException>(first);
        var again = client.GetTokenAsync();

        // A client that held on to its failed task would return the same one here and could never
        // recover.
        Assert.NotSame(first, again);
        world.Loop.Fails<ServiceUnreachableException>(again);
    }
}
