namespace Feltrise.Artwork;

/// <summary>
/// Draws the pictures the local server hands out (the advert, the rooms' and competitions' pictures, the default
/// avatar) with the game's own painters, and writes them as PNG files into the server's content:
/// ./dev artwork [DIR].
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var folder = args.Length > 0 ? args[0] : Path.Combine("src", "Feltrise.Server", "Content", "pictures");
        if (args.Length > 1 || !Directory.Exists(Path.GetDirectoryName(Path.GetFullPath(folder))))
        {
            Console.Error.WriteLine("usage: ./dev artwork [DIR] (from the repository's root, DIR's parent must exist)");
            return 2;
        }
        Directory.CreateDirectory(folder);
        foreach (var picture in Pictures.All())
        {
            var path = Path.Combine(folder, picture.Name + ".png");
            File.WriteAllBytes(path, Canvas.Render(picture));
            Console.WriteLine(path);
        }
        return 0;
    }
}
