using Feltrise.Harness.Remote;

namespace Feltrise.Gallery;

/// <summary>
/// Walks the real app against the real local server and saves every screen and dialog it reaches as
/// NAME.landscape.png and NAME.portrait.png: ./dev gallery DIR [--lang es|en|fr].
/// </summary>
public static class Program
{
    public static async Task<int> Main(string[] args)
    {
        if (!GalleryOptions.TryParse(args, out var options, out var problem))
        {
            Console.Error.WriteLine($"gallery: {problem}");
            Console.Error.WriteLine("usage: ./dev gallery DIR [--lang es|en|fr]");
            return 2;
        }
        try
        {
            await using var world = await GalleryWorld.Begin(options);
            foreach (var shape in Shape.Both)
                foreach (var walk in Walks.All)
                    await walk(world, shape);
            Console.WriteLine($"gallery: {world.Saved.Count} pictures in {options.Folder}");
            return 0;
        }
        catch (DeviceException failure)
        {
            Console.Error.WriteLine($"gallery: the walk stopped: {failure.Message}");
            return 1;
        }
    }
}
