namespace Feltrise.Api.Configs;

/// <summary>The options of the hosted sign-in and push service, as start-up hands them to its client.</summary>
public sealed record AuthServiceConfig
{
    public string? ApiKey { get; set; }
    public string? DatabaseUrl { get; set; }
    public string? ProjectId { get; set; }
    public string? StorageBucket { get; set; }
    public string? MessageSenderId { get; set; }
    public string? IOSAppId { get; set; }
    public string? AndroidAppId { get; set; }
}
