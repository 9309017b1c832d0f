/*
 * Lets a player replace a forgotten password through a mailed link, with one path serving the
 * whole exchange. A GET without a code shows the e-mail form, and its POST goes to SendLink, which
 * mails a code. Opening the link is a GET with that code, which shows the password form, and its
 * POST goes to SetPassword, which uses the code up. Both POST branches run inside the write gate
 * and open their own database context there.
 */
using Feltrise.Protocol.Auth;
using Feltrise.Server.Auth;
using Feltrise.Server.Data;
using Feltrise.Server.Hosting;
using Feltrise.Server.Mail;
using Microsoft.EntityFrameworkCore;

namespace Feltrise.Server.Pages;

/// <summary>"/password/reset/": asks for the address and mails a link; the link opens a form for the new password.</summary>
public static class PasswordResetPages
{
    public const string Path = "/password/reset/";

    public static void MapPasswordReset(this IEndpointRouteBuilder app)
    {
        app.MapGet(Path, async (HttpContext http, MailLinks links, IDbContextFactory<FeltriseDb> databases) =>
        {
            // A missing code reads as an empty string, so a bare visit and "?code=" both get the
            // e-mail form.
            var code = http.Request.Query["code"].ToString();
            if (code.Length == 0)
                return PageLayout.Html("Password reset", $"""
                    <h1>Reset your password</h1><form method="post" action="{Path}">
                    <p><input name="email" type="email" placeholder="e-mail" required></p><button>Send me a link</button></form>
                    """);
            await using var db = await databases.CreateDbContextAsync();
            // Only asks whether the link is still live; the code is handed to Use when the new
            // password is posted, so it can lapse in between and is checked there again.
            return await links.IsLive(db, code, MailLinkKind.ResetPassword)
                ? PageLayout.Html("Password reset", $"""
                    <h1>Choose a new password</h1><form method="post" action="{Path}">
                    <input type="hidden" name="code" value="{PageLayout.Encode(code)}">
                    <p><input name="password" type="password" minlength="{Credentials.MinPasswordLength}" required></p><button>Save</button></form>
                    """)
                : Spent();
        });
        app.MapPost(Path, async (HttpContext http, WriteGate gate) =>
        {
            if (!http.Request.HasFormContentType)
                return Results.BadRequest();
            var form = await http.Request.ReadFormAsync();
            // The presence of the field decides, not its value: a post with an empty code still
            // goes to SetPassword.
            return await gate.Run(() => form.ContainsKey("code") ? SetPassword(http, form) : SendLink(http, form["email"].ToString()));
        }).DisableAntiforgery();
    }

    /// <summary>
    /// A malformed address gets an error, which reveals nothing about accounts because it is
    /// decided before any lookup.
    /// </summary>
    private static async Task<IResult> SendLink(HttpContext http, string email)
    {
        string normal;
        try
        {
            normal = Credentials.Email(email);
        }
        catch (AuthFailure)
        {
            return PageLayout.Html("Password reset", "<h1>That address is not valid.</h1>", StatusCodes.Status400BadRequest);
        }
        await MailLink(http, normal);
        // The same answer whether or not the address has an account.
        return PageLayout.Html("Password reset", "<h1>Check your mail</h1><p>If the address has an account, a link is on its way.</p>");
    }

    /// <summary>
    /// Returns without a sign when the address has no account, the account is deleted or it has no
    /// password to reset. SendLink therefore cannot tell these cases apart, and its answer must not
    /// start to depend on them.
    /// </summary>
    private static async Task MailLink(HttpContext http, string normal)
    {
        var services = http.RequestServices;
        await using var db = await services.GetRequiredService<IDbContextFactory<FeltriseDb>>().CreateDbContextAsync();
        // Compares with the form that Credentials.Email returned, so the caller must normalise the
        // address first.
        var account = await db.Accounts.FirstOrDefaultAsync(a => a.Email == normal && a.DeletedAt == null);
        if (account?.PasswordHash is null)
            return;
        var code = await services.GetRequiredService<MailLinks>().Create(db, account.Id, MailLinkKind.ResetPassword);
        services.GetRequiredService<Outbox>().Write(normal, "Feltrise: reset your password",
            $"Open this link to choose a new password:\n{http.Request.Scheme}://{http.Request.Host}{Path}?code={code}\n\nIt works once and expires.");
    }

    private static async Task<IResult> SetPassword(HttpContext http, IFormCollection form)
    {
        var services = http.RequestServices;
        await using var db = await services.GetRequiredService<IDbContextFactory<FeltriseDb>>().CreateDbContextAsync();
        var password = form["password"].ToString();
        // Checked before the code is used, so a password of the wrong length does not cost the
        // player the link. Both limits are themselves allowed lengths.
        if (password.Length is < Credentials.MinPasswordLength or > Credentials.MaxPasswordLength)
            return PageLayout.Html("Password reset", $"<h1>The password needs {Credentials.MinPasswordLength} to {Credentials.MaxPasswordLength} characters.</h1>", StatusCodes.Status400BadRequest);
        // Null means the code could not be used, and the password is left as it was.
        var account = await services.GetRequiredService<MailLinks>().Use(db, form["code"].ToString(), MailLinkKind.ResetPassword);
        if (account is null)
            return Spent();
        await services.GetRequiredService<AccountAuth>().SetPassword(db, account, password);
        return PageLayout.Html("Password reset", "<h1>Your password is changed.</h1><p>Sign in again in the game.</p>");
    }

    /// <summary>
    /// Shared by the GET and the POST, so a dead link gets the same answer at either step.
    /// </summary>
    internal static IResult Spent() =>
        PageLayout.Html("Link", "<h1>This link has been used or has expired.</h1>", StatusCodes.Status400BadRequest);
}
