/*
 * Shapes the sign-in service's JSON answers: tokens and a user on success, or a code and message
 * wrapped under "error" on refusal. The attributes fix the JSON names, so renaming a C# member
 * leaves the wire format unchanged.
 */
using System.Text.Json.Serialization;

namespace Feltrise.Protocol.Auth;

/// <summary>What every successful sign-in, registration, link and refresh answers.</summary>
public sealed record SignInReply(
    [property: JsonPropertyName("id_token")] string IdToken,
    [property: JsonPropertyName("refresh_token")] string RefreshToken,
    [property: JsonPropertyName("expires_in")] int ExpiresInSeconds,
    [property: JsonPropertyName("user")] AuthUser User);

public sealed record AuthUser(
    [property: JsonPropertyName("local_id")] string LocalId,
    [property: JsonPropertyName("email")] string? Email,
    [property: JsonPropertyName("email_verified")] bool EmailVerified,
    [property: JsonPropertyName("is_anonymous")] bool IsAnonymous,
    [property: JsonPropertyName("providers")] IReadOnlyList<string> Providers);

/// <summary>The body of every refusal of the sign-in service (status 400, 401 or 429).</summary>
public sealed record AuthErrorReply([property: JsonPropertyName("error")] AuthError Error);

/// <summary>
/// Unless the serializer is given an enum converter, the code travels as its number, WrongPassword
/// as 12, so renumbering AuthErrorCode changes the protocol.
/// </summary>
public sealed record AuthError(
    [property: JsonPropertyName("code")] AuthErrorCode Code,
    [property: JsonPropertyName("message")] string Message);
