namespace Feltrise.Services.SignIn;

/// <summary>The sign-in service's refusal, with its code.</summary>
public class AuthServiceException(AuthError errorCode, string message, Exception? inner = null)
    : Exception(message, inner)
{
    public AuthError ErrorCode { get; } = errorCode;
}
