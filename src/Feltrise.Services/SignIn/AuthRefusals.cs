using Feltrise.Protocol.Auth;
using Feltrise.Services.Http;

namespace Feltrise.Services.SignIn;

/// <summary>The service's refusal codes as the app knows them; a code that the app has no meaning for is a failure.</summary>
internal static class AuthRefusals
{
    public static AuthServiceException From(ServiceRefusal refusal) => new(Meaning(refusal.Code), refusal.Message, refusal);

    public static AuthError Meaning(AuthErrorCode code)
    {
        var known = (AuthError)(int)code;
        return known != AuthError.None && Enum.IsDefined(known) ? known : AuthError.Failure;
    }

    public static AuthServiceException NotSignedIn() => new(AuthError.Failure, "Nobody is signed in.");
}
