namespace Feltrise.Protocol.Auth;

/// <summary>Addresses of the sign-in service, relative to the server's root.</summary>
public static class AuthPaths
{
    public const string Anonymous = "/auth/anonymous";
    public const string Register = "/auth/register";
    public const string SignIn = "/auth/sign-in";

    /// <summary>Signs in with the code that a federated provider's consent page handed back.</summary>
    public const string ProviderSignIn = "/auth/sign-in/provider";
    public const string Link = "/auth/link";
    public const string Providers = "/auth/providers";
    public const string Refresh = "/auth/refresh";
    public const string SignOut = "/auth/sign-out";

    /// <summary>Opens the e-mail verification link that the outbox holds (GET, query "code").</summary>
    public const string Verify = "/auth/verify";

    /// <summary>
    /// The stand-in consent page of a federated provider (GET, query "provider", "state", "redirect_uri"). It sends
    /// the browser back to the loopback "redirect_uri" with "code" and "state", or with "error" = "cancelled".
    /// </summary>
    public const string Consent = "/auth/consent";
}
