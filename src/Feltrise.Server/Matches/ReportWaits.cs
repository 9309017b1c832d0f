using System.Collections.Concurrent;

namespace Feltrise.Server.Matches;

/// <summary>The first 8-ball report waits here a few seconds for the match to be settled by the second.</summary>
public sealed class ReportWaits(TimeProvider time)
{
    private readonly ConcurrentDictionary<int, TaskCompletionSource> settled = new();

    /// <summary>Raised when a report starts waiting, with the match id.</summary>
    public event Action<int>? Waiting;

    /// <summary>Call under the write gate, before the gate is released, so a settlement cannot slip between.</summary>
    public Task Register(int matchId) =>
        settled.GetOrAdd(matchId, _ => new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously)).Task;

    public async Task Wait(int matchId, Task registration, TimeSpan longest)
    {
        var deadline = Task.Delay(longest, time);
        Waiting?.Invoke(matchId);
        await Task.WhenAny(registration, deadline);
    }

    public void Settled(int matchId)
    {
        if (settled.TryRemove(matchId, out var waiting))
            waiting.TrySetResult();
    }
}
