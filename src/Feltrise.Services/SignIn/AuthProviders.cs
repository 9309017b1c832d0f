namespace Feltrise.Services.SignIn;

/// <summary>The provider ids that the sign-in service uses for its kinds of account.</summary>
public static class AuthProviders
{
    public const string Password = "password";
    public const string Google = "google.com";
    public const string Apple = "apple.com";
}
