/*
 * Runs posted work on one background thread, which pumps its context and then sleeps until a post
 * wakes it. The constructor returns only once that context exists; Run carries a result or failure
 * back through a task, while Post reports nothing.
 */
using Feltrise.Engine.Tasks;

namespace Feltrise.Bench;

/// <summary>A thread of its own that runs what is posted to its context, as a device's frame loop does.</summary>
public sealed class DeviceLoop : IDisposable
{
    private readonly AutoResetEvent posted = new(false);
    private readonly Thread thread;
    private volatile bool stopping;
    private FrameSynchronizationContext? context;

    public DeviceLoop()
    {
        using var ready = new ManualResetEventSlim();
        thread = new Thread(() =>
        {
            context = new FrameSynchronizationContext();
            context.Posted += () => posted.Set();
            ready.Set();
            while (!stopping)
            {
                context.Pump();
                // The event stays set if a post lands between the pump and this wait, so that post
                // is not slept through.
                posted.WaitOne(100);
            }
        })
        { IsBackground = true, Name = "device loop" };
        thread.Start();
        ready.Wait();
    }

    public SynchronizationContext Context => context!;

    /// <summary>Starts <paramref name="work"/> on the loop; the task ends with it.</summary>
    public Task<T> Run<T>(Func<Task<T>> work)
    {
        // Keeps awaiters' continuations from running inline on the loop's thread when the result
        // is set.
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        Context.Post(async _ =>
        {
            try
            {
                done.SetResult(await work());
            }
            catch (Exception failure)
            {
                done.SetException(failure);
            }
        }, null);
        return done.Task;
    }

    public Task Run(Func<Task> work) => Run(async () =>
    {
        await work();
        return true;
    });

    public void Post(Action action) => Context.Post(_ => action(), null);

    public void Dispose()
    {
        // Set before the wake-up so the woken thread sees it; the event is disposed only after the
        // join. Call from another thread, as joining itself would hang.
        stopping = true;
        posted.Set();
        thread.Join();
        posted.Dispose();
    }
}
