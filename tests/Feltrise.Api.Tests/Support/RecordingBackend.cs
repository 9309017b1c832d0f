/*
 * Answers HTTP requests in tests and keeps what was sent. The constructor starts the listener and
 * a background accept loop; each accepted connection gets a task of its own, which reads one
 * request, records it, sends one reply and closes. The request list and the reply queue are shared
 * between those tasks and the test, so each is used only under its own lock. RecordedRequest keeps
 * the raw body and decodes it, by content type, whenever its fields are read.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.RegularExpressions;

namespace Feltrise.Api.Tests;

/// <summary>
/// A tiny HTTP server on loopback that records each request's path and form body as it arrived and answers with
/// the next queued reply (an envelope that accepts, by default). It stops when disposed.
/// </summary>
public sealed partial class RecordingBackend : IDisposable
{
    public const string Accepted = """{"isSuccess":true,"data":{}}""";

    /// <summary>
    /// Port 0 lets the system pick a free port, so several backends can run at once; Host reads the
    /// chosen one back, which needs the listener to have started.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    private readonly Queue<(int Status, string Body)> replies = new();
    private readonly List<RecordedRequest> requests = [];

    public RecordingBackend()
    {
        listener.Start();
        _ = Task.Run(Serve);
    }

    public string Host => $"127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}";

    public IReadOnlyList<RecordedRequest> Requests { get { lock (requests) return [.. requests]; } }

    /// <summary>
    /// Throws when nothing has been recorded yet, as there is no last element to take.
    /// </summary>
    public RecordedRequest Last => Requests[^1];

    public void Reply(string body, int status = 200)
    {
        lock (replies)
            replies.Enqueue((status, body));
    }

    public void Clear()
    {
        lock (requests)
            requests.Clear();
        lock (replies)
            replies.Clear();
    }

    private async Task Serve()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (OperationCanceledException)
            {
                return;
            }
            // Each connection on its own, so one that never sends cannot hold up the others.
            _ = Task.Run(async () =>
            {
                using (client)
                {
                    try
                    {
                        await Answer(client.GetStream());
                        client.Client.Shutdown(SocketShutdown.Send);
                    }
                    catch (IOException)
                    {
                    }
                }
            });
        }
    }

    private async Task Answer(NetworkStream stream)
    {
        var head = await ReadHead(stream);

        var lines = head.Split("\r\n");
        var target = lines[0].Split(' ')[1];
        var headers = lines.Skip(1).Where(l => l.Contains(':'))
            .ToDictionary(l => l[..l.IndexOf(':')].Trim(), l => l[(l.IndexOf(':') + 1)..].Trim(), StringComparer.OrdinalIgnoreCase);
        // Only Content-Length tells how much to read; a request without it, such as a plain GET,
        // is recorded with an empty body.
        var length = headers.TryGetValue("Content-Length", out var value) ? int.Parse(value) : 0;
        var body = new byte[length];
        await stream.ReadExactlyAsync(body);
        // Recorded before the reply goes out, so a test that has its answer finds the request in
        // the list.
        lock (requests)
            requests.Add(new RecordedRequest(target, headers.GetValueOrDefault("Content-Type") ?? "", body));

        (int Status, string Body) reply;
        lock (replies)
            reply = replies.Count > 0 ? replies.Dequeue() : (200, Accepted);
        var payload = Encoding.UTF8.GetBytes(reply.Body);
        var response = $"HTTP/1.1 {reply.Status} X\r\nContent-Type: application/json\r\nContent-Length: {payload.Length}\r\nConnection: close\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(response));
        await stream.WriteAsync(payload);
    }

    private static async Task<string> ReadHead(NetworkStream stream)
    {
        var head = new List<byte>();
        var one = new byte[1];
        // Reads byte by byte up to the blank line, so no byte of the body is taken from the stream
        // before Answer reads it.
        while (!(head.Count >= 4 && head[^4] == '\r' && head[^3] == '\n' && head[^2] == '\r' && head[^1] == '\n'))
        {
            if (await stream.ReadAsync(one) == 0)
                throw new IOException("The request ended early.");
            head.Add(one[0]);
        }
        return Encoding.ASCII.GetString([.. head]);
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        stop.Dispose();
    }
}

/// <summary>One request as it arrived: its path and its form, decoded in the order the fields were sent.</summary>
public sealed partial record RecordedRequest(string Path, string ContentType, byte[] Body)
{
    /// <summary>
    /// The fields as "name=value" joined by "&amp;", decoded; a file part shows as "name=&lt;file content-type&gt;".
    /// </summary>
    public string Fields => string.Join("&", FieldList.Select(f => $"{f.Name}={f.Value}"));

    public IReadOnlyList<(string Name, string Value)> FieldList => ContentType.StartsWith("multipart/form-data")
        ? Multipart()
        : [.. Encoding.ASCII.GetString(Body).Split('&', StringSplitOptions.RemoveEmptyEntries).Select(pair =>
        {
            // Splits at the first equals sign only: "a=b=c" gives "a" and "b=c", and "a" alone
            // gives an empty value.
            var parts = pair.Split('=', 2);
            return (WebUtility.UrlDecode(parts[0]), WebUtility.UrlDecode(parts.ElementAtOrDefault(1) ?? ""));
        })];

    private List<(string, string)> Multipart()
    {
        // The 9 skips "boundary=" itself; the rest of the header is taken as it stands, so the
        // boundary must be unquoted and the last parameter.
        var boundary = "--" + ContentType[(ContentType.IndexOf("boundary=") + 9)..];
        // Latin-1 maps each byte to one character, so positions and content.Length count bytes
        // even in a binary file; text values are turned back into bytes and read as UTF-8 below.
        var text = Encoding.Latin1.GetString(Body);
        var fields = new List<(string, string)>();
        // Drops what precedes the first boundary and the closing piece, which starts with the two
        // dashes of the final marker.
        foreach (var part in text.Split(boundary).Skip(1).Where(p => !p.StartsWith("--")))
        {
            var split = part.IndexOf("\r\n\r\n");
            var head = part[..split];
            // Skips the 4 characters of the blank line and drops the line break that belongs to
            // the next boundary.
            var content = part[(split + 4)..^2];
            var name = PartName().Match(head).Groups[1].Value;
            var file = FileName().Match(head);
            var type = PartType().Match(head).Groups[1].Value.Trim();
            fields.Add((name, file.Success ? $"<{file.Groups[1].Value} {type} {content.Length} bytes>" : Encoding.UTF8.GetString(Encoding.Latin1.GetBytes(content))));
        }
        return fields;
    }

    [GeneratedRegex("name=\"([^\"]*)\"")]
    private static partial Regex PartName();

    [GeneratedRegex("filename=\"([^\"]*)\"")]
    private static partial Regex FileName();

    [GeneratedRegex("Content-Type:([^\r\n]*)")]
    private static partial Regex PartType();
}
