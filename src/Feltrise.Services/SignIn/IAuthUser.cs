namespace Feltrise.Services.SignIn;

/// <summary>The sign-in service's record of a signed-in account.</summary>
public interface IAuthUser
{
    string UserId { get; }

    /// <summary>The account's address, or null for an anonymous account.</summary>
    string? Email { get; }

    bool IsAnonymous { get; }

    bool IsEmailVerified { get; }

    /// <summary>
    /// The short-lived token that proves this account to the backend. Without <paramref name="forceRefresh"/> a
    /// token that is still valid is given again.
    /// </summary>
    Task<string> GetIdTokenAsync(bool forceRefresh);
}
