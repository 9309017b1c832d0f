namespace Feltrise.Server.Hosting;

/// <summary>The files of one server's data folder.</summary>
public sealed class ServerFolder
{
    public ServerFolder(string root)
    {
        Root = Path.GetFullPath(root);
        Directory.CreateDirectory(Root);
        Directory.CreateDirectory(Outbox);
        Directory.CreateDirectory(Uploads);
    }

    public string Root { get; }
    public string Database => Path.Combine(Root, "feltrise.db");
    public string Outbox => Path.Combine(Root, "outbox");
    public string Uploads => Path.Combine(Root, "uploads");
    public string SigningKey => Path.Combine(Root, "signing.key");

    /// <summary>A deep link left here is handed to the next install that reports itself, once.</summary>
    public string DeferredLink => Path.Combine(Root, "deferred-link.txt");

    /// <summary>Writes beside the target and moves over it, so a crash never leaves half a file.</summary>
    public static void WriteByReplace(string path, string text)
    {
        var temporary = path + ".tmp";
        File.WriteAllText(temporary, text);
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(temporary, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        File.Move(temporary, path, overwrite: true);
    }
}
