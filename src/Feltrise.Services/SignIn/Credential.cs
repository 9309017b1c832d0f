namespace Feltrise.Services.SignIn;

/// <summary>Proof of an account that the sign-in service accepts. Its text form never shows the secret.</summary>
public abstract record Credential(string Provider);

/// <summary>An e-mail address and its password.</summary>
public sealed record EmailCredential(string Email, string Password) : Credential(AuthProviders.Password)
{
    public override string ToString() => $"EmailCredential {{ Email = {Email} }}";
}

/// <summary>A Google account, proven by the ID token of Google's own sign-in; the access token is optional.</summary>
public sealed record GoogleCredential(string IdToken, string? AccessToken) : Credential(AuthProviders.Google)
{
    public override string ToString() => "GoogleCredential";
}
