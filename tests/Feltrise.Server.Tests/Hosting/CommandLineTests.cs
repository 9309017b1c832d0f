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
        using var holder = new TcpListener(IPAddress.Loopback, 0);
        holder.Start();
        var port = ((IPEndPoint)holder.LocalEndpoint).Port;
        var folder = Directory.CreateTempSubdirectory("feltrise-port-").FullName;
        var (code, error) = await ServerProcess.RunToExit(folder, port);
        Assert.NotEqual(0, code);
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
        if (port < 0)
        {
            Assert.Null(options);
            return;
        }
        Assert.Equal(port, options!.Port);
        Assert.Equal(data ?? ServerCommandLine.DefaultDataFolder(), options.DataFolder);
    }
}
