/*
 * Runs the server command as a separate process through BuiltProgram, once on a port that is
 * already taken and once on a free one. The first case is judged by exit code and printed text,
 * the second by the files it creates and a real sign-in request.
 */
using System.Net;
using System.Net.Sockets;

namespace Feltrise.Journeys.Launch;

/// <summary>"./run server": the built program's server command.</summary>
public sealed class ServerCommandJourney : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    private readonly string data = Directory.CreateTempSubdirectory("feltrise-journey-").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [Fact]
    public async Task On_a_taken_port_the_server_says_so_in_one_line_and_fails()
    {
        // Held open until the finally block, so the port stays taken for the whole life of the
        // server process.
        var taken = new TcpListener(IPAddress.Loopback, 0);
        taken.Start();
        var port = ((IPEndPoint)taken.LocalEndpoint).Port;
        try
        {
            using var server = BuiltProgram.Start(["server", "--port", $"{port}", "--data", data]);

            Assert.NotEqual(0, await server.Exit(Limit));
            // Exit has let both streams drain, so these exact comparisons see everything the
            // server printed.
            Assert.Equal("", server.Output);
            Assert.Equal($"feltrise server: port {port} is taken; pass --port N for another\n", server.Errors);
        }
        finally
        {
            taken.Stop();
        }
    }

    [Fact]
    public async Task The_server_keeps_its_files_in_the_data_folders_server_folder_and_serves_the_sign_in()
    {
        var port = BuiltProgram.FreePort();
        using var server = BuiltProgram.Start(["server", "--port", $"{port}", "--data", data], waitForLine: "listening on");

        // The announced line is the signal that the server is ready; the database file and the
        // sign-in are checked only after it. If the line does not come within the limit, this
        // throws and the using kills the server.
        var line = await server.Watched.WaitAsync(Limit, TestContext.Current.CancellationToken);

        Assert.Contains($"http://127.0.0.1:{port}/", line);
        Assert.True(File.Exists(Path.Combine(data, "server", "feltrise.db")));
        using var http = new HttpClient { BaseAddress = new Uri($"http://127.0.0.1:{port}/") };
        var signIn = await http.PostAsync("/auth/anonymous", null, TestContext.Current.CancellationToken);
        Assert.Equal(HttpStatusCode.OK, signIn.StatusCode);
    }
}
