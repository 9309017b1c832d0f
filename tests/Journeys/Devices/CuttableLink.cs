using System.Net;
using System.Net.Sockets;

namespace Feltrise.Journeys.Devices;

/// <summary>
/// A loopback port that passes every connection on to the server's port, and can be cut: while cut, open
/// connections drop and new ones are refused, as when the server is out of reach, yet the server itself runs on.
/// It can also go silent: the connections stay open and nothing crosses them either way, as when a phone's network
/// dies without a word.
/// </summary>
public sealed class CuttableLink : IAsyncDisposable
{
    private readonly int target;
    private readonly List<TcpClient> open = [];
    private TcpListener? listener;
    private Task accepting = Task.CompletedTask;

    public CuttableLink(int target)
    {
        this.target = target;
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        Port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        Restore();
    }

    /// <summary>The port that devices talk to.</summary>
    public int Port { get; }

    public void Cut()
    {
        listener?.Stop();
        listener = null;
        lock (open)
        {
            foreach (var client in open)
                client.Dispose();
            open.Clear();
        }
    }

    /// <summary>From now on whatever either side sends is lost, and no connection is closed.</summary>
    public void Silence() => silent = true;

    private volatile bool silent;

    public void Restore()
    {
        silent = false;
        if (listener is not null)
            return;
        listener = new TcpListener(IPAddress.Loopback, Port);
        listener.Start();
        var serving = listener;
        accepting = Task.Run(() => Accept(serving));
    }

    private async Task Accept(TcpListener serving)
    {
        while (true)
        {
            TcpClient device;
            try
            {
                device = await serving.AcceptTcpClientAsync();
            }
            catch (Exception error) when (error is SocketException or ObjectDisposedException)
            {
                return;
            }
            _ = Task.Run(() => Pass(device));
        }
    }

    private async Task Pass(TcpClient device)
    {
        using var server = new TcpClient();
        try
        {
            await server.ConnectAsync(IPAddress.Loopback, target);
            lock (open)
                open.AddRange([device, server]);
            using var cut = new CancellationTokenSource();
            await Task.WhenAny(
                Pump(device.GetStream(), server.GetStream(), cut.Token),
                Pump(server.GetStream(), device.GetStream(), cut.Token));
            await cut.CancelAsync();
        }
        catch (Exception error) when (error is IOException or SocketException or ObjectDisposedException or OperationCanceledException)
        {
        }
        finally
        {
            device.Dispose();
        }
    }

    private async Task Pump(Stream from, Stream to, CancellationToken token)
    {
        var buffer = new byte[16 * 1024];
        int read;
        while ((read = await from.ReadAsync(buffer, token)) > 0)
        {
            if (!silent)
                await to.WriteAsync(buffer.AsMemory(0, read), token);
        }
    }

    public async ValueTask DisposeAsync()
    {
        Cut();
        await accepting;
    }
}
