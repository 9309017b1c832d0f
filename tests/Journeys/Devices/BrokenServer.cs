/*
 * Accepts loopback connections in a background loop and hands each to its own task, which reads
 * one request, writes a fixed reply and closes. The constructor starts listening before it
 * returns, so the port can be read and connected to at once. Disposal cancels the token that the
 * accept loop watches; answers under way don't watch it.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Feltrise.Journeys.Devices;

/// <summary>
/// A server that has broken down: whatever it is asked, it answers HTTP 500 with an error page. It reads each
/// request's head and body before it answers, so the caller sees the status and not a cut connection.
/// </summary>
public sealed class BrokenServer : IDisposable
{
    public const string Page = "<html><body><h1>Internal Server Error</h1></body></html>";

    /// <summary>
    /// Port 0 lets the system pick a free port, which is known only once the listener has started.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();

    public BrokenServer()
    {
        listener.Start();
        _ = Task.Run(Serve);
    }

    public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

    private async Task Serve()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception) when (stop.IsCancellationRequested)
            {
                return;
            }
            _ = Task.Run(() => Answer(client));
        }
    }

    private static async Task Answer(TcpClient client)
    {
        using (client)
        {
            // A caller that hangs up early, in the head or the body, raises an IOException that
            // ends this answer alone.
            try
            {
                var stream = client.GetStream();
                var length = await ReadHead(stream);
                await stream.ReadExactlyAsync(new byte[length]);
                var page = Encoding.UTF8.GetBytes(Page);
                var head = $"HTTP/1.1 500 Internal Server Error\r\nContent-Type: text/html\r\nContent-Length: {page.Length}\r\nConnection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
                await stream.WriteAsync(page);
            }
            catch (IOException)
            {
            }
        }
    }

    /// <summary>Reads up to the blank line; answers the body's length.</summary>
    private static async Task<int> ReadHead(NetworkStream stream)
    {
        var head = new StringBuilder();
        // One byte at a time, so that the read stops right at the blank line and leaves the body
        // in the stream for the caller.
        var one = new byte[1];
        while (!head.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal))
        {
            if (await stream.ReadAsync(one) == 0)
                throw new IOException("The request ended early.");
            head.Append((char)one[0]);
        }
        var length = head.ToString().Split("\r\n").FirstOrDefault(line => line.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase));
        // The header's name and colon take 15 characters: "Content-Length: 42" leaves " 42",
        // trimmed to 42. Without the header the body counts as empty.
        return length is null ? 0 : int.Parse(length[15..].Trim(), System.Globalization.CultureInfo.InvariantCulture);
    }

    public void Dispose()
    {
        // Cancelled before the listener stops, so that the pending accept's exception passes the
        // filter in the loop and ends it quietly.
        stop.Cancel();
        listener.Stop();
        stop.Dispose();
    }
}
