using Feltrise.Engine;
using Feltrise.Engine.Tasks;

namespace Feltrise.Match.Displays;

/// <summary>
/// The tick routine of the match's clocks: while the end is ahead it hands on the time left and waits one interval
/// of game time; once the end is reached it calls the end action, once. Stopping it calls neither again.
/// </summary>
public sealed class ClockTicks
{
    private readonly CancellationTokenSource stop = new();

    private ClockTicks() { }

    public bool IsRunning { get; private set; } = true;

    /// <summary>Starts at once: the first update (or the end, for an end already past) happens during the call.</summary>
    public static ClockTicks Start(TimeSpan interval, DateTime end, Action<TimeSpan> update, Action onEnd, CancellationToken lifetime)
    {
        var ticks = new ClockTicks();
        ticks.Run(interval, end, update, onEnd, lifetime).Forget("clock");
        return ticks;
    }

    public void Stop()
    {
        IsRunning = false;
        stop.Cancel();
    }

    private async Task Run(TimeSpan interval, DateTime end, Action<TimeSpan> update, Action onEnd, CancellationToken lifetime)
    {
        using var joined = CancellationTokenSource.CreateLinkedTokenSource(stop.Token, lifetime);
        try
        {
            while (Clock.UtcNow < end)
            {
                update(end - Clock.UtcNow);
                await Wait.Delay(interval, joined.Token);
            }
            IsRunning = false;
            onEnd();
        }
        catch (OperationCanceledException)
        {
        }
        finally
        {
            IsRunning = false;
        }
    }
}
