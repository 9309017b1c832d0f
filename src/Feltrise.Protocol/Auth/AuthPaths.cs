namespace Feltrise.Protocol.Auth;

/// <summary>Addresses of the sign-in service, relative to the server's root.</summary>
public static class AuthPaths
{
    public const string Anonymous = "/auth/anonymous";
    public const string Register = "/auth/register";
    public const string SignIn = "/auth/sign-in";
    public const string Link = "/auth/link";
    public const string Providers = "/auth/providers";
    public const string Refresh = "/auth/refresh";
    public const string SignOut = "/auth/sign-out";

    /// <summary>Opens the e-mail verification link that the outbox holds (GET, query "code").</summary>
    public const string Verify = "/auth/verify";

    /// <summary>The stand-in consent page of a federated provider (GET, query "provider", "state", "redirect_uri").</summary>
    public const string Consent = "/auth/consent";

    /// <summary>Asks for a password-reset mail (JSON body "email").</summary>
    public const string SendPasswordReset = "/auth/send-password-reset";
}
