using Feltrise.Engine.Scenes;
using Feltrise.Engine.Ui.Input;
using Microsoft.Extensions.Time.Testing;

namespace Feltrise.Engine.Tests;

/// <summary>A fresh frame loop on a test clock, with the active scene emptied; frames advance by hand.</summary>
public sealed class TestLoop : IDisposable
{
    private readonly SynchronizationContext? previous = SynchronizationContext.Current;

    public TestLoop()
    {
        SceneManager.Reset();
        UiInput.Reset();
        FrameLoop.Install(Time);
    }

    public FakeTimeProvider Time { get; } = new(new DateTimeOffset(2026, 12, 29, 12, 0, 0, TimeSpan.Zero));

    /// <summary>Runs frames of <paramref name="frameSeconds"/> until <paramref name="seconds"/> have passed.</summary>
    public void Run(double seconds, double frameSeconds = 1 / 60.0)
    {
        for (var t = 0.0; t < seconds - 1e-9; t += frameSeconds)
            Frame(frameSeconds);
    }

    public void Frame(double seconds = 1 / 60.0)
    {
        Time.Advance(TimeSpan.FromSeconds(seconds));
        FrameLoop.Tick();
    }

    /// <summary>Runs frames until the task ends, failing after <paramref name="maxSeconds"/> of test time.</summary>
    public T Await<T>(Task<T> task, double maxSeconds = 60)
    {
        Await((Task)task, maxSeconds);
        return task.Result;
    }

    public void Await(Task task, double maxSeconds = 60)
    {
        for (var t = 0.0; !task.IsCompleted && t < maxSeconds; t += 1 / 60.0)
            Frame();
        if (!task.IsCompleted)
            throw new TimeoutException($"Not done after {maxSeconds} s of test time.");
        task.GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        SceneManager.Reset();
        SynchronizationContext.SetSynchronizationContext(previous);
    }
}
