namespace Feltrise.Services.Attribution;

/// <summary>The install-attribution service, as far as the backend calls need it.</summary>
public interface IInstallAttribution
{
    /// <summary>The service's id of this install; empty until the service knows one.</summary>
    string AttributionId { get; }
}
