using System.Net;
using System.Net.Sockets;

namespace Feltrise.Bench;

public static class LoopbackPorts
{
    /// <summary>A loopback port that nothing listens on just now.</summary>
    public static int Free()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }
}
