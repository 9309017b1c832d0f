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

    /// <summary>
    /// A clock already moved on to just past the next whole hour, where every recurring competition opens a fresh
    /// run: a journey then never sees a run end under it by chance of the minute it was started in.
    /// </summary>
    public static ServerClock AtTheTopOfAnHour()
    {
        var clock = new ServerClock();
        var now = System.GetUtcNow();
        var nextHour = new DateTimeOffset(now.Year, now.Month, now.Day, now.Hour, 0, 0, TimeSpan.Zero).AddHours(1);
        clock.Pass(nextHour - now + TimeSpan.FromSeconds(1));
        return clock;
    }

    public override DateTimeOffset GetUtcNow() => System.GetUtcNow() + Ahead;
}
