namespace Feltrise.Services.SignIn;

/// <summary>Why the sign-in service refused. The numbers are part of what the service speaks.</summary>
public enum AuthError
{
    None = 0,
    Failure = 1,
    AccountExistsWithDifferentCredentials = 6,
    EmailAlreadyInUse = 8,
    CredentialAlreadyInUse = 10,
    InvalidEmail = 11,
    WrongPassword = 12,
    TooManyRequests = 13,
    UserNotFound = 14,
    ProviderAlreadyLinked = 15,
    WeakPassword = 23,
    WebContextCancelled = 56,
    Cancelled = 58,
    UnverifiedEmail = 74,
}
