namespace Feltrise.Protocol.Auth;

/// <summary>Why the sign-in service refused; the app maps each code to a text.</summary>
public enum AuthErrorCode
{
    Failure = 1,
    /// <summary>The refresh token is unknown, revoked or belongs to a deleted account.</summary>
    SessionExpired = 2,
    /// <summary>The request lacked a field or had one of the wrong shape.</summary>
    InvalidRequest = 3,
    AccountExistsWithDifferentCredentials = 6,
    EmailAlreadyInUse = 8,
    CredentialAlreadyInUse = 10,
    InvalidEmail = 11,
    WrongPassword = 12,
    TooManyRequests = 13,
    UserNotFound = 14,
    ProviderAlreadyLinked = 15,
    WeakPassword = 23,
    WebSignInCancelled = 56,
    Cancelled = 58,
    UnverifiedEmail = 74,
}
