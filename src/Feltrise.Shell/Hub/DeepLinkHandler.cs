namespace Feltrise.Shell.Hub;

/// <summary>
/// Where links from outside wait for the hub: the last link announced stays pending until the hub takes it on its
/// next presentation, and a hub already shown hears it at once.
/// </summary>
public static class DeepLinkHandler
{
    /// <summary>Raised with each announced link, after it has been made the pending one.</summary>
    public static event Action<object, IReadOnlyDictionary<string, object>>? OnDeepLinkReceived;

    public static IReadOnlyDictionary<string, object>? PendingDeepLink { get; set; }

    /// <summary>Keeps the link as the pending one, then tells whoever listens.</summary>
    public static void Announce(object sender, IReadOnlyDictionary<string, object> link)
    {
        PendingDeepLink = link;
        OnDeepLinkReceived?.Invoke(sender, link);
    }

    /// <summary>The pending link, which is no longer pending afterwards.</summary>
    public static IReadOnlyDictionary<string, object>? ConsumePendingDeepLink()
    {
        var link = PendingDeepLink;
        PendingDeepLink = null;
        return link;
    }
}
