namespace Feltrise.Server.RoomService;

/// <summary>A token bucket on the server's clock: a burst, then a steady rate.</summary>
public sealed class RateBucket(double perSecond, int burst, DateTimeOffset now)
{
    private double tokens = burst;
    private DateTimeOffset last = now;

    /// <summary>Takes one token; false when none is left.</summary>
    public bool Take(DateTimeOffset now)
    {
        var elapsed = (now - last).TotalSeconds;
        if (elapsed > 0)
        {
            tokens = Math.Min(burst, tokens + elapsed * perSecond);
            last = now;
        }
        if (tokens < 1)
            return false;
        tokens -= 1;
        return true;
    }
}
