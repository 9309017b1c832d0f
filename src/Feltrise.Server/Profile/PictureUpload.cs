using Feltrise.Server.Uploads;
using SkiaSharp;

namespace Feltrise.Server.Profile;

/// <summary>
/// An uploaded picture, checked: within the size limit and decodable. It is stored re-encoded, so what is served is
/// a picture the server made, whatever else the upload carried.
/// </summary>
public static class PictureUpload
{
    public const long MaxBytes = 768 * 1024;
    public const int MaxSide = 2048;
    private const int JpegQuality = 85;

    /// <summary>The picture as a fresh JPEG, or null when the file is too big, too large or no picture at all.</summary>
    public static byte[]? ToJpeg(IFormFile file)
    {
        if (file.Length is <= 0 or > MaxBytes)
            return null;
        using var stream = file.OpenReadStream();
        using var memory = new MemoryStream();
        stream.CopyTo(memory);
        if (UploadedPicture.Decode(memory.ToArray(), (width, height) => width <= MaxSide && height <= MaxSide) is not { } decoded)
            return null;
        using var bitmap = decoded.Bitmap;
        using var image = SKImage.FromBitmap(bitmap);
        using var encoded = image.Encode(SKEncodedImageFormat.Jpeg, JpegQuality);
        return encoded?.ToArray();
    }
}
