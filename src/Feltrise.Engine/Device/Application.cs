using Feltrise.Engine.Logging;

namespace Feltrise.Engine.Device;

/// <summary>
/// The app as a whole: quitting it, and the links that the system opens it with. The host fills in how it quits and
/// hands over the links; without a host a quit is only recorded.
/// </summary>
public static class Application
{
    private static string absoluteUrl = "";

    /// <summary>Ends the app; the host sets it.</summary>
    public static Action QuitHandler { get; set; } = () => { };

    /// <summary>Whether something asked the app to quit.</summary>
    public static bool IsQuitting { get; private set; }

    /// <summary>The link the app was opened with, or empty.</summary>
    public static string AbsoluteUrl
    {
        get => absoluteUrl;
        set => absoluteUrl = value ?? "";
    }

    /// <summary>
    /// The scheme of the app's own links ("game" for game://…), or null. The system hands such a link back to the app
    /// that owns the scheme, so an address in it opened from inside the app is followed here.
    /// </summary>
    public static string? LinkScheme { get; set; }

    /// <summary>Whether the address is one of the app's own links.</summary>
    public static bool IsOwnLink(string? address) =>
        LinkScheme is { Length: > 0 } scheme && address is not null
        && Uri.TryCreate(address.Trim(), UriKind.Absolute, out var uri) && uri.Scheme == scheme;

    /// <summary>Raised with each link the system hands to the running app.</summary>
    public static event Action<string>? DeepLinkActivated;

    public static void Quit()
    {
        Log.Info("The app quits");
        IsQuitting = true;
        QuitHandler();
    }

    /// <summary>For the host: the system handed the running app a link.</summary>
    public static void ActivateDeepLink(string url) => DeepLinkActivated?.Invoke(url);

    /// <summary>Forgets the quit, the link and the listeners; for a fresh start in tests.</summary>
    public static void Reset()
    {
        IsQuitting = false;
        absoluteUrl = "";
        DeepLinkActivated = null;
        LinkScheme = null;
        QuitHandler = () => { };
    }
}
