using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Web;

namespace Feltrise.Services.SignIn;

/// <summary>
/// Receives the browser's return from a sign-in page: a listener on a free loopback port that answers each request
/// with a short page and hands back the query of the first one that carries the expected state.
/// </summary>
internal sealed class LoopbackRedirect : IDisposable
{
    private const int MaxRequestBytes = 8192;
    private static readonly TimeSpan ReadLimit = TimeSpan.FromSeconds(5);

    private readonly TcpListener listener = new(IPAddress.Loopback, 0);

    public LoopbackRedirect()
    {
        listener.Start();
        Address = new Uri($"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/signed-in");
    }

    public Uri Address { get; }

    /// <summary>The query pairs of the return that carries <paramref name="state"/>; other requests are ignored.</summary>
    public async Task<Dictionary<string, string>> WaitAsync(string state, string page, CancellationToken token)
    {
        while (true)
        {
            using var client = await listener.AcceptTcpClientAsync(token).ConfigureAwait(false);
            var query = await ReadQuery(client, token).ConfigureAwait(false);
            await Answer(client, page, token).ConfigureAwait(false);
            if (query is not null && query.GetValueOrDefault("state") == state)
                return query;
        }
    }

    public void Dispose() => listener.Dispose();

    /// <summary>The query of a GET to <see cref="Address"/>'s path, or null for anything else.</summary>
    private async Task<Dictionary<string, string>?> ReadQuery(TcpClient client, CancellationToken token)
    {
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(token);
        limit.CancelAfter(ReadLimit);
        var buffer = new byte[MaxRequestBytes];
        var length = 0;
        try
        {
            var stream = client.GetStream();
            while (length < buffer.Length && !Encoding.ASCII.GetString(buffer, 0, length).Contains("\r\n\r\n"))
            {
                var read = await stream.ReadAsync(buffer.AsMemory(length), limit.Token).ConfigureAwait(false);
                if (read == 0)
                    break;
                length += read;
            }
        }
        catch (Exception failure) when (failure is IOException or OperationCanceledException && !token.IsCancellationRequested)
        {
            return null;
        }
        var requestLine = Encoding.ASCII.GetString(buffer, 0, length).Split("\r\n")[0].Split(' ');
        if (requestLine is not ["GET", var target, _] || !Uri.TryCreate(Address, target, out var asked) || asked.AbsolutePath != Address.AbsolutePath)
            return null;
        var pairs = HttpUtility.ParseQueryString(asked.Query);
        return pairs.AllKeys.OfType<string>().ToDictionary(key => key, key => pairs[key] ?? "");
    }

    private static async Task Answer(TcpClient client, string page, CancellationToken token)
    {
        var body = Encoding.UTF8.GetBytes($"<!doctype html><meta charset=\"utf-8\"><title>Feltrise</title><p>{WebUtility.HtmlEncode(page)}</p>");
        var head = Encoding.ASCII.GetBytes(
            $"HTTP/1.1 200 OK\r\nContent-Type: text/html; charset=utf-8\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n");
        try
        {
            var stream = client.GetStream();
            await stream.WriteAsync(head, token).ConfigureAwait(false);
            await stream.WriteAsync(body, token).ConfigureAwait(false);
        }
        catch (IOException)
        {
            // The browser went away; the sign-in goes on with what it sent.
        }
    }
}
