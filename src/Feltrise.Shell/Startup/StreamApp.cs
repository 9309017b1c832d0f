using Feltrise.Engine.Scenes;
using Feltrise.Shell.Audio;
using Quillon.Toolkits.Stagework;

namespace Feltrise.Shell.Controllers;

/// <summary>
/// The entry of the watching scene, where anyone, signed in or not, picks a live match to watch. Each entry of the
/// scene applies the device settings, starts the sound and the quality, reads the app details and refuses a version
/// that is too old; then <see cref="onStart"/> opens the scene's screen. It signs nobody in, loads no player's data
/// and keeps nothing between entries.
/// </summary>
public sealed partial class StreamApp : Component
{
    public required StringViewController messageView;
    public required Dialog1ViewController netErrorView;
    public required StandardViewController loadingView;
    public required AudioController audioController;
    public required QualityController qualityController;

    /// <summary>Raised once start-up has succeeded.</summary>
    public Callbacks onStart = [];

    /// <summary>What the version refusal says; its button quits.</summary>
    public const string UpdateMessage = "Please update the app to the latest version.";

    protected override void OnStarted() => Initialize();
}
