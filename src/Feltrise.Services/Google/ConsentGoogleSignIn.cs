using Feltrise.Services.Http;
using Feltrise.Services.SignIn;

namespace Feltrise.Services.Google;

/// <summary>
/// Google's account choice, played by the sign-in service's consent page in the browser. The code that the page
/// hands back stands for Google's ID token: the sign-in service takes it as the Google credential.
/// </summary>
public sealed class ConsentGoogleSignIn(AuthClientOptions options) : IGoogleSignIn
{
    /// <summary>The status of a sign-in that the player cancelled or that could not be shown.</summary>
    public const int CancelledStatus = 16;

    private readonly ConsentPages consent = new(new ServiceCalls(options.Address), options.OpenPage, options.Time);

    public GoogleSignInOptions? Options { get; set; }

    public async Task<GoogleAccount> SignInAsync()
    {
        try
        {
            var code = await consent.AskAsync(AuthProviders.Google, Options?.RequestEmail == false ? [] : ["email"], new Dictionary<string, string>());
            // The page tells the service, not the app, which address the player chose.
            return new GoogleAccount(Email: "", IdToken: code);
        }
        catch (AuthServiceException cancelled)
        {
            throw new GoogleSignInException(CancelledStatus, cancelled.Message);
        }
    }

    /// <summary>Nothing is kept of Google's side on this device, so there is nothing to forget.</summary>
    public void SignOut() { }
}
