using Feltrise.Api.Configs;
using Feltrise.Engine.Device;
using Feltrise.Engine.Scenes;
using Feltrise.Services;
using Feltrise.Services.Attribution;

namespace Feltrise.Shell.Links;

/// <summary>
/// Links from outside: one the system opens the app with or hands to it while it runs, and one the attribution
/// service finds for this install. Each becomes a table of text parameters, is kept as the pending link and is
/// announced. The component sits in the interface scene; the pending link and the announcement live for the process.
/// </summary>
public sealed partial class DeepLinkHandler : Component, IConversionReceiver
{
    private static bool launchLinkHandled;

    /// <summary>Raised with each announced link, after it has become the pending one.</summary>
    public static event Action<object, IReadOnlyDictionary<string, object>>? OnDeepLinkReceived;

    /// <summary>The latest announced link until the hub takes it; a newer link replaces one not yet taken.</summary>
    public static IReadOnlyDictionary<string, object>? PendingDeepLink { get; set; }

    /// <summary>The pending link, which is no longer pending afterwards.</summary>
    public static IReadOnlyDictionary<string, object>? ConsumePendingDeepLink()
    {
        var link = PendingDeepLink;
        PendingDeepLink = null;
        return link;
    }

    /// <summary>
    /// Follows the launch link, then starts the attribution service. A second call in the process (a retried start)
    /// follows nothing again and subscribes nothing twice; it only starts the service again, which reports once.
    /// </summary>
    public void Initialize()
    {
        if (!launchLinkHandled)
        {
            launchLinkHandled = true;
            if (Application.AbsoluteUrl.Length > 0)
                OnSystemDeepLinkActivated(Application.AbsoluteUrl);
        }
        var attribution = HostedServices.Attribution;
        attribution.Initialize(GlobalGameConfig.Instance.AttributionKey ?? "", AppIdentity.ApplicationId, this);
        attribution.DeepLinkReceived -= OnAttributionDeepLinkReceived;
        attribution.DeepLinkReceived += OnAttributionDeepLinkReceived;
        attribution.Start();
    }

    protected override void OnCreated() => Application.DeepLinkActivated += OnSystemDeepLinkActivated;

    protected override void OnDestroyed() => Application.DeepLinkActivated -= OnSystemDeepLinkActivated;

    /// <summary>A link the system handed over; one that yields nothing is dropped.</summary>
    public static void OnSystemDeepLinkActivated(string url)
    {
        Log(nameof(OnSystemDeepLinkActivated), "Deep link received: " + url);
        var link = ParseDeepLinkParamsFromUrl(url);
        if (link.Count == 0)
            return;
        Announce(typeof(DeepLinkHandler), link);
        Log(nameof(OnSystemDeepLinkActivated), "Parsed parameters: " + Entries(link));
    }

    /// <summary>The attribution service's answer: a found link carries the part after the scheme.</summary>
    public static void OnAttributionDeepLinkReceived(object? sender, DeepLinkEventArgs e)
    {
        const string operation = nameof(OnAttributionDeepLinkReceived);
        if (e.Status != DeepLinkStatus.Found)
        {
            Log(operation, e.Status == DeepLinkStatus.NotFound ? "Deep link not found" : "Deep link error");
            return;
        }
        Log(operation, e.IsDeferred ? "This is a deferred deep link" : "This is a direct deep link");
        if (e.Data is not { Count: > 0 } data || !data.TryGetValue(DeepLinkEventArgs.DeepLinkValue, out var value) || value is not string rest)
            return;
        // Announced even when it yields nothing, unlike a system link.
        var link = ParseDeepLinkParamsFromUrl(LinkScheme + rest);
        Announce(typeof(DeepLinkHandler), link);
        Log(operation, Entries(link));
    }

    public void OnConversionDataSuccess(string conversionData) => Log(nameof(OnConversionDataSuccess), conversionData);

    public void OnConversionDataFail(string error) => Log(nameof(OnConversionDataFail), error);

    public void OnAppOpenAttribution(string attributionData) => Log(nameof(OnAppOpenAttribution), attributionData);

    public void OnAppOpenAttributionFailure(string error) => Log(nameof(OnAppOpenAttributionFailure), error);

    /// <summary>
    /// Makes the link the pending one, so a hub that is not shown finds it at its next presentation, then tells the
    /// listeners.
    /// </summary>
    public static void Announce(object sender, IReadOnlyDictionary<string, object> link)
    {
        PendingDeepLink = link;
        OnDeepLinkReceived?.Invoke(sender, link);
    }

    private static string Entries(IReadOnlyDictionary<string, object> link) =>
        string.Join(", ", link.Select(entry => $"{entry.Key}: {entry.Value}"));

    private static void Log(string operation, string message) => HostedServices.Attribution.Log(operation, message);

    /// <summary>Forgets the pending link, the listeners and the launch link's handling; for a fresh start in tests.</summary>
    internal static void Reset()
    {
        PendingDeepLink = null;
        OnDeepLinkReceived = null;
        launchLinkHandled = false;
    }
}
