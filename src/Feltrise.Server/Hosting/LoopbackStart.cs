using System.Net;
using System.Net.Sockets;

namespace Feltrise.Server.Hosting;

/// <summary>For the game's own process: serve the configured loopback address when nothing listens there yet.</summary>
public static class LoopbackStart
{
    /// <summary>
    /// The server this process now runs, or null when the host is not loopback or another process already serves
    /// it. A port taken between the check and the start counts as already served.
    /// </summary>
    /// <param name="apiKey">The key the game's settings send, so both sides agree.</param>
    public static async Task<LocalServer?> IfNothingListens(Uri configured, string dataFolder, string apiKey = "feltrise-local",
        string apiVersion = "v1", TimeProvider? time = null)
    {
        if (!configured.IsLoopback || configured.Port <= 0 || await Answers(configured.Port))
            return null;
        try
        {
            return await LocalServer.Start(new ServerOptions
            {
                Port = configured.Port,
                DataFolder = dataFolder,
                ApiKey = apiKey,
                ApiVersion = apiVersion,
                Time = time ?? TimeProvider.System,
            });
        }
        catch (PortTakenException)
        {
            return null;
        }
    }

    private static async Task<bool> Answers(int port)
    {
        using var client = new TcpClient();
        try
        {
            await client.ConnectAsync(IPAddress.Loopback, port).WaitAsync(TimeSpan.FromSeconds(1));
            return true;
        }
        catch (Exception refused) when (refused is SocketException or TimeoutException)
        {
            return false;
        }
    }
}
