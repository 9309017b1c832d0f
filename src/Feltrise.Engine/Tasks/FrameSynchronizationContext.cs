using System.Collections.Concurrent;

namespace Feltrise.Engine.Tasks;

/// <summary>Resumes every await on the frame loop's thread: work posted from anywhere runs at the next pump.</summary>
public sealed class FrameSynchronizationContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> queue = new();

    /// <summary>Raised on the posting thread, so a sleeping window can wake up.</summary>
    public event Action? Posted;

    public int MainThreadId { get; } = Environment.CurrentManagedThreadId;

    public bool HasWork => !queue.IsEmpty;

    public override void Post(SendOrPostCallback d, object? state)
    {
        queue.Enqueue((d, state));
        Posted?.Invoke();
    }

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (Environment.CurrentManagedThreadId == MainThreadId)
        {
            d(state);
            return;
        }
        using var done = new ManualResetEventSlim();
        Post(_ => { try { d(state); } finally { done.Set(); } }, null);
        done.Wait();
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what is queued, including work queued meanwhile, up to a bound that stops a runaway loop.</summary>
    public void Pump(int limit = 100_000)
    {
        var previous = Current;
        SetSynchronizationContext(this);
        try
        {
            for (var i = 0; i < limit && queue.TryDequeue(out var item); i++)
            {
                try
                {
                    item.Callback(item.State);
                }
                catch (Exception error)
                {
                    Logging.Log.Exception(error, "posted work");
                }
            }
        }
        finally
        {
            SetSynchronizationContext(previous);
        }
    }
}
