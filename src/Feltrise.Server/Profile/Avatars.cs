using System.Collections.Concurrent;
using System.Text.RegularExpressions;
using Feltrise.Server.Auth;
using Feltrise.Server.Hosting;

namespace Feltrise.Server.Profile;

/// <summary>
/// The players' own avatars: one file each in the uploads, named by the server ("7-3fa9….jpg"), so a new picture has a
/// new address and no cache shows the old one. Players without one get the shared default picture.
/// </summary>
public sealed partial class Avatars
{
    private readonly string folder;
    private readonly ConcurrentDictionary<int, string> names = new();
    private readonly Lock writing = new();

    public Avatars(ServerFolder server)
    {
        folder = Path.Combine(server.Uploads, "avatars");
        Directory.CreateDirectory(folder);
        foreach (var path in Directory.EnumerateFiles(folder, "*.jpg"))
            if (FileName().Match(Path.GetFileName(path)) is { Success: true } match)
                names[int.Parse(match.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture)] = Path.GetFileName(path);
    }

    public string Url(int playerId, string origin) =>
        names.TryGetValue(playerId, out var name) ? $"{origin}/avatars/{name}" : $"{origin}/icons/avatar.png";

    /// <summary>Stores the checked JPEG as the player's avatar, in place of the one before.</summary>
    public void Replace(int playerId, byte[] jpeg)
    {
        var name = $"{playerId}-{Secrets.New()[..16]}.jpg";
        lock (writing)
        {
            var path = Path.Combine(folder, name);
            File.WriteAllBytes(path + ".tmp", jpeg);
            File.Move(path + ".tmp", path, overwrite: true);
            var previous = names.TryGetValue(playerId, out var old) ? old : null;
            names[playerId] = name;
            if (previous is not null)
                File.Delete(Path.Combine(folder, previous));
        }
    }

    public void Remove(int playerId)
    {
        lock (writing)
            if (names.TryRemove(playerId, out var name))
                File.Delete(Path.Combine(folder, name));
    }

    /// <summary>The file behind an address's last part; null for any name the server did not make.</summary>
    public string? PathOf(string name) =>
        FileName().IsMatch(name) && names.Values.Contains(name) ? Path.Combine(folder, name) : null;

    [GeneratedRegex(@"^(\d{1,10})-[0-9a-f]{16}\.jpg$")]
    private static partial Regex FileName();
}
