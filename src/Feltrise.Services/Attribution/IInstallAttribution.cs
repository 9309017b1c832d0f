namespace Feltrise.Services.Attribution;

/// <summary>
/// The install-attribution service: it knows this install by an id, tells the app how it was installed, and hands
/// over a deep link that was left for it before the install (a deferred link). Callbacks and events come on the
/// main thread.
/// </summary>
public interface IInstallAttribution
{
    /// <summary>The service's id of this install; empty until the service knows one.</summary>
    string AttributionId { get; }

    /// <summary>Set once before <see cref="Start"/>: the developer key, the application id and who hears the conversion callbacks.</summary>
    void Initialize(string developerKey, string appId, IConversionReceiver? receiver);

    /// <summary>Reports this install to the service; the conversion callbacks and a link event follow.</summary>
    void Start();

    /// <summary>A direct or deferred link, or word that there is none.</summary>
    event EventHandler<DeepLinkEventArgs>? DeepLinkReceived;

    /// <summary>The service's own log, tagged with the operation that writes.</summary>
    void Log(string operation, string message);
}

/// <summary>Hears how the install came about; each call carries the service's text.</summary>
public interface IConversionReceiver
{
    void OnConversionDataSuccess(string conversionData);
    void OnConversionDataFail(string error);
    void OnAppOpenAttribution(string attributionData);
    void OnAppOpenAttributionFailure(string error);
}

public enum DeepLinkStatus
{
    Found,
    NotFound,
    Error,
}

/// <summary>
/// The outcome of the service's link check. A found link carries its data; "deep_link_value" holds the part of the
/// feltrise:// link after the scheme.
/// </summary>
public sealed class DeepLinkEventArgs(DeepLinkStatus status, bool isDeferred, IReadOnlyDictionary<string, object>? data) : EventArgs
{
    public const string DeepLinkValue = "deep_link_value";

    public DeepLinkStatus Status { get; } = status;
    public bool IsDeferred { get; } = isDeferred;
    public IReadOnlyDictionary<string, object>? Data { get; } = data;
}
