using Feltrise.Engine;
using Microsoft.Extensions.Time.Testing;

namespace Feltrise.Api.Tests;

/// <summary>A fresh frame loop on a test clock; frames advance by hand, so awaited calls resume on this thread.</summary>
public sealed class TestLoop : IDisposable
{
    private readonly SynchronizationContext? previous = SynchronizationContext.Current;

    public TestLoop() => FrameLoop.Install(Time);

    public FakeTimeProvider Time { get; } = new(new DateTimeOffset(2026, 12, 29, 12, 0, 0, TimeSpan.Zero));

    public void Frame(double seconds = 1 / 60.0)
    {
        Time.Advance(TimeSpan.FromSeconds(seconds));
        FrameLoop.Tick();
    }

    /// <summary>
    /// Starts work with this loop as the synchronisation context. A test may resume on another thread than the one
    /// that made the loop, and that thread may still hold an older loop's context.
    /// </summary>
    public T Start<T>(Func<T> work)
    {
        SynchronizationContext.SetSynchronizationContext(FrameLoop.Context);
        return work();
    }

    /// <summary>
    /// Runs frames until the task ends. Replies from a listener on another thread arrive in real time, so frames
    /// go on, without advancing the test clock, until then; a call that never ends fails after ten seconds.
    /// </summary>
    public T Await<T>(Task<T> task)
    {
        Await((Task)task);
        return task.Result;
    }

    public void Await(Task task)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!task.IsCompleted && DateTime.UtcNow < deadline)
        {
            FrameLoop.Tick();
            Thread.Yield();
        }
        if (!task.IsCompleted)
            throw new TimeoutException("The call did not end.");
        task.GetAwaiter().GetResult();
    }

    public void Dispose() => SynchronizationContext.SetSynchronizationContext(previous);
}
