/*
 * Checks which of several windows ends up running the shared server and how long it keeps running,
 * by holding ServerBeside objects side by side in one process. The tests await or check Ready
 * before they read IsHosting, then look from outside as well, through a real sign-in, a plain TCP
 * connection or the files on disk. Each test has a temporary folder of its own, removed
 * afterwards.
 */
using System.Net;
using System.Net.Sockets;
using Feltrise.Desktop.Hosting;
using Feltrise.Journeys.Launch;

namespace Feltrise.Journeys.Hosting;

/// <summary>Two game windows of one data folder, as two processes would hold them, and the server that one starts.</summary>
public sealed class ServerBesideTests : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(30);

    private static CancellationToken Token => TestContext.Current.CancellationToken;

    /// <summary>
    /// Only the parent directory is created here. The "server" folder itself is left missing, so a
    /// test can tell from its absence that nothing was started; Dispose removes the parent and with
    /// it whatever a server wrote.
    /// </summary>
    private readonly string folder = Path.Combine(Directory.CreateTempSubdirectory("feltrise-beside-").FullName, "server");

    public void Dispose() => Directory.Delete(Path.GetDirectoryName(folder)!, recursive: true);

    [Fact]
    public async Task The_first_window_hosts_and_serves_on_after_it_closes_until_the_other_has_gone()
    {
        var port = BuiltProgram.FreePort();
        var backend = new Uri($"http://127.0.0.1:{port}/");
        using var first = ServerBeside.Start(backend, folder);
        await first.Ready.WaitAsync(Limit, Token);
        // Not in a using, because the test closes this window itself to release the first one.
        var second = ServerBeside.Start(backend, folder);
        await second.Ready.WaitAsync(Limit, Token);
        Assert.Equal((true, false), (first.IsHosting, second.IsHosting));

        // Runs in the background so that the test can sign in and close the second window
        // meanwhile; the short poll lets the departure be noticed quickly.
        var serving = Task.Run(() => first.ServeOthers(poll: TimeSpan.FromMilliseconds(20)), Token);
        Assert.Equal(HttpStatusCode.OK, await SignIn(port));
        Assert.False(serving.IsCompleted);

        second.Dispose();
        await serving.WaitAsync(Limit, Token);
        Assert.False(await Answers(port));
    }

    [Fact]
    public async Task A_window_that_finds_a_server_answering_starts_none()
    {
        var port = BuiltProgram.FreePort();
        // A bare listener that never accepts or speaks HTTP, so an open port alone is enough for
        // the window to start no server of its own.
        var other = new TcpListener(IPAddress.Loopback, port);
        other.Start();
        try
        {
            using var window = ServerBeside.Start(new Uri($"http://127.0.0.1:{port}/"), folder);
            await window.Ready.WaitAsync(Limit, Token);

            Assert.False(window.IsHosting);
            Assert.False(File.Exists(Path.Combine(folder, "feltrise.db")));
        }
        finally
        {
            other.Stop();
        }
    }

    [Fact]
    public void A_backend_off_loopback_starts_nothing()
    {
        using var window = ServerBeside.Start(new Uri("https://api.example.org/"), folder);

        Assert.True(window.Ready.IsCompletedSuccessfully);
        Assert.False(window.IsHosting);
        Assert.False(Directory.Exists(folder));
    }

    private static async Task<HttpStatusCode> SignIn(int port)
    {
        using var http = new HttpClient { BaseAddress = new Uri($"http://127.0.0.1:{port}/") };
        return (await http.PostAsync("/auth/anonymous", null, Token)).StatusCode;
    }

    /// <summary>
    /// A refused connection counts as no answer. Other failures, such as the test's cancellation,
    /// pass through to the caller.
    /// </summary>
    private static async Task<bool> Answers(int port)
    {
        using var client = new TcpClient();
        try
        {
            await client.ConnectAsync(IPAddress.Loopback, port, Token);
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }
}
