namespace Feltrise.Services.SignIn;

/// <summary>A sign-in through a provider's own pages: which provider, the scopes asked for, and extra parameters.</summary>
public sealed class FederatedProviderRequest(string providerId)
{
    public string ProviderId { get; } = providerId;

    public List<string> Scopes { get; } = [];

    public Dictionary<string, string> CustomParameters { get; } = [];
}
