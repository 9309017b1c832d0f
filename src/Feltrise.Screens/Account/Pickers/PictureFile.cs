using Feltrise.Engine.Graphics;
using SkiaSharp;

namespace Feltrise.Screens.Account.Pickers;

/// <summary>Reads a picture file into memory, scaled down to a largest side, with its pixels kept for encoding later.</summary>
public static class PictureFile
{
    /// <summary>Larger files are refused unread: no photo comes near this, and reading one whole would take the memory.</summary>
    public const long MaxFileBytes = 64L * 1024 * 1024;

    /// <summary>
    /// The picture, or none when the file holds no picture or is too big to be one; -1 for
    /// <paramref name="maxSide"/> keeps its size.
    /// </summary>
    public static async Task<Texture?> Load(string path, int maxSide, CancellationToken token)
    {
        if (new FileInfo(path).Length > MaxFileBytes)
            return null;
        var bytes = await File.ReadAllBytesAsync(path, token);
        // Decoding a large photo takes a while: off the frame loop, which the await comes back to.
        return await Task.Run(() => Decode(bytes, maxSide), token);
    }

    public static Texture? Decode(byte[] bytes, int maxSide)
    {
        var decoded = Texture.Decode(bytes);
        if (decoded is null || maxSide <= 0 || Math.Max(decoded.Width, decoded.Height) <= maxSide)
            return decoded;
        using (decoded)
        {
            var scale = (float)maxSide / Math.Max(decoded.Width, decoded.Height);
            var info = new SKImageInfo(
                Math.Max(1, (int)Math.Round(decoded.Width * scale)),
                Math.Max(1, (int)Math.Round(decoded.Height * scale)),
                SKColorType.Rgba8888,
                SKAlphaType.Premul);
            using var surface = SKSurface.Create(info);
            surface.Canvas.DrawImage(decoded.Image, new SKRect(0, 0, info.Width, info.Height),
                new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            return Texture.FromImage(surface.Snapshot());
        }
    }
}
