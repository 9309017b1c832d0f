using System.Net;
using System.Net.Sockets;
using Feltrise.Engine.Logging;

namespace Feltrise.Desktop.Hosting;

/// <summary>Whether something answers on a loopback port: a connection is taken, nothing is sent.</summary>
internal static class LoopbackPort
{
    public static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(100);

    public static async Task<bool> Answers(int port)
    {
        using var client = new TcpClient();
        using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(1));
        try
        {
            await client.ConnectAsync(IPAddress.Loopback, port, limit.Token);
            return true;
        }
        catch (Exception failure) when (failure is SocketException or OperationCanceledException)
        {
            return false;
        }
    }

    /// <summary>Waits until the port answers, up to <paramref name="limit"/>; a port that stays silent is logged.</summary>
    public static async Task AnswersWithin(int port, TimeSpan limit)
    {
        var deadline = DateTime.UtcNow + limit;
        while (!await Answers(port))
        {
            if (DateTime.UtcNow > deadline)
            {
                Log.Warning($"No local server answered on port {port} within {limit.TotalSeconds:0} s");
                return;
            }
            await Task.Delay(PollInterval);
        }
    }
}
