using Feltrise.Engine.Device;

namespace Feltrise.Desktop.Hosting;

/// <summary>
/// The local server keeps its files beside the profiles, not in one: in the data folder's "server" folder, which is
/// why no profile may take that name.
/// </summary>
public static class LocalServerFolder
{
    public const string Name = "server";

    /// <summary>The server's folder under <paramref name="dataDirectory"/>, or under the system's data folder.</summary>
    public static string For(string? dataDirectory)
    {
        // The profiles live in ".../feltrise/profiles/NAME" by default: the shared root is two levels up.
        var root = dataDirectory ?? Path.GetDirectoryName(Path.GetDirectoryName(DataFolder.DefaultFor(Name)))!;
        return Path.GetFullPath(Path.Combine(root, Name));
    }
}
