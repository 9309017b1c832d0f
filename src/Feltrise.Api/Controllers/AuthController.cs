using Feltrise.Api.Configs;
using Feltrise.Api.Models;
using Feltrise.Engine.Localisation;
using Feltrise.Services;
using Feltrise.Services.SignIn;
using Quillon.Utilities;

namespace Feltrise.Api.Controllers;

/// <summary>
/// The app's one door to the sign-in service: sign-in in each kind, linking a further credential to the player who
/// is signed in, registration, the quick check at start-up and sign-out, and the account's own two backend calls.
/// Refusals pass through unchanged; <see cref="AuthExtensions"/> turns them into texts.
/// </summary>
public static class AuthController
{
    private static IAuthService Auth => HostedServices.Auth;

    public static async Task<IAuthUser?> SignInAnonymously() => (await Auth.SignInAnonymouslyAsync())?.User;

    public static Task<IAuthUser> SignInWithEmail(string email, string password) =>
        Auth.SignInWithCredentialAsync(new EmailCredential(email, password));

    public static async Task<IAuthUser?> LinkWithEmail(string email, string password) =>
        (await Auth.LinkWithCredentialAsync(new EmailCredential(email, password)))?.User;

    public static async Task<IAuthUser?> SignInWithApple() => (await Auth.SignInWithProviderAsync(AppleRequest()))?.User;

    public static async Task<IAuthUser?> LinkWithApple() => (await Auth.LinkWithProviderAsync(AppleRequest()))?.User;

    /// <summary>Google's own sign-in first; its ID token alone makes the credential. A failed Google sign-in stops here.</summary>
    public static async Task<IAuthUser> SignInWithGoogle() =>
        await Auth.SignInWithCredentialAsync(await GoogleCredentialAsync());

    public static async Task<IAuthUser?> LinkWithGoogle() =>
        (await Auth.LinkWithCredentialAsync(await GoogleCredentialAsync()))?.User;

    public static async Task<IAuthUser?> Register(string email, string password) =>
        (await Auth.CreateUserWithEmailAndPasswordAsync(email, password))?.User;

    public static Task<IReadOnlyList<string>> FetchProviders(string email) => Auth.FetchProvidersForEmailAsync(email);

    /// <summary>The backend mails a verification link to the signed-in player.</summary>
    public static Task<IApiResponse> SendEmailVerificationLink(CancellationToken token) =>
        BackendRequest.Post("/send-email-verification-link", token, f => f.Add(Constants.ApiKeyNames.UUID, AppIdentity.DeviceId));

    /// <summary>Deletes the signed-in player's account; the one call that sends no "bundle_id".</summary>
    public static Task<IApiResponse> DeleteAccount(CancellationToken token) =>
        BackendRequest.Post("/delete-player", token, access: CallAccess.SignedIn | CallAccess.NoBundleId);

    /// <summary>A kept sign-in counts at start-up only for a real account whose address is verified.</summary>
    public static bool QuickSigIn() => Auth.CurrentUser is { IsAnonymous: false, IsEmailVerified: true };

    /// <summary>Signs out, then empties the session store without notices.</summary>
    public static void SignOut()
    {
        Auth.SignOut();
        Session.Instance.Clear();
    }

    /// <summary>Apple goes through the sign-in service's own pages, asked for the address and the name.</summary>
    internal static FederatedProviderRequest AppleRequest()
    {
        var request = new FederatedProviderRequest(AuthProviders.Apple);
        request.Scopes.Add("email");
        request.Scopes.Add("name");
        request.CustomParameters["language"] = Texts.CurrentLanguageCode;
        return request;
    }

    private static async Task<GoogleCredential> GoogleCredentialAsync()
    {
        var account = await HostedServices.Google.SignInAsync();
        return new GoogleCredential(account.IdToken, AccessToken: null);
    }
}
