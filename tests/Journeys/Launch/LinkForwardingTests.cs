/*
 * Sends links to a listener on a profile's socket, from this process and from a second launch of
 * the built program, and checks what reaches Application.DeepLinkActivated. Arriving links are
 * posted to the frame loop and not raised at once, so each test has to call Pump before it looks
 * at the arrived list. The application state is static, so it is reset before and after each test.
 */
using System.Diagnostics;
using Feltrise.Desktop.Launch;
using Feltrise.Engine;
using Feltrise.Engine.Device;

namespace Feltrise.Journeys.Launch;

/// <summary>A link for a profile whose window is open reaches that window through the profile's socket.</summary>
public sealed class LinkForwardingTests : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("feltrise-links-").FullName;
    private readonly List<string> arrived = [];

    public LinkForwardingTests()
    {
        Application.Reset();
        // A loop to post to, which the tests pump; the test's own context stays current, for xunit's awaits.
        var context = SynchronizationContext.Current;
        FrameLoop.Install();
        SynchronizationContext.SetSynchronizationContext(context);
        Application.DeepLinkActivated += arrived.Add;
        // The listener is started here without opening a profile, so the profile's folder has to
        // be made by hand.
        Directory.CreateDirectory(Path.Combine(data, "default"));
    }

    public void Dispose()
    {
        Application.Reset();
        Directory.Delete(data, recursive: true);
    }

    /// <summary>
    /// The same data folder and profile that the launched program resolves to, which is how both
    /// sides meet at one socket.
    /// </summary>
    private string Socket => LinkSocket.PathFor("default", data);

    /// <summary>Runs the loop's posted work until something arrived, for at most five seconds of real time.</summary>
    private void Pump(int expected)
    {
        var clock = Stopwatch.StartNew();
        // Running out of time does not throw; the caller's assertion on the arrived list then
        // reports what is missing. Since the loop stops as soon as the count is reached, it does
        // not wait to see whether extra links follow.
        while (arrived.Count < expected && clock.Elapsed < TimeSpan.FromSeconds(5))
        {
            FrameLoop.Context.Pump();
            Thread.Yield();
        }
    }

    [Fact]
    public void Links_reach_the_window_on_its_loop_and_only_links_do()
    {
        using var listener = LinkListener.Start(Socket);
        Assert.NotNull(listener);
        // Unix file modes do not exist on Windows; elsewhere only the owner may read and write the
        // socket.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Socket));

        // Refused although a listener is open, so the scheme decides here and not the lack of a
        // window.
        Assert.False(LinkSocket.TrySend(Socket, "https://example.test/"));
        Assert.True(LinkSocket.TrySend(Socket, "feltrise://tournament?id=7"));
        Assert.True(LinkSocket.TrySend(Socket, "feltrise://tournament?id=8"));
        Pump(expected: 2);

        Assert.Equal(["feltrise://tournament?id=7", "feltrise://tournament?id=8"], arrived);
    }

    [Fact]
    public void Without_a_window_nothing_takes_the_link_and_a_socket_left_behind_is_replaced()
    {
        Assert.False(LinkSocket.TrySend(Socket, "feltrise://tournament?id=7"));
        // An ordinary file in the socket's place: sending to it must fail without an exception,
        // and starting a listener must succeed over it.
        File.WriteAllText(Socket, "left behind by a window that is gone");
        Assert.False(LinkSocket.TrySend(Socket, "feltrise://tournament?id=7"));

        using var listener = LinkListener.Start(Socket);
        Assert.True(LinkSocket.TrySend(Socket, "feltrise://tournament?id=9"));
        Pump(expected: 1);
        Assert.Equal(["feltrise://tournament?id=9"], arrived);
    }

    [Fact]
    public async Task A_second_launch_with_a_link_hands_it_to_the_open_window_and_ends()
    {
        using var listener = LinkListener.Start(Socket);
        var program = Path.Combine(AppContext.BaseDirectory, "feltrise.dll");
        var start = new ProcessStartInfo("dotnet", [program, "--data", data, "feltrise://tournament?id=7"]) { RedirectStandardOutput = true };
        using var process = Process.Start(start)!;
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(TestContext.Current.CancellationToken);
        limit.CancelAfter(TimeSpan.FromSeconds(60));
        // Reads to the end before waiting for the exit, so the child cannot block on a full pipe.
        var output = await process.StandardOutput.ReadToEndAsync(limit.Token);
        await process.WaitForExitAsync(limit.Token);
        // The loop is first pumped after the second process has ended, so the hand-over must not
        // depend on the open window having handled the link.
        Pump(expected: 1);

        Assert.Equal(0, process.ExitCode);
        Assert.Equal("feltrise: the link went to the open window of profile 'default'", output.TrimEnd('\n'));
        Assert.Equal(["feltrise://tournament?id=7"], arrived);
    }
}
