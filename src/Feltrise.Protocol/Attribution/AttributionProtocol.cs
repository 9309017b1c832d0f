using System.Text.Json.Serialization;

namespace Feltrise.Protocol.Attribution;

/// <summary>The install-attribution service: one id per install, and a deferred link handed over once.</summary>
public static class AttributionPaths
{
    public const string Install = "/attribution/install";
}

/// <summary>The device's own install id (kept on the device) and the application id.</summary>
public sealed record InstallRequest(
    [property: JsonPropertyName("install_id")] string? InstallId,
    [property: JsonPropertyName("app_id")] string? AppId);

/// <summary>The attribution id of this install; a deferred link only on the first report after one was left.</summary>
public sealed record InstallReply(
    [property: JsonPropertyName("attribution_id")] string AttributionId,
    [property: JsonPropertyName("deferred_link")] string? DeferredLink);
