namespace Feltrise.Api.Configs;

/// <summary>The backend's API key (sent as "token") and the version prefix of every request address.</summary>
public sealed record VantorelConfig
{
    public string? ApiKey { get; set; }

    /// <summary>The path that every endpoint follows directly, as "v1" + "/bootstrap".</summary>
    public string? ApiVersion { get; set; }
}
