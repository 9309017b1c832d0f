namespace Feltrise.Engine.Tasks;

/// <summary>
/// Work that runs outside the frame loop while the loop waits for its end: a web request's transfer, a call to a
/// hosted service. Nothing in the game reads it; a host on a test clock holds its clock while any is under way, so
/// that a reply that takes real time is not overtaken by time-outs and timers that only the test clock ran into.
/// </summary>
public static class OutsideWork
{
    private static int pending;

    /// <summary>How many are under way now.</summary>
    public static int Pending => Volatile.Read(ref pending);

    /// <summary>Counts one until the returned scope is disposed (once, however often it is disposed).</summary>
    public static IDisposable Begin()
    {
        Interlocked.Increment(ref pending);
        return new Scope();
    }

    private sealed class Scope : IDisposable
    {
        private int ended;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref ended, 1) == 0)
                Interlocked.Decrement(ref pending);
        }
    }
}
