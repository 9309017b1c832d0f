using Feltrise.Api.Tests;
using Feltrise.Engine.Tests;
using Feltrise.Screens.Competitions;
using Feltrise.Shell.Tests;
using Feltrise.Shell.Views;
using Quillon.Http;

namespace Feltrise.Screens.Tests;

/// <summary>
/// A backend world with the match screens installed, the game's scenes standing by, Ana signed in, and a backend of
/// this test's own: polls still in flight when a test ends reach nobody else's replies.
/// </summary>
public sealed class MatchWorld : IDisposable
{
    private readonly BackendWorld world;
    private readonly string? sharedHost;

    public MatchWorld(int width = 1280, int height = 720)
    {
        world = new BackendWorld(width, height);
        sharedHost = GlobalApiConfig.Default.Host;
        GlobalApiConfig.Default.Host = Backend.Host;
        MatchScreens.Install();
        SceneStage.Enter();
        Loop.Frame();
        MatchSamples.SignIn();
    }

    public RecordingBackend Backend { get; } = new();

    public TestLoop Loop => world.Loop;

    /// <summary>
    /// Runs frames of a sixtieth of a second until the condition holds: the screens' own pauses pass on the test
    /// clock while replies cross the loopback in real time. Ten real seconds without it fail the test.
    /// </summary>
    public void Until(Func<bool> condition)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!condition() && DateTime.UtcNow < deadline)
        {
            Loop.Frame();
            Thread.Yield();
        }
        if (!condition())
            throw new TimeoutException("Nothing came of it.");
    }

    public void Dispose()
    {
        // Screens that leave with an animation (the countdown) finish leaving, so the next test finds them gone.
        ViewManager.Dispose();
        Loop.Run(1);
        world.Dispose();
        GlobalApiConfig.Default.Host = sharedHost;
        Backend.Dispose();
    }
}
