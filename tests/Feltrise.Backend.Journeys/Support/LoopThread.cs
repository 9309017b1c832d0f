using System.Diagnostics;
using Feltrise.Engine;

namespace Feltrise.Backend.Journeys;

/// <summary>
/// The frame loop on the journey's thread, on the journey's clock. A call starts with the loop as its context, so the
/// app's clients post their results to it; a wait runs that posted work as it arrives until the task ends. The
/// network is real, so a wait is bounded in real time.
/// </summary>
public sealed class LoopThread : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(30);

    private readonly SynchronizationContext? previous = SynchronizationContext.Current;
    private readonly AutoResetEvent posted = new(false);

    public LoopThread(TimeProvider time)
    {
        FrameLoop.Install(time);
        FrameLoop.Context.Posted += Wake;
    }

    /// <summary>Starts work on the loop: whatever it awaits resumes there.</summary>
    public T Start<T>(Func<T> work)
    {
        SynchronizationContext.SetSynchronizationContext(FrameLoop.Context);
        return work();
    }

    public T Await<T>(Task<T> task)
    {
        Await((Task)task);
        return task.GetAwaiter().GetResult();
    }

    public void Await(Task task)
    {
        task.ContinueWith(_ => posted.Set(), TaskScheduler.Default);
        var waited = Stopwatch.StartNew();
        while (true)
        {
            FrameLoop.Context.Pump();
            if (task.IsCompleted)
                break;
            if (waited.Elapsed > Limit)
                throw new TimeoutException($"Not done after {Limit.TotalSeconds} s.");
            posted.WaitOne(Limit - waited.Elapsed);
        }
        task.GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        FrameLoop.Context.Posted -= Wake;
        SynchronizationContext.SetSynchronizationContext(previous);
        posted.Dispose();
    }

    private void Wake() => posted.Set();
}
