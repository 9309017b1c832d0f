namespace Feltrise.Harness;

/// <summary>
/// Real time with a jump that a journey can add to: the server's timers keep firing on real time, and what they
/// read as now is ahead by the hours a journey has passed, so a league can end within a journey.
/// </summary>
public sealed class ServerClock : TimeProvider
{
    private long aheadTicks;

    public TimeSpan Ahead => TimeSpan.FromTicks(Interlocked.Read(ref aheadTicks));

    public void Pass(TimeSpan span) => Interlocked.Add(ref aheadTicks, span.Ticks);

    public override DateTimeOffset GetUtcNow() => System.GetUtcNow() + Ahead;
}
