using System.Net.Sockets;
using System.Text;
using Feltrise.Engine.Device;

namespace Feltrise.Desktop.Launch;

/// <summary>
/// How a link reaches the window that has its profile open: a local socket in the profile's folder, on which the
/// window listens while it runs. A link is one line of text; only feltrise:// links of a sane length are taken.
/// </summary>
public static class LinkSocket
{
    public const string FileName = "links.sock";
    public const int MaxLinkLength = 2048;

    /// <summary>The socket of a profile's window.</summary>
    public static string PathFor(string profile, string? dataDirectory) => Path.Combine(DataFolder.FolderOf(profile, dataDirectory), FileName);

    /// <summary>Whether a text may go to a window as a link.</summary>
    public static bool IsLink(string? text) =>
        text is { Length: > 0 and <= MaxLinkLength } && !text.Any(char.IsControl)
        && Uri.TryCreate(text, UriKind.Absolute, out var uri) && uri.Scheme == LaunchCommand.LinkScheme;

    /// <summary>Hands the link to the window listening on <paramref name="socketPath"/>; false when no window listens there.</summary>
    public static bool TrySend(string socketPath, string link)
    {
        if (!IsLink(link) || !File.Exists(socketPath))
            return false;
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Connect(new UnixDomainSocketEndPoint(socketPath));
            socket.Send(Encoding.UTF8.GetBytes(link + "\n"));
            socket.Shutdown(SocketShutdown.Send);
            return true;
        }
        catch (Exception error) when (error is SocketException or ArgumentException or IOException)
        {
            // A socket left behind by a window that is gone, or a path too long for a socket: no window to hand it to.
            return false;
        }
    }
}
