/*
 * Checks how a server gets its start: from command line arguments, from the settings file and from
 * the game's own process. Parsing and settings are tested by direct calls, while the taken port
 * needs a real child process, because its exit code and standard error are what is checked. Tests
 * that need a port let the system choose one by binding port 0 and reading the number back.
 * Temporary folders keep the data of the runs apart.
 */
using System.Net;
using System.Net.Sockets;
using Feltrise.Server.Hosting;
using Feltrise.Server.Tests.Load;

namespace Feltrise.Server.Tests.Hosting;

public sealed class CommandLineTests
{
    [Fact]
    public async Task A_taken_port_gets_one_clear_line_and_a_non_zero_exit()
    {
        // The listener stays open until the test ends, so the child process is sure to find its
        // port occupied.
        using var holder = new TcpListener(IPAddress.Loopback, 0);
        holder.Start();
        var port = ((IPEndPoint)holder.LocalEndpoint).Port;
        var folder = Directory.CreateTempSubdirectory("feltrise-port-").FullName;
        var (code, error) = await ServerProcess.RunToExit(folder, port);
        Assert.NotEqual(0, code);
        // Empty entries are dropped because the text may end in a newline. Single then fails if a
        // stack trace or a second message is written too.
        var line = Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains($"port {port} is taken", line);
        Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData(new[] { "--port", "7000", "--data", "/tmp/x" }, 7000, "/tmp/x")]
    [InlineData(new string[0], ServerOptions.DefaultPort, null)]
    [InlineData(new[] { "--port", "70000" }, -1, null)]
    [InlineData(new[] { "--port" }, -1, null)]
    [InlineData(new[] { "--verbose" }, -1, null)]
    public void Arguments_are_read_or_refused(string[] args, int port, string? data)
    {
        var options = ServerCommandLine.Parse(args);
        // A port of -1 in the data marks arguments that must be refused, which Parse signals with
        // null. For example, 70000 is above the highest port, 65535.
        if (port < 0)
        {
            Assert.Null(options);
            return;
        }
        Assert.Equal(port, options!.Port);
        Assert.Equal(data ?? ServerCommandLine.DefaultDataFolder(), options.DataFolder);
    }

    [Fact]
    public async Task The_games_process_starts_a_server_only_where_none_listens()
    {
        var folder = Directory.CreateTempSubdirectory("feltrise-loopback-").FullName;
        await using var first = await LoopbackStart.IfNothingListens(new Uri("http://127.0.0.1:0/"), folder);
        Assert.Null(first); // port 0 names no server to reach
        await using var running = await LocalServer.Start(new ServerOptions { Port = 0, DataFolder = folder });
        // Something already answers at this address, so no second server is started. The https
        // address after it is not on this machine, so it gets none either.
        Assert.Null(await LoopbackStart.IfNothingListens(running.Address, folder));
        Assert.Null(await LoopbackStart.IfNothingListens(new Uri("https://example.com/"), folder));

        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var free = ((IPEndPoint)probe.LocalEndpoint).Port;
        // Stopping the probe frees the port whose number was just read, so that nothing listens
        // there when the start is tried.
        probe.Stop();
        // A folder of its own, since the server started above is still running on the first one.
        await using var started = await LoopbackStart.IfNothingListens(new Uri($"http://127.0.0.1:{free}/"), folder + "-own");
        Assert.NotNull(started);
        Assert.Equal(free, started.Address.Port);
    }

    [Theory]
    [InlineData("{\"api_key\": \"k2\", \"api_version\": \"v2\"}", "k2", "v2")]
    [InlineData("{}", "feltrise-local", "v1")]
    [InlineData("{\"api_version\": \"../x\"}", null, null)]
    [InlineData("{ not json", null, null)]
    public void The_settings_file_changes_the_key_and_version_or_is_refused_clearly(string text, string? key, string? version)
    {
        var folder = Directory.CreateTempSubdirectory("feltrise-settings-").FullName;
        File.WriteAllText(Path.Combine(folder, ServerSettingsFile.Name), text);
        var options = new ServerOptions { DataFolder = folder };
        // A null key marks a text that must be refused: a version that would climb out of its
        // path, or broken JSON. An empty object is valid and keeps the defaults.
        if (key is null)
            Assert.Throws<InvalidDataException>(() => ServerSettingsFile.Apply(options));
        else
        {
            var applied = ServerSettingsFile.Apply(options);
            Assert.Equal((key, version), (applied.ApiKey, applied.ApiVersion));
        }
        Directory.Delete(folder, recursive: true);
    }
}
