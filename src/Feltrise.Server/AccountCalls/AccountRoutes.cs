/*
 * Maps the account calls of the backend: accepting the licence terms, asking for a verification
 * mail and deleting the player. Each handler does its database work in a callback given to
 * request.Write and returns an envelope, or throws a Refusal with a text for the player. Account
 * and player rows share an id, which deletion relies on to find the player's rows.
 */
using Feltrise.Server.Auth;
using Feltrise.Server.Backend;
using Feltrise.Server.Data;
using Feltrise.Server.Mail;
using Feltrise.Server.Profile;
using Microsoft.EntityFrameworkCore;

namespace Feltrise.Server.AccountCalls;

public static class AccountRoutes
{
    public static void MapAccount(this IEndpointRouteBuilder api)
    {
        api.MapBackend("/player-accepts-eula", AcceptEula);
        api.MapBackend("/send-email-verification-link", SendVerification);
        api.MapBackend("/delete-player", DeletePlayer);
    }

    private static Task<Envelope> AcceptEula(BackendRequest request) => request.Write(async db =>
    {
        var player = await request.Player(db);
        player.AcceptedEula = true;
        await db.SaveChangesAsync();
        return Envelope.Ok();
    });

    /// <summary>
    /// Refuses an account without an address first, then one already verified, so no code is
    /// created for either.
    /// </summary>
    private static Task<Envelope> SendVerification(BackendRequest request)
    {
        request.Form.TextOrEmpty("uuid");
        return request.Write(async db =>
        {
            var account = await db.Accounts.SingleAsync(a => a.Id == request.AccountId);
            if (account.Email is null)
                throw new Refusal(request.Texts.NoEmail);
            if (account.EmailVerified)
                throw new Refusal(request.Texts.AlreadyVerified);
            var code = await request.Get<MailLinks>().Create(db, account.Id, MailLinkKind.Verify);
            // The link joins the request's origin, the verify path and the code, so the mail leads
            // back to the host the call names.
            var link = $"{request.Origin}{Protocol.Auth.AuthPaths.Verify}?code={code}";
            request.Get<Outbox>().Write(account.Email, "Feltrise: verify your e-mail",
                $"Open this link to verify your e-mail address:\n{link}\n\nIt works once and expires.");
            return Envelope.Ok();
        });
    }

    /// <summary>The account goes; its ledger stays, since the ledger is never rewritten.</summary>
    private static Task<Envelope> DeletePlayer(BackendRequest request) => request.Write(async db =>
    {
        // The row is kept and marked as deleted, while sign-in and token checks skip accounts with
        // DeletedAt set. Clearing Email also frees the address, because the check for a free
        // address looks at deleted accounts too.
        var account = await db.Accounts.SingleAsync(a => a.Id == request.AccountId);
        account.DeletedAt = request.Time.GetUtcNow();
        account.Email = null;
        account.PasswordHash = null;
        // ExecuteDeleteAsync sends its delete at once and does not wait for SaveChangesAsync,
        // unlike the property changes around it.
        await db.ProviderLinks.Where(l => l.AccountId == account.Id).ExecuteDeleteAsync();
        await db.Queue.Where(q => q.PlayerId == account.Id).ExecuteDeleteAsync();
        if (await db.Players.FirstOrDefaultAsync(p => p.Id == account.Id) is { } player)
        {
            // The id keeps the names of deleted players distinct: account 42 becomes "deleted-42".
            player.Nickname = $"deleted-{account.Id}";
            player.PushToken = null;
            player.DeviceId = null;
        }
        await db.SaveChangesAsync();
        await request.Get<SessionTokens>().RevokeAll(db, account.Id);
        request.Get<Avatars>().Remove(account.Id);
        return new Envelope(null, true, request.Texts.AccountDeleted(), null);
    });
}
