using System.Collections.Concurrent;

namespace Feltrise.Server.Auth;

/// <summary>Counts wrong passwords per address; past the limit every attempt is "too many requests" until the window passes.</summary>
public sealed class SignInThrottle(TimeProvider time, Hosting.ServerOptions options)
{
    private readonly ConcurrentDictionary<string, Queue<DateTimeOffset>> failures = new();

    public bool IsBlocked(string email)
    {
        if (!failures.TryGetValue(email, out var times))
            return false;
        lock (times)
        {
            Forget(times);
            return times.Count >= options.SignInAttempts;
        }
    }

    public void Failed(string email)
    {
        var times = failures.GetOrAdd(email, _ => new Queue<DateTimeOffset>());
        lock (times)
        {
            Forget(times);
            times.Enqueue(time.GetUtcNow());
        }
    }

    public void Succeeded(string email) => failures.TryRemove(email, out _);

    private void Forget(Queue<DateTimeOffset> times)
    {
        var since = time.GetUtcNow() - options.SignInWindow;
        while (times.Count > 0 && times.Peek() <= since)
            times.Dequeue();
    }
}
