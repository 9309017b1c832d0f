using System.Collections.Concurrent;

namespace Feltrise.Server.Catalogue;

public static class IconRoutes
{
    public static void MapIcons(this IEndpointRouteBuilder app)
    {
        var painted = new ConcurrentDictionary<string, byte[]>();
        app.MapGet("/icons/{name}.png", (string name, CatalogueData catalogue) =>
            catalogue.Icons.TryGetValue(name, out var colour)
                ? Results.Bytes(painted.GetOrAdd(name, _ => IconPainter.Paint(colour)), "image/png")
                : Results.NotFound());
    }
}
