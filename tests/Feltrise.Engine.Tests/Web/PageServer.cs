using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Feltrise.Engine.Tests.Web;

/// <summary>What the server was asked: the method, the path with its query, the content type and the body.</summary>
public sealed record PageHit(string Method, string Target, string? ContentType, string Body);

/// <summary>An answer: a status, a body of a content type, and headers (a Location for a redirect).</summary>
public sealed record PageReply(int Status, string Body = "", string ContentType = "text/html; charset=utf-8", byte[]? Bytes = null)
{
    public Dictionary<string, string> Headers { get; init; } = [];

    public static PageReply Html(string body) => new(200, body);

    public static PageReply Redirect(string location, int status = 302) => new(status) { Headers = { ["Location"] = location } };
}

/// <summary>
/// A real HTTP server on loopback that answers each path as the test maps it (404 for the rest) and records every
/// request it was sent.
/// </summary>
public sealed class PageServer : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly ConcurrentDictionary<string, Func<PageHit, PageReply?>> routes = new();

    public PageServer()
    {
        Port = FreePort();
        listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        listener.Start();
        _ = Task.Run(Serve);
    }

    public int Port { get; }
    public string Url(string path) => $"http://127.0.0.1:{Port}/{path.TrimStart('/')}";

    public ConcurrentQueue<PageHit> Hits { get; } = new();

    /// <summary>Set each time a request has arrived in full.</summary>
    public AutoResetEvent Arrived { get; } = new(false);

    /// <summary>Answers a path (without its query) with a page, or with whatever the function makes of the request; null never answers.</summary>
    public void Map(string path, PageReply reply) => routes["/" + path.TrimStart('/')] = _ => reply;
    public void Map(string path, Func<PageHit, PageReply?> reply) => routes["/" + path.TrimStart('/')] = reply;

    /// <summary>A port on which nothing listens: connections to it are refused.</summary>
    public static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception) when (!listener.IsListening)
            {
                return;
            }
            catch (HttpListenerException)
            {
                return;
            }
            _ = Task.Run(() => Answer(context));
        }
    }

    private void Answer(HttpListenerContext context)
    {
        var request = context.Request;
        using var reader = new StreamReader(request.InputStream, Encoding.UTF8);
        var hit = new PageHit(request.HttpMethod, request.RawUrl ?? "/", request.ContentType, reader.ReadToEnd());
        Hits.Enqueue(hit);
        Arrived.Set();
        var path = (request.RawUrl ?? "/").Split('?')[0];
        var reply = routes.TryGetValue(path, out var route) ? route(hit) : new PageReply(404, "<h1>Not found</h1>");
        if (reply is null)
            return;
        var response = context.Response;
        try
        {
            response.StatusCode = reply.Status;
            response.ContentType = reply.ContentType;
            foreach (var (name, value) in reply.Headers)
            {
                if (name == "Location")
                    response.RedirectLocation = value;
                else
                    response.Headers[name] = value;
            }
            var bytes = reply.Bytes ?? Encoding.UTF8.GetBytes(reply.Body);
            response.ContentLength64 = bytes.Length;
            response.OutputStream.Write(bytes);
            response.Close();
        }
        catch (Exception error) when (error is HttpListenerException or ObjectDisposedException or IOException)
        {
        }
        catch (Exception)
        {
            // A reply the listener will not send must still end the exchange, or the view would wait for it.
            response.Abort();
            throw;
        }
    }

    public void Dispose()
    {
        listener.Stop();
        listener.Close();
        Arrived.Dispose();
    }
}
