using SkiaSharp;

namespace Feltrise.Engine.Graphics;

/// <summary>A decoded picture held in memory, ready to draw. Its pixels never change after decoding.</summary>
public sealed class Texture : IDisposable
{
    private Texture(SKImage image, string name)
    {
        Image = image;
        Name = name;
        Diagnostics.LiveCounts.TextureMade();
    }

    private int disposed;

    public SKImage Image { get; }

    public string Name { get; set; }

    public int Width => Image.Width;
    public int Height => Image.Height;

    /// <summary>The pixel layout's name, as a log line shows it.</summary>
    public string PixelFormat => Image.ColorType.ToString();

    /// <summary>Pictures are drawn at their own size or scaled by the canvas, so they carry one level.</summary>
    public int MipmapCount => 1;

    /// <summary>Decodes an encoded picture (PNG, JPEG, WebP, GIF, BMP); null when the bytes are not one.</summary>
    public static Texture? Decode(ReadOnlySpan<byte> encoded, string name = "")
    {
        if (encoded.IsEmpty)
            return null;
        using var data = SKData.CreateCopy(encoded);
        using var bitmap = SKBitmap.Decode(data);
        if (bitmap is null || bitmap.Width <= 0 || bitmap.Height <= 0)
            return null;
        // A raster copy decodes now, on the caller's thread, rather than at the first draw.
        var image = SKImage.FromBitmap(bitmap);
        return image is null ? null : new Texture(image, name);
    }

    public static Texture FromImage(SKImage image, string name = "") => new(image, name);

    /// <summary>The picture as a JPEG file; <paramref name="quality"/> runs from 0 to 100.</summary>
    public byte[] EncodeToJpeg(int quality = 75)
    {
        using var data = Image.Encode(SKEncodedImageFormat.Jpeg, Math.Clamp(quality, 0, 100))
            ?? throw new InvalidOperationException("The picture could not be encoded as JPEG.");
        return data.ToArray();
    }

    public void Dispose()
    {
        if (Interlocked.Exchange(ref disposed, 1) == 1)
            return;
        Image.Dispose();
        Diagnostics.LiveCounts.TextureDisposed();
    }

    public override string ToString() => $"{Name} {Width}x{Height}";
}
