using System.Globalization;
using System.Security.Cryptography;
using Feltrise.Protocol.Attribution;
using Feltrise.Server.Auth;
using Feltrise.Server.Data;
using Feltrise.Server.Hosting;
using Microsoft.EntityFrameworkCore;

namespace Feltrise.Server.Attribution;

/// <summary>
/// Stands in for the install-attribution service: each install keeps one attribution id, and a deep link left in
/// the data folder's "deferred-link.txt" goes to the next install that reports itself, once.
/// </summary>
public static class AttributionRoutes
{
    public const int MaxLinkLength = 2048;

    public static void MapAttribution(this IEndpointRouteBuilder app)
    {
        app.MapPost(AttributionPaths.Install, (HttpContext http, ServerFolder folder, TimeProvider time) =>
            AuthCall.Run<InstallRequest>(http, async (db, request) =>
            {
                var installId = request.InstallId?.Trim() ?? "";
                if (installId.Length is < 8 or > 128)
                    throw AuthFailure.Invalid("The install id is missing or malformed.");
                var install = await db.Installs.FirstOrDefaultAsync(i => i.InstallId == installId);
                if (install is null)
                {
                    var now = time.GetUtcNow();
                    var attribution = now.ToUnixTimeMilliseconds().ToString(CultureInfo.InvariantCulture) + "-"
                        + RandomNumberGenerator.GetInt32(1_000_000, 9_999_999).ToString(CultureInfo.InvariantCulture);
                    install = db.Installs.Add(new Install { InstallId = installId, AttributionId = attribution, At = now }).Entity;
                    await db.SaveChangesAsync();
                }
                return new InstallReply(install.AttributionId, TakeDeferredLink(folder));
            }));
    }

    /// <summary>Moves the file aside before reading it, so two installs can never both receive it.</summary>
    private static string? TakeDeferredLink(ServerFolder folder)
    {
        if (!File.Exists(folder.DeferredLink))
            return null;
        var taken = folder.DeferredLink + ".delivered";
        try
        {
            File.Move(folder.DeferredLink, taken, overwrite: true);
        }
        catch (IOException)
        {
            return null;
        }
        var link = File.ReadAllText(taken).Trim();
        return link.Length is > 0 and <= MaxLinkLength && link.StartsWith("feltrise://", StringComparison.Ordinal) ? link : null;
    }
}
