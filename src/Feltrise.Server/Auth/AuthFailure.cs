/*
 * Carries a refusal from anywhere in the sign-in code up to AuthCall.Run, which turns it into a
 * JSON error reply with ToResult; the status is 400 unless the thrower gives another.
 */
using Feltrise.Protocol.Auth;

namespace Feltrise.Server.Auth;

/// <summary>A refusal of the sign-in service, answered with its code.</summary>
public sealed class AuthFailure(AuthErrorCode code, string message, int status = StatusCodes.Status400BadRequest) : Exception(message)
{
    public AuthErrorCode Code { get; } = code;
    public int Status { get; } = status;

    public IResult ToResult() => Results.Json(new AuthErrorReply(new AuthError(Code, Message)), statusCode: Status);

    public static AuthFailure Invalid(string message) => new(AuthErrorCode.InvalidRequest, message);
}
