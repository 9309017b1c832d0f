using Feltrise.Api.Tests;
using Feltrise.Engine.Tests;
using Feltrise.Screens.Competitions;
using Feltrise.Shell.Views;
using Quillon.Http;

namespace Feltrise.Screens.Tests;

/// <summary>
/// A lobby world with the match screens installed, the game's scenes standing by, Ana signed in, and a backend of
/// this test's own: polls still in flight when a test ends reach nobody else's replies.
/// </summary>
public sealed class MatchWorld : IDisposable
{
    private readonly LobbyWorld lobby;
    private readonly string? sharedHost;
    private readonly int sharedTimeout;

    public MatchWorld(int width = 1280, int height = 720)
    {
        lobby = new LobbyWorld(width, height);
        sharedHost = GlobalApiConfig.Default.Host;
        GlobalApiConfig.Default.Host = Backend.Host;
        // The limit runs on the test clock, which races ahead while a reply crosses the loopback in real time.
        sharedTimeout = GlobalApiConfig.Default.Timeout;
        GlobalApiConfig.Default.Timeout = 3600;
        MatchScreens.Install();
        SceneStage.Enter();
        Loop.Frame();
        MatchSamples.SignIn();
    }

    public RecordingBackend Backend { get; } = new();

    public TestLoop Loop => lobby.Loop;

    /// <inheritdoc cref="LobbyWorld.Until"/>
    public void Until(Func<bool> condition) => lobby.Until(condition);

    public void AwaitNetwork(Task task) => lobby.AwaitNetwork(task);

    public void Dispose()
    {
        // Screens that leave with an animation (the countdown) finish leaving, so the next test finds them gone.
        ViewManager.Dispose();
        Loop.Run(1);
        lobby.Dispose();
        GlobalApiConfig.Default.Host = sharedHost;
        GlobalApiConfig.Default.Timeout = sharedTimeout;
        Backend.Dispose();
    }
}
