/*
 * Serves the app's static game details and the player's full data. The details come from the
 * catalogue alone, while bootstrap and refresh both end in PlayerData.Compose and so answer the
 * same shape. They differ in what comes before it: bootstrap finds or creates the player and
 * stores what the device sent, and refresh only reads.
 */
using Feltrise.Server.Backend;
using Feltrise.Server.Catalogue;
using Feltrise.Server.Players;
using Microsoft.EntityFrameworkCore;

namespace Feltrise.Server.SystemData;

public static class SystemDataRoutes
{
    public static void MapSystemData(this IEndpointRouteBuilder api)
    {
        // Open without signing in: the handler uses no account, unlike the two below, which look
        // one up by AccountId.
        api.MapBackend("/game-details", GameDetails, signedIn: false);
        api.MapBackend("/bootstrap", Bootstrap);
        api.MapBackend("/refresh-data", Refresh);
    }

    /// <summary>
    /// Sends names in all three languages, so the answer does not depend on the request's language.
    /// DownloadUrl is appended to the origin and therefore has to be a path.
    /// </summary>
    private static Task<Envelope> GameDetails(BackendRequest request)
    {
        var catalogue = request.Get<CatalogueData>();
        var details = new GameDetailsShape(1, catalogue.MinAppVersion, request.Origin + catalogue.DownloadUrl, request.Time.GetUtcNow(),
            catalogue.Countries.Select(c => new NamedShape(c.Id, c.Name.Es, c.Name.En, c.Name.Fr)).ToList(),
            catalogue.Levels.Select(l => new LevelShape(l.Id, l.Name.Es, l.Name.En, l.Name.Fr, l.Number)).ToList(),
            catalogue.Currency);
        return Task.FromResult(Envelope.Ok(details));
    }

    /// <summary>Makes the player at the first call, keeps what the device tells, and answers all the player's data.</summary>
    private static async Task<Envelope> Bootstrap(BackendRequest request)
    {
        var form = request.Form;
        var device = form.TextOrEmpty("uuid");
        var version = form.TextOrEmpty("app_version", 32);
        var pushToken = form.TextOrEmpty("fcm_token");
        var attribution = form.TextOrEmpty("appsflyer_id", 64);
        var country = form.TextOrEmpty("country_iso", 8);
        return await request.Write(async db =>
        {
            var player = await request.Get<PlayerStore>().FindOrCreate(db, request.AccountId, country);
            player.DeviceId = device;
            player.AppVersion = version;
            // A blank token is stored as null, so a bootstrap without one clears the token kept
            // before.
            player.PushToken = string.IsNullOrWhiteSpace(pushToken) ? null : pushToken;
            player.AttributionId = attribution;
            player.Language = request.Texts.Lang.Code();
            // Saved before Compose, whose queries read the database and would not find changes
            // still held only in the context.
            await db.SaveChangesAsync();
            var account = await db.Accounts.SingleAsync(a => a.Id == request.AccountId);
            return Envelope.Ok(await request.Get<PlayerData>().Compose(db, account, player, request));
        });
    }

    /// <summary>
    /// Leaves the stored device, version, push token and language as they are; only the composed
    /// data is new.
    /// </summary>
    private static Task<Envelope> Refresh(BackendRequest request)
    {
        request.Form.TextOrEmpty("uuid");
        return request.Read(async db =>
        {
            var player = await request.Player(db);
            var account = await db.Accounts.SingleAsync(a => a.Id == request.AccountId);
            return Envelope.Ok(await request.Get<PlayerData>().Compose(db, account, player, request));
        });
    }
}
