using System.Net.Sockets;
using System.Text;
using Feltrise.Engine;
using Feltrise.Engine.Device;
using Feltrise.Engine.Logging;

namespace Feltrise.Desktop.Launch;

/// <summary>
/// The open window's end of <see cref="LinkSocket"/>: each link that arrives is handed to the app on the frame loop,
/// as the system hands a link to a running app. Only this user may connect; anything but a link is dropped.
/// </summary>
public sealed class LinkListener : IDisposable
{
    private static readonly TimeSpan ReadLimit = TimeSpan.FromSeconds(2);

    private readonly Socket socket;
    private readonly string path;
    private readonly CancellationTokenSource stop = new();

    private LinkListener(Socket socket, string path)
    {
        this.socket = socket;
        this.path = path;
        _ = Task.Run(Accept);
    }

    /// <summary>
    /// Listens on <paramref name="path"/>, replacing a socket that a window which is gone left behind (the profile
    /// lock says that none is open). Null, with a warning, where no socket can be made there.
    /// </summary>
    public static LinkListener? Start(string path)
    {
        var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        try
        {
            File.Delete(path);
            socket.Bind(new UnixDomainSocketEndPoint(path));
            if (!OperatingSystem.IsWindows())
                File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            socket.Listen(4);
            return new LinkListener(socket, path);
        }
        catch (Exception error) when (error is SocketException or ArgumentException or IOException or UnauthorizedAccessException)
        {
            socket.Dispose();
            Log.Warning($"Links for this window cannot be taken from other launches: {error.Message}");
            return null;
        }
    }

    private async Task Accept()
    {
        while (!stop.IsCancellationRequested)
        {
            try
            {
                using var client = await socket.AcceptAsync(stop.Token);
                if (await ReadLine(client) is { } link && LinkSocket.IsLink(link))
                    FrameLoop.Context.Post(_ => Application.ActivateDeepLink(link), null);
            }
            catch (OperationCanceledException)
            {
                return;
            }
            catch (Exception error) when (error is SocketException or ObjectDisposedException)
            {
                if (stop.IsCancellationRequested)
                    return;
            }
        }
    }

    /// <summary>One line, at most a link's length, within the read limit; null for anything else.</summary>
    private async Task<string?> ReadLine(Socket client)
    {
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(stop.Token);
        limit.CancelAfter(ReadLimit);
        var buffer = new byte[LinkSocket.MaxLinkLength + 2];
        var length = 0;
        try
        {
            while (length < buffer.Length)
            {
                var read = await client.ReceiveAsync(buffer.AsMemory(length), SocketFlags.None, limit.Token);
                if (read == 0)
                    break;
                length += read;
                if (Array.IndexOf(buffer, (byte)'\n', 0, length) >= 0)
                    break;
            }
        }
        catch (OperationCanceledException) when (!stop.IsCancellationRequested)
        {
            return null;
        }
        var text = Encoding.UTF8.GetString(buffer, 0, length);
        var end = text.IndexOf('\n');
        return end < 0 ? null : text[..end].TrimEnd('\r');
    }

    public void Dispose()
    {
        stop.Cancel();
        socket.Dispose();
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
        }
        stop.Dispose();
    }
}
