using System.Collections.Concurrent;

namespace Feltrise.Server.Catalogue;

public static class IconRoutes
{
    /// <summary>
    /// The catalogue's pictures: the drawn one from the content when there is one, else a ball of the icon's colour.
    /// </summary>
    public static void MapIcons(this IEndpointRouteBuilder app)
    {
        var pictures = new ConcurrentDictionary<string, byte[]>();
        app.MapGet("/icons/{name}.png", (string name, CatalogueData catalogue) =>
            catalogue.Icons.TryGetValue(name, out var colour)
                ? Results.Bytes(pictures.GetOrAdd(name, _ => Drawn(name) ?? IconPainter.Paint(colour)), "image/png")
                : Results.NotFound());
    }

    private static byte[]? Drawn(string name)
    {
        using var stream = ContentFiles.Open($"pictures/{name}.png");
        if (stream is null)
            return null;
        using var bytes = new MemoryStream();
        stream.CopyTo(bytes);
        return bytes.ToArray();
    }
}
