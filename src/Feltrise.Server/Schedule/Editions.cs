namespace Feltrise.Server.Schedule;

/// <summary>
/// Recurring competitions run on a fixed grid from the Unix epoch: edition n covers [n × period, (n + 1) × period).
/// Every interval is half-open, so an instant that equals a boundary belongs to the later edition.
/// </summary>
public static class Editions
{
    public static int NumberAt(DateTimeOffset now, TimeSpan period) =>
        checked((int)((now - DateTimeOffset.UnixEpoch).Ticks / period.Ticks));

    public static DateTimeOffset StartOf(int number, TimeSpan period) =>
        DateTimeOffset.UnixEpoch + TimeSpan.FromTicks(number * period.Ticks);

    public static bool Within(DateTimeOffset now, DateTimeOffset start, DateTimeOffset end) => start <= now && now < end;
}

/// <summary>A span as the app reads it: whole seconds from the moment of the reply.</summary>
public sealed record DateRangeShape(long Init, long End)
{
    public static DateRangeShape From(DateTimeOffset start, DateTimeOffset end, DateTimeOffset now) =>
        new(Seconds(start, now), Seconds(end, now));

    private static long Seconds(DateTimeOffset at, DateTimeOffset now) => (long)Math.Round((at - now).TotalSeconds, MidpointRounding.AwayFromZero);
}
