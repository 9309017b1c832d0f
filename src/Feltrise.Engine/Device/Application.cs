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
        QuitHandler = () => { };
    }
}
