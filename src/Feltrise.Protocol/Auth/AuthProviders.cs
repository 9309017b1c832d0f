namespace Feltrise.Protocol.Auth;

/// <summary>Provider ids as the sign-in service lists them.</summary>
public static class AuthProviders
{
    public const string Password = "password";
    public const string Google = "google.com";
    public const string Apple = "apple.com";

    public static bool IsFederated(string provider) => provider is Google or Apple;
}
