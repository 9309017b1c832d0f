/*
 * Answers the GET behind a mailed verification link: the code in the query is exchanged for its
 * account, the account is marked verified, and an HTML page reports the result. The handler runs
 * inside WriteGate because this GET changes the database.
 */
using Feltrise.Protocol.Auth;
using Feltrise.Server.Data;
using Feltrise.Server.Hosting;
using Feltrise.Server.Mail;
using Microsoft.EntityFrameworkCore;

namespace Feltrise.Server.Pages;

/// <summary>Where the e-mail verification link from the outbox lands.</summary>
public static class VerifyPage
{
    public static void MapVerify(this IEndpointRouteBuilder app) =>
        app.MapGet(AuthPaths.Verify, (HttpContext http, WriteGate gate) => gate.Run(() => Verify(http)));

    private static async Task<IResult> Verify(HttpContext http)
    {
        var services = http.RequestServices;
        await using var db = await services.GetRequiredService<IDbContextFactory<FeltriseDb>>().CreateDbContextAsync();
        var account = await services.GetRequiredService<MailLinks>().Use(db, http.Request.Query["code"].ToString(), MailLinkKind.Verify);
        if (account is null)
            return PasswordResetPages.Spent();
        // PlayerStore.MayPlayForCash reads this flag, so setting it opens deposits to an account
        // that is not anonymous.
        account.EmailVerified = true;
        await db.SaveChangesAsync();
        return PageLayout.Html("E-mail verified", "<h1>Your e-mail is verified.</h1><p>Go back to the game and sign in.</p>");
    }
}
