namespace Feltrise.Desktop.Hosting;

/// <summary>
/// Two lock files in the server's folder, held across processes. "host.lock" is held alone by the one process that
/// serves the folder, so two servers never share a database. "windows.lock" is held, shared, by every open window
/// that uses the folder's server; whoever can hold it alone knows that no window is left.
/// </summary>
internal static class ServerLocks
{
    private const string HostFile = "host.lock";
    private const string WindowsFile = "windows.lock";

    /// <summary>The host's lock, or null when another process holds it.</summary>
    public static FileStream? TryHost(string folder) => TryOpen(Path.Combine(folder, HostFile), FileShare.None);

    /// <summary>A window's share, or null while a host that is stopping holds the lock alone.</summary>
    public static FileStream? TryShare(string folder) => TryOpen(Path.Combine(folder, WindowsFile), FileShare.ReadWrite);

    /// <summary>The windows' lock held alone, or null while some window holds a share.</summary>
    public static FileStream? TryAlone(string folder) => TryOpen(Path.Combine(folder, WindowsFile), FileShare.None);

    private static FileStream? TryOpen(string path, FileShare share)
    {
        try
        {
            // FileShare.None is an exclusive lock and the others a shared one, on every system.
            return new FileStream(path, FileMode.OpenOrCreate, share == FileShare.None ? FileAccess.ReadWrite : FileAccess.Read, share);
        }
        catch (IOException)
        {
            return null;
        }
    }
}
