using Feltrise.Protocol.Auth;
using Feltrise.Server.Data;
using Microsoft.EntityFrameworkCore;

namespace Feltrise.Server.Auth;

/// <summary>
/// Google and Apple, as played by the stand-in consent page. A provider identity signs in only to the account it
/// is linked to; an address that already belongs to another account is never taken over.
/// </summary>
public sealed class FederatedAuth(ConsentCodes codes, SessionTokens sessions, TimeProvider time)
{
    public async Task<SignInReply> SignIn(FeltriseDb db, ProviderSignInRequest request)
    {
        var (provider, email) = Identity(request.Provider, request.ProviderCode);
        var link = await db.ProviderLinks.FirstOrDefaultAsync(l => l.Provider == provider && l.Subject == email);
        if (link is not null)
        {
            var linked = await db.Accounts.FirstOrDefaultAsync(a => a.Id == link.AccountId && a.DeletedAt == null)
                ?? throw new AuthFailure(AuthErrorCode.UserNotFound, "The linked account is gone.");
            return await sessions.Open(db, linked);
        }
        if (await db.Accounts.AnyAsync(a => a.Email == email))
            throw new AuthFailure(AuthErrorCode.AccountExistsWithDifferentCredentials, "An account with this address signs in another way.");
        var account = new Account { Email = email, EmailVerified = true, CreatedAt = time.GetUtcNow() };
        db.Accounts.Add(account);
        await db.SaveChangesAsync();
        db.ProviderLinks.Add(new ProviderLink { AccountId = account.Id, Provider = provider, Subject = email });
        await db.SaveChangesAsync();
        return await sessions.Open(db, account);
    }

    public async Task<SignInReply> Link(FeltriseDb db, Account account, LinkRequest request)
    {
        var (provider, email) = Identity(request.Provider, request.ProviderCode);
        if (await db.ProviderLinks.AnyAsync(l => l.AccountId == account.Id && l.Provider == provider))
            throw new AuthFailure(AuthErrorCode.ProviderAlreadyLinked, "This account is already linked to that provider.");
        if (await db.ProviderLinks.AnyAsync(l => l.Provider == provider && l.Subject == email))
            throw new AuthFailure(AuthErrorCode.CredentialAlreadyInUse, "That account is linked to another player.");
        if (account.Email is null)
        {
            if (await db.Accounts.AnyAsync(a => a.Email == email))
                throw new AuthFailure(AuthErrorCode.EmailAlreadyInUse, "That e-mail address is already in use.");
            account.Email = email;
            account.EmailVerified = true;
        }
        account.IsAnonymous = false;
        db.ProviderLinks.Add(new ProviderLink { AccountId = account.Id, Provider = provider, Subject = email });
        await db.SaveChangesAsync();
        return await sessions.Open(db, account);
    }

    private (string Provider, string Email) Identity(string? provider, string? code)
    {
        if (provider is null || !AuthProviders.IsFederated(provider))
            throw AuthFailure.Invalid("Unknown provider.");
        return codes.Use(provider, code) ?? throw new AuthFailure(AuthErrorCode.WebSignInCancelled, "The sign-in page was not completed.");
    }
}
