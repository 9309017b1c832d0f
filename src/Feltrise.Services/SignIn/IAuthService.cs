namespace Feltrise.Services.SignIn;

/// <summary>
/// The hosted sign-in service. It keeps the signed-in user between runs; every call resumes on the caller's
/// synchronisation context. A refusal fails with <see cref="AuthServiceException"/>.
/// </summary>
public interface IAuthService
{
    /// <summary>The signed-in user, or null.</summary>
    IAuthUser? CurrentUser { get; }

    Task<AuthResult?> SignInAnonymouslyAsync();

    /// <summary>Signs in as the credential's account, which becomes the current user.</summary>
    Task<IAuthUser> SignInWithCredentialAsync(Credential credential);

    /// <summary>Attaches the credential to the current user; fails when nobody is signed in.</summary>
    Task<AuthResult?> LinkWithCredentialAsync(Credential credential);

    /// <summary>Signs in through a federated provider's own pages.</summary>
    Task<AuthResult?> SignInWithProviderAsync(FederatedProviderRequest request);

    /// <summary>Attaches a federated provider to the current user; fails when nobody is signed in.</summary>
    Task<AuthResult?> LinkWithProviderAsync(FederatedProviderRequest request);

    /// <summary>Creates an e-mail and password account and signs it in.</summary>
    Task<AuthResult?> CreateUserWithEmailAndPasswordAsync(string email, string password);

    /// <summary>The provider ids registered for an address; none when it has no account.</summary>
    Task<IReadOnlyList<string>> FetchProvidersForEmailAsync(string email);

    void SignOut();
}
