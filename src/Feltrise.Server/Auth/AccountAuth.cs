/*
 * Handles accounts that sign in anonymously or with an e-mail and password. Addresses and new
 * passwords pass through Credentials first, so stored and looked-up addresses have the same normal
 * form. Registering, signing in and linking end in sessions.Open, which supplies the reply, after
 * any account changes are saved. Password sign-in also consults the throttle and reports its
 * outcome there, keyed by the normalised address.
 */
using Feltrise.Protocol.Auth;
using Feltrise.Server.Data;
using Microsoft.AspNetCore.Identity;
using Microsoft.EntityFrameworkCore;

namespace Feltrise.Server.Auth;

/// <summary>Creating accounts, signing in by password and attaching an e-mail credential.</summary>
public sealed class AccountAuth(SessionTokens sessions, SignInThrottle throttle, TimeProvider time)
{
    private static readonly PasswordHasher<Account> Hasher = new();

    public async Task<SignInReply> Anonymous(FeltriseDb db)
    {
        var account = new Account { IsAnonymous = true, CreatedAt = time.GetUtcNow() };
        db.Accounts.Add(account);
        await db.SaveChangesAsync();
        return await sessions.Open(db, account);
    }

    /// <summary>
    /// Input is validated and the address checked before the account is added, so a refusal leaves
    /// nothing to save.
    /// </summary>
    public async Task<SignInReply> Register(FeltriseDb db, CredentialsRequest request)
    {
        var email = Credentials.Email(request.Email);
        var password = Credentials.Password(request.Password);
        await EnsureFree(db, email);
        var account = new Account { Email = email, CreatedAt = time.GetUtcNow() };
        account.PasswordHash = Hasher.HashPassword(account, password);
        db.Accounts.Add(account);
        await db.SaveChangesAsync();
        return await sessions.Open(db, account);
    }

    public async Task<SignInReply> SignIn(FeltriseDb db, CredentialsRequest request)
    {
        var email = Credentials.Email(request.Email);
        // Checks just presence and the upper limit, not the minimum length: a five-character
        // password goes on to be compared and is answered as wrong, not as weak.
        if (string.IsNullOrEmpty(request.Password) || request.Password.Length > Credentials.MaxPasswordLength)
            throw AuthFailure.Invalid("The password is missing.");
        // Comes before the lookup and the hash comparison, so a blocked address costs neither.
        if (throttle.IsBlocked(email))
            throw new AuthFailure(AuthErrorCode.TooManyRequests, "Too many attempts; try again later.", StatusCodes.Status429TooManyRequests);
        var account = await db.Accounts.FirstOrDefaultAsync(a => a.Email == email && a.DeletedAt == null);
        if (account is null)
        {
            throttle.Failed(email);
            throw new AuthFailure(AuthErrorCode.UserNotFound, "No account has that e-mail address.");
        }
        // An account without a password hash, such as one that signs in through a provider, gets
        // the same answer as a wrong password. Only Failed is refused, so a hash that matches but
        // is due for rehashing still signs in.
        if (account.PasswordHash is null || Hasher.VerifyHashedPassword(account, account.PasswordHash, request.Password) == PasswordVerificationResult.Failed)
        {
            throttle.Failed(email);
            throw new AuthFailure(AuthErrorCode.WrongPassword, "The password is wrong.");
        }
        throttle.Succeeded(email);
        return await sessions.Open(db, account);
    }

    /// <summary>Attaches an e-mail and password to the signed-in account (an anonymous one becomes an e-mail account).</summary>
    public async Task<SignInReply> LinkEmail(FeltriseDb db, Account account, LinkRequest request)
    {
        if (account.PasswordHash is not null)
            throw new AuthFailure(AuthErrorCode.ProviderAlreadyLinked, "This account already has a password.");
        var email = Credentials.Email(request.Email);
        var password = Credentials.Password(request.Password);
        // The account's own address is exempt, since EnsureFree would find this very account and
        // refuse it.
        if (account.Email != email)
            await EnsureFree(db, email);
        account.Email = email;
        // Verification starts over with every link, even when the address stays the same.
        account.EmailVerified = false;
        account.IsAnonymous = false;
        account.PasswordHash = Hasher.HashPassword(account, password);
        await db.SaveChangesAsync();
        return await sessions.Open(db, account);
    }

    /// <summary>
    /// Applies the same length rules as registration, then revokes the account's sessions once the
    /// new hash is saved. No new session is opened here, so the player has to sign in again.
    /// </summary>
    public async Task SetPassword(FeltriseDb db, Account account, string password)
    {
        account.PasswordHash = Hasher.HashPassword(account, Credentials.Password(password));
        await db.SaveChangesAsync();
        await sessions.RevokeAll(db, account.Id);
    }

    /// <summary>
    /// Returns an empty list when no live account has the address; a malformed address throws
    /// instead.
    /// </summary>
    public static async Task<List<string>> Providers(FeltriseDb db, string? email)
    {
        var normal = Credentials.Email(email);
        var account = await db.Accounts.FirstOrDefaultAsync(a => a.Email == normal && a.DeletedAt == null);
        return account is null ? [] : await SessionTokens.Providers(db, account);
    }

    /// <summary>
    /// Expects an address already normalised by Credentials.Email, as the comparison is exact.
    /// Deleted accounts are not filtered out, unlike in the sign-in lookup.
    /// </summary>
    private static async Task EnsureFree(FeltriseDb db, string email)
    {
        if (await db.Accounts.AnyAsync(a => a.Email == email))
            throw new AuthFailure(AuthErrorCode.EmailAlreadyInUse, "That e-mail address is already in use.");
    }
}
