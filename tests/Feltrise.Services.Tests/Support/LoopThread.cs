using System.Diagnostics;
using Feltrise.Engine;

namespace Feltrise.Services.Tests;

/// <summary>
/// The frame loop on the test's thread, on the test clock. The clients post their results to the loop; a wait runs
/// that posted work as it arrives until the task ends. The network is real, so a wait is bounded in real time.
/// </summary>
public sealed class LoopThread : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(20);

    private readonly SynchronizationContext? previous = SynchronizationContext.Current;
    private readonly AutoResetEvent posted = new(false);

    public LoopThread(TimeProvider time)
    {
        FrameLoop.Install(time);
        FrameLoop.Context.Posted += Wake;
    }

    public int ThreadId => FrameLoop.Context.MainThreadId;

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

    /// <summary>The failure that <paramref name="task"/> ends with, of type <typeparamref name="T"/>.</summary>
    public T Fails<T>(Task task) where T : Exception => Assert.Throws<T>(() => Await(task));

    public void Dispose()
    {
        FrameLoop.Context.Posted -= Wake;
        SynchronizationContext.SetSynchronizationContext(previous);
        posted.Dispose();
    }

    private void Wake() => posted.Set();
}
