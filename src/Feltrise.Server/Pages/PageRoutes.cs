using Feltrise.Server.Catalogue;

namespace Feltrise.Server.Pages;

/// <summary>Contact, FAQ, terms and the match's own FAQ and terms, in each language: "/{lang}/{page}/".</summary>
public static class PageRoutes
{
    public static readonly string[] Names = ["contact", "faqs", "eula", "faqs-coins", "eula-coins"];

    public static void MapPages(this IEndpointRouteBuilder app)
    {
        app.MapGet("/{lang}/{page}/", (string lang, string page) =>
        {
            if (!Names.Contains(page))
                return Results.NotFound();
            var code = LangCodes.Parse(lang).Code();
            var body = ContentFiles.ReadText($"pages/{page}.{code}.html");
            return body is null ? Results.NotFound() : PageLayout.Html("Feltrise", body);
        });
        // Where the update dialog sends a player whose app is too old.
        app.MapGet("/download/", () => PageLayout.Html("Feltrise",
            "<h1>Update Feltrise</h1><p>Fetch the latest version of the game and open it again with <code>./run</code>.</p>"));
    }
}
