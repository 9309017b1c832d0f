namespace Feltrise.Services.Google;

/// <summary>
/// Google's own account sign-in, which shows its account choice and gives an ID token for the sign-in service.
/// A failed or cancelled sign-in fails with <see cref="GoogleSignInException"/>.
/// </summary>
public interface IGoogleSignIn
{
    /// <summary>Set once at start-up, before the first sign-in.</summary>
    GoogleSignInOptions? Options { get; set; }

    Task<GoogleAccount> SignInAsync();

    void SignOut();
}

/// <summary>What the sign-in asks Google for.</summary>
public sealed record GoogleSignInOptions(string WebClientId, bool RequestEmail, bool RequestIdToken, bool UseGameSignIn);

/// <summary>The account chosen; <see cref="IdToken"/> is a secret and never shown.</summary>
public sealed record GoogleAccount(string Email, string IdToken)
{
    public override string ToString() => $"GoogleAccount {{ Email = {Email} }}";
}

/// <summary>Google's sign-in failed or was cancelled; its status code says which.</summary>
public class GoogleSignInException(int statusCode, string message) : Exception(message)
{
    public int StatusCode { get; } = statusCode;
}
