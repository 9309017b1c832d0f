using SkiaSharp;

namespace Feltrise.Server.Uploads;

/// <summary>
/// A picture that came from outside. Its size is read from the header first and only a picture that fits is
/// decoded: a small file can unpack into a huge one.
/// </summary>
public static class UploadedPicture
{
    /// <summary>The decoded picture and what it was encoded as, or null when it is no picture or does not fit.</summary>
    public static (SKBitmap Bitmap, SKEncodedImageFormat Format)? Decode(byte[] bytes, Func<int, int, bool> fits)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is null || codec.Info.Width <= 0 || codec.Info.Height <= 0 || !fits(codec.Info.Width, codec.Info.Height))
            return null;
        var bitmap = SKBitmap.Decode(codec);
        return bitmap is null ? null : (bitmap, codec.EncodedFormat);
    }
}
