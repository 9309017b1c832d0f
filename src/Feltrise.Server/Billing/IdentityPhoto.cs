using Feltrise.Server.Uploads;
using SkiaSharp;

namespace Feltrise.Server.Billing;

/// <summary>
/// The photo of an identity document: it must decode as a picture of a sane size, and it is kept under a name the
/// server makes, in a folder that no route serves.
/// </summary>
public static class IdentityPhoto
{
    /// <summary>Larger pictures are refused before they are decoded: a small file can unpack into a huge one.</summary>
    public const long MaxPixels = 40_000_000;

    public static string Folder(string uploads) => Path.Combine(uploads, "identity");

    /// <summary>The file's extension by what it decodes as, or null when it is not a picture.</summary>
    public static string? Check(byte[] bytes)
    {
        if (UploadedPicture.Decode(bytes, (width, height) => (long)width * height <= MaxPixels) is not { } decoded)
            return null;
        decoded.Bitmap.Dispose();
        return decoded.Format switch
        {
            SKEncodedImageFormat.Jpeg => ".jpg",
            SKEncodedImageFormat.Png => ".png",
            SKEncodedImageFormat.Webp => ".webp",
            _ => null,
        };
    }

    /// <summary>Writes the photo under a fresh random name and answers that name.</summary>
    public static string Store(string uploads, byte[] bytes, string extension)
    {
        var folder = Folder(uploads);
        Directory.CreateDirectory(folder);
        var name = Guid.NewGuid().ToString("N") + extension;
        var path = Path.Combine(folder, name);
        File.WriteAllBytes(path + ".tmp", bytes);
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(path + ".tmp", UnixFileMode.UserRead | UnixFileMode.UserWrite);
        File.Move(path + ".tmp", path);
        return name;
    }

    public static void Delete(string uploads, string name)
    {
        if (name.Length > 0 && name == Path.GetFileName(name))
            File.Delete(Path.Combine(Folder(uploads), name));
    }
}
