using Feltrise.Server.Catalogue;
using Feltrise.Server.Data;
using Feltrise.Server.Hosting;
using Feltrise.Server.Pages;
using Microsoft.EntityFrameworkCore;

namespace Feltrise.Server.Tournaments;

/// <summary>
/// The championship's payment page. No real money moves: Pay stands in for a card payment, which the server
/// credits and spends on the fee before the page tells the app, by its message address, how it went.
/// </summary>
public static class ChampionshipPage
{
    public const string Path = "/pay/championship";
    public const string MessageAddress = "feltrise-page://deposit";

    public static void MapChampionshipPage(this IEndpointRouteBuilder app)
    {
        app.MapGet(Path, (HttpContext http) =>
        {
            var code = PageLayout.Encode(http.Request.Query["code"].ToString());
            return PageLayout.Html("Payment", $"""
                <h1>Championship entry</h1><p>This is a stand-in payment page: no real money moves.</p>
                <form method="post" action="{Path}"><input type="hidden" name="code" value="{code}">
                <button name="action" value="pay">Pay</button> <button name="action" value="cancel">Cancel</button></form>
                """);
        });
        app.MapPost(Path, async (HttpContext http, WriteGate gate, IDbContextFactory<FeltriseDb> databases, CatalogueData catalogue, TimeProvider time) =>
        {
            if (!http.Request.HasFormContentType)
                return Results.BadRequest();
            var form = await http.Request.ReadFormAsync();
            var code = form["code"].ToString();
            var paid = await gate.Run(async () =>
            {
                await using var db = await databases.CreateDbContextAsync();
                if (form["action"] == "pay")
                    return await TournamentInscriptions.Paid(db, catalogue, code, time.GetUtcNow());
                await TournamentInscriptions.Cancelled(db, code);
                return false;
            });
            // A page that sends the app its message at once, by refresh, rather than a redirect to a scheme no browser opens.
            var message = $"{MessageAddress}?status={(paid ? "ok" : "cancel")}";
            return PageLayout.Html(paid ? "Paid" : "Not paid", $"""
                <meta http-equiv="refresh" content="0; url={message}">
                <h1>{(paid ? "Paid" : "Not paid")}</h1><p><a href="{message}">Back to the game</a></p>
                """);
        }).DisableAntiforgery();
    }
}
