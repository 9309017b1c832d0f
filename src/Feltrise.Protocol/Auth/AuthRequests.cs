using System.Text.Json.Serialization;

namespace Feltrise.Protocol.Auth;

/// <summary>Body of register and sign-in.</summary>
public sealed record CredentialsRequest(
    [property: JsonPropertyName("email")] string? Email,
    [property: JsonPropertyName("password")] string? Password);

/// <summary>
/// Body of link: attaches a credential to the account whose ID token is in the Authorization header. An e-mail
/// credential carries email and password; a federated one carries the provider and the code its consent page gave.
/// </summary>
public sealed record LinkRequest(
    [property: JsonPropertyName("provider")] string? Provider,
    [property: JsonPropertyName("email")] string? Email,
    [property: JsonPropertyName("password")] string? Password,
    [property: JsonPropertyName("provider_code")] string? ProviderCode);

/// <summary>Body of a federated sign-in: the code that the provider's consent page handed back.</summary>
public sealed record ProviderSignInRequest(
    [property: JsonPropertyName("provider")] string? Provider,
    [property: JsonPropertyName("provider_code")] string? ProviderCode);

public sealed record ProvidersRequest([property: JsonPropertyName("email")] string? Email);

public sealed record ProvidersReply([property: JsonPropertyName("providers")] IReadOnlyList<string> Providers);

/// <summary>Body of refresh and sign-out.</summary>
public sealed record RefreshRequest([property: JsonPropertyName("refresh_token")] string? RefreshToken);
