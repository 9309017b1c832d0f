using Feltrise.Engine.Scenes;
using Feltrise.Shell.Audio;
using Feltrise.Shell.Controllers;
using Feltrise.Shell.Links;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Shell.Controllers;

/// <summary>
/// The entry of the interface scene: it starts the app each time the scene is entered. The first entry of the process
/// brings the services up, checks that this version is still allowed, restores a kept sign-in and loads the
/// player's data; every later entry (after each match) only reloads the data. Then it opens the first screen: the
/// launch screen when nobody is signed in, the terms dialog when the terms wait to be accepted, else the hub.
/// </summary>
public sealed partial class App : Component
{
    // What the scene gives it: the records of the screens it opens and the services it starts.
    public required StandardViewController launchScreen;
    public required UserViewController mainView;
    public required Dialog1ViewController eulaView;
    public required StringViewController messageView;
    public required Dialog1ViewController updateView;
    public required Dialog1ViewController netErrorView;
    public required StandardViewController loadingView;
    public required NotificationViewController notificationController;
    public required AudioController audioController;
    public required QualityController qualityController;
    public required DeepLinkHandler deepLinkHandler;

    /// <summary>Raised when the launch screen opens.</summary>
    public Callbacks onStart = [];

    /// <summary>Raised just before the hub opens.</summary>
    public Callbacks onContinue = [];

    /// <summary>Whether this process's first start has passed its version check.</summary>
    public static bool IsInitialized { get; private set; }

    /// <summary>The launch screen of the latest interface scene: every sign-out that leads back to the start opens it.</summary>
    public static StandardViewController LaunchScreen { get; set; } = new() { Name = "LaunchScreen" };

    protected override void OnCreated() => LaunchScreen = launchScreen;

    protected override void OnStarted() => Initialize();

    /// <summary>Forgets the first start; for a fresh start in tests.</summary>
    internal static void Reset() => IsInitialized = false;
}
