using Feltrise.Engine;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Settings;
using Feltrise.Engine.Ui.Input;
using Microsoft.Extensions.Time.Testing;

namespace Quillon.Toolkit.Tests;

/// <summary>
/// A fresh frame loop on a test clock with the active scene emptied. Awaiting runs frames; when nothing is left to
/// do on the loop it blocks until work is posted to it (a finished transfer or file read), never sleeping.
/// </summary>
public sealed class TestLoop : IDisposable
{
    private static readonly TimeSpan RealLimit = TimeSpan.FromSeconds(20);
    private readonly SynchronizationContext? previous = SynchronizationContext.Current;
    private readonly AutoResetEvent posted = new(false);

    public TestLoop()
    {
        SceneManager.Reset();
        UiInput.Reset();
        Resources.Clear();
        FrameLoop.Install(Time);
        FrameLoop.Context.Posted += Signal;
    }

    public FakeTimeProvider Time { get; } = new(new DateTimeOffset(2026, 12, 29, 12, 0, 0, TimeSpan.Zero));

    public void Frame(double seconds = 1 / 60.0)
    {
        Time.Advance(TimeSpan.FromSeconds(seconds));
        FrameLoop.Tick();
    }

    public void Run(double seconds, double frameSeconds = 1 / 60.0)
    {
        for (var t = 0.0; t < seconds - 1e-9; t += frameSeconds)
            Frame(frameSeconds);
    }

    public T Await<T>(Task<T> task)
    {
        Await((Task)task);
        return task.Result;
    }

    public void Await(Task task)
    {
        var deadline = DateTime.UtcNow + RealLimit;
        Frame();
        while (!task.IsCompleted)
        {
            if (DateTime.UtcNow > deadline)
                throw new TimeoutException("The task did not end in time.");
            if (!FrameLoop.Context.HasWork && !FrameLoop.IsAwake && !posted.WaitOne(deadline - DateTime.UtcNow))
                throw new TimeoutException("Nothing reached the loop in time.");
            Frame();
        }
        task.GetAwaiter().GetResult();
    }

    /// <summary>Awaits a task that must end as cancelled.</summary>
    public void AwaitCancelled(Task task)
    {
        try
        {
            Await(task);
        }
        catch (OperationCanceledException)
        {
        }
        Assert.True(task.IsCanceled, $"Expected a cancellation, got {task.Status}.");
    }

    private void Signal() => posted.Set();

    public void Dispose()
    {
        FrameLoop.Context.Posted -= Signal;
        SceneManager.Reset();
        Resources.Clear();
        SynchronizationContext.SetSynchronizationContext(previous);
        posted.Dispose();
    }
}
