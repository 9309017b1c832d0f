using Feltrise.Protocol.Auth;
using Feltrise.Server.Data;
using Microsoft.EntityFrameworkCore;

namespace Feltrise.Server.Auth;

/// <summary>Issues the pair of tokens, refreshes the ID token and revokes refresh tokens.</summary>
public sealed class SessionTokens(IdTokens idTokens, TimeProvider time)
{
    /// <summary>A new refresh token for the account; only its hash is stored.</summary>
    public async Task<SignInReply> Open(FeltriseDb db, Account account)
    {
        var refresh = Secrets.New();
        db.RefreshTokens.Add(new RefreshToken { AccountId = account.Id, Hash = Secrets.Hash(refresh), CreatedAt = time.GetUtcNow() });
        await db.SaveChangesAsync();
        return await Reply(db, account, refresh);
    }

    public async Task<SignInReply> Reply(FeltriseDb db, Account account, string refresh)
    {
        var providers = await Providers(db, account);
        var user = new AuthUser(account.Id.ToString(), account.Email, account.EmailVerified, account.IsAnonymous, providers);
        return new SignInReply(idTokens.Issue(account), refresh, idTokens.LifetimeSeconds, user);
    }

    public async Task<SignInReply> Refresh(FeltriseDb db, string? refresh)
    {
        var (_, account) = await Find(db, refresh) ?? throw Expired();
        return await Reply(db, account, refresh!);
    }

    public async Task SignOut(FeltriseDb db, string? refresh)
    {
        if (await Find(db, refresh) is var (token, _))
        {
            token.RevokedAt = time.GetUtcNow();
            await db.SaveChangesAsync();
        }
    }

    public async Task RevokeAll(FeltriseDb db, int accountId)
    {
        var now = time.GetUtcNow();
        await db.RefreshTokens.Where(t => t.AccountId == accountId && t.RevokedAt == null)
            .ExecuteUpdateAsync(s => s.SetProperty(t => t.RevokedAt, now));
    }

    public static async Task<List<string>> Providers(FeltriseDb db, Account account)
    {
        var providers = new List<string>();
        if (account.PasswordHash is not null)
            providers.Add(AuthProviders.Password);
        providers.AddRange(await db.ProviderLinks.Where(l => l.AccountId == account.Id).Select(l => l.Provider).ToListAsync());
        return providers;
    }

    private static async Task<(RefreshToken, Account)?> Find(FeltriseDb db, string? refresh)
    {
        if (string.IsNullOrEmpty(refresh) || refresh.Length > 256)
            return null;
        var hash = Secrets.Hash(refresh);
        var token = await db.RefreshTokens.FirstOrDefaultAsync(t => t.Hash == hash && t.RevokedAt == null);
        var account = token is null ? null : await db.Accounts.FirstOrDefaultAsync(a => a.Id == token.AccountId && a.DeletedAt == null);
        return token is null || account is null ? null : (token, account);
    }

    private static AuthFailure Expired() =>
        new(AuthErrorCode.SessionExpired, "The session has ended; sign in again.", StatusCodes.Status401Unauthorized);
}
