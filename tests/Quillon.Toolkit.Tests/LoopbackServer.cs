/*
 * Gives tests a real HTTP endpoint whose answers come from a delegate. A background loop accepts
 * connections and hands each to its own task, which reads one request, queues it, signals its
 * arrival, asks the delegate for a reply and closes the connection. The delegate runs on a
 * background thread, so state it shares with the test needs care. Disposing cancels one token that
 * ends the accept loop and any connection left hanging.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Quillon.Toolkit.Tests;

/// <summary>What the server received: the request line, the headers and the raw body.</summary>
public sealed record ReceivedRequest(string Method, string Target, Dictionary<string, string> Headers, byte[] Body)
{
    public string BodyText => Encoding.UTF8.GetString(Body);
}

/// <summary>An answer to send; <see cref="Hang"/> keeps the connection open without answering.</summary>
public sealed record Reply(int Status, string Body = "", string ContentType = "text/plain; charset=utf-8", byte[]? Bytes = null)
{
    /// <summary>
    /// The delegate returns null to leave a request unanswered, and this gives that null a readable
    /// name.
    /// </summary>
    public static readonly Reply? Hang = null;
    public Dictionary<string, string> Headers { get; init; } = [];
}

/// <summary>A small HTTP/1.1 server on 127.0.0.1 that records every request and answers as the test says.</summary>
public sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so servers in parallel tests do not collide. The
    /// Port property reads the number chosen.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    private readonly Func<ReceivedRequest, Reply?> answer;

    public LoopbackServer(Func<ReceivedRequest, Reply?> answer)
    {
        this.answer = answer;
        listener.Start();
        // Off the test loop's context: the server must answer while the test blocks.
        _ = Task.Run(AcceptLoop);
    }

    public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;
    public string Host => $"127.0.0.1:{Port}";
    public string Url(string path) => $"http://{Host}/{path}";

    public ConcurrentQueue<ReceivedRequest> Requests { get; } = new();

    /// <summary>Set each time a request has been read in full.</summary>
    public AutoResetEvent Arrived { get; } = new(false);

    /// <summary>A port on which nothing listens: connections to it are refused.</summary>
    public static int ClosedPort()
    {
        // Binding to port 0 yields a free number, and stopping the listener releases it again.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private async Task AcceptLoop()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                // Errors are swallowed only once stopping has begun. Before that they end the
                // loop's task.
                client = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception) when (stop.IsCancellationRequested)
            {
                return;
            }
            // Not awaited, so a connection that hangs does not keep later ones from being
            // accepted.
            _ = Serve(client);
        }
    }

    private async Task Serve(TcpClient client)
    {
        using var _ = client;
        try
        {
            var stream = client.GetStream();
            var request = await Read(stream);
            // Queued before the signal, so a test woken by the event finds the request already
            // there.
            Requests.Enqueue(request);
            // The event keeps no count: two requests that arrive before a wait give one signal, so
            // use the queue to count them.
            Arrived.Set();
            if (answer(request) is not { } reply)
            {
                // Holds the connection open until the server is disposed. The cancellation then
                // lands in the first catch below.
                await Task.Delay(Timeout.Infinite, stop.Token);
                return;
            }
            await stream.WriteAsync(Encode(reply, request.Method == "HEAD"), stop.Token);
        }
        catch (Exception) when (stop.IsCancellationRequested)
        {
        }
        catch (IOException)
        {
        }
    }

    private async Task<ReceivedRequest> Read(NetworkStream stream)
    {
        // Reading one byte at a time stops exactly at the blank line, so no body byte is consumed
        // with the headers.
        var head = new List<byte>();
        var one = new byte[1];
        while (!EndsWithBlankLine(head))
        {
            // Zero bytes means the client closed early. Serve catches this exception and drops the
            // connection.
            if (await stream.ReadAsync(one, stop.Token) == 0)
                throw new IOException("closed");
            head.Add(one[0]);
        }
        var lines = Encoding.ASCII.GetString([.. head]).Split("\r\n", StringSplitOptions.RemoveEmptyEntries);
        var parts = lines[0].Split(' ');
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var line in lines.Skip(1))
        {
            var colon = line.IndexOf(':');
            headers[line[..colon].Trim()] = line[(colon + 1)..].Trim();
        }
        // A client that sends this header may hold its body back until it is told to go on, so the
        // interim answer has to precede the body read.
        if (headers.TryGetValue("Expect", out var expect) && expect.Contains("100-continue", StringComparison.OrdinalIgnoreCase))
            await stream.WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 100 Continue\r\n\r\n"), stop.Token);
        var body = new byte[headers.TryGetValue("Content-Length", out var length) ? int.Parse(length) : 0];
        await stream.ReadExactlyAsync(body, stop.Token);
        return new ReceivedRequest(parts[0], parts[1], headers, body);
    }

    private static bool EndsWithBlankLine(List<byte> head) =>
        head.Count >= 4 && head[^4] == '\r' && head[^3] == '\n' && head[^2] == '\r' && head[^1] == '\n';

    private static byte[] Encode(Reply reply, bool headOnly)
    {
        var body = reply.Bytes ?? Encoding.UTF8.GetBytes(reply.Body);
        var text = new StringBuilder($"HTTP/1.1 {reply.Status} {Reason(reply.Status)}\r\n");
        text.Append($"Content-Type: {reply.ContentType}\r\nContent-Length: {body.Length}\r\nConnection: close\r\n");
        foreach (var (name, value) in reply.Headers)
            text.Append($"{name}: {value}\r\n");
        text.Append("\r\n");
        // A HEAD reply still states the length of the full body but sends none of it.
        return [.. Encoding.ASCII.GetBytes(text.ToString()), .. headOnly ? [] : body];
    }

    private static string Reason(int status) => status switch
    {
        200 => "OK",
        204 => "No Content",
        304 => "Not Modified",
        404 => "Not Found",
        500 => "Internal Server Error",
        _ => "Status",
    };

    public void Dispose()
    {
        // Cancelled before the listener stops, so the accept loop sees the resulting error as a
        // normal end.
        stop.Cancel();
        listener.Stop();
        Arrived.Dispose();
    }
}
