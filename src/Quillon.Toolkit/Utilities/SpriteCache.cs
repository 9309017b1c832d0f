using Feltrise.Engine.Device;
using Feltrise.Engine.Graphics;
using Feltrise.Engine.Web;
using Quillon.Http;

namespace Quillon.Utilities;

/// <summary>
/// Pictures by address: kept in memory for the process and on disk between runs (one file per address, named by
/// its MD5, holding the bytes as downloaded). Simultaneous requests for one picture share one load, governed by
/// the first caller's token. A load that fails or is cancelled is forgotten, so the next request tries again.
/// </summary>
public static partial class SpriteCache
{
    private static readonly Dictionary<string, Sprite> memory = [];
    private static readonly Dictionary<string, Lazy<Task<Sprite>>> inFlight = [];
    private static string? cachePath;

    /// <summary>The data folder's "cache/sprites/" folder, fixed at first use.</summary>
    public static string CachePath => cachePath ??= DataFolder.Root + "/cache/sprites/";

    /// <summary>How many pictures are held in memory: one per address seen, for the life of the process.</summary>
    public static int Count => memory.Count;

    public static Task<Sprite> Get(string url, CancellationToken cancellationToken = default)
    {
        if (string.IsNullOrEmpty(url))
            throw new ArgumentNullException(nameof(url));
        var key = CreateMD5(url);
        if (memory.TryGetValue(key, out var sprite))
            return Task.FromResult(sprite);
        if (inFlight.TryGetValue(key, out var pending))
            return pending.Value;

        var onDisk = File.Exists(FileOf(key));
        Lazy<Task<Sprite>>? load = null;
        load = new Lazy<Task<Sprite>>(() => Load(url, key, onDisk, load!, cancellationToken));
        inFlight[key] = load;
        return load.Value;
    }

    private static async Task<Sprite> Load(string url, string key, bool onDisk, Lazy<Task<Sprite>> self, CancellationToken token)
    {
        try
        {
            var texture = (onDisk ? await ReadDisk(key, token) : null) ?? await Download(url, key, token);
            var sprite = Sprite.Whole(texture);
            memory[key] = sprite;
            return sprite;
        }
        finally
        {
            if (inFlight.TryGetValue(key, out var current) && current == self)
                inFlight.Remove(key);
        }
    }

    /// <summary>The cached picture, or null when the file does not decode: it is deleted and fetched again.</summary>
    private static async Task<Texture?> ReadDisk(string key, CancellationToken token)
    {
        var bytes = await File.ReadAllBytesAsync(FileOf(key), token);
        if (Texture.Decode(bytes, key) is { } texture)
            return texture;
        File.Delete(FileOf(key));
        return null;
    }

    private static async Task<Texture> Download(string url, string key, CancellationToken token)
    {
        using var request = WebRequest.GetPicture(url);
        await request.SendChecked(token);
        var texture = request.Texture!;
        try
        {
            Directory.CreateDirectory(CachePath);
            await AtomicFile.WriteAllBytesAsync(FileOf(key), request.DownloadedBytes, token);
        }
        catch
        {
            // The load is forgotten, and with it the picture.
            texture.Dispose();
            throw;
        }
        texture.Name = key;
        return texture;
    }

    // The folder part ends in a doubled slash, which the file system reads as one.
    private static string FileOf(string key) => CachePath + "/" + key;

    /// <summary>Forgets everything in memory and the folder, as a new process would.</summary>
    internal static void Reset()
    {
        memory.Clear();
        inFlight.Clear();
        cachePath = null;
    }
}
