using Feltrise.Engine;
using Feltrise.Engine.Tasks;

namespace Feltrise.Shell.Scenes;

public static partial class Extensions
{
    /// <summary>
    /// Counts towards the UTC instant <paramref name="time"/>: <paramref name="tick"/> gets the time left, then the
    /// count waits on the frame loop for the clock's next whole <paramref name="interval"/> seconds, until the
    /// instant is reached and <paramref name="end"/> runs once. The first pass runs during the call. Each pass looks
    /// at the token first, so a countdown whose screen has gone calls nothing more, not even <paramref name="end"/>.
    /// A failure in <paramref name="tick"/> or <paramref name="end"/> ends the task with it.
    /// </summary>
    public static async Task CountDownTimer(float interval, DateTime time, Action<TimeSpan>? tick, Action? end, CancellationToken token)
    {
        while (!token.IsCancellationRequested)
        {
            if (Clock.UtcNow >= time)
            {
                end?.Invoke();
                return;
            }
            var now = Clock.UtcNow;
            tick?.Invoke(time - now);
            // Not cut short by the token: a cancelled count stops at the next pass.
            await Wait.Delay(UntilNextPass(now, time, interval));
        }
    }

    /// <summary>
    /// To the clock's next whole interval, or to the instant if that is sooner. Every countdown on screen then changes
    /// in the same frame, and an idle window draws once a second for all of them rather than once for each.
    /// </summary>
    private static TimeSpan UntilNextPass(DateTime now, DateTime time, float interval)
    {
        var step = Math.Max(1, TimeSpan.FromSeconds(interval).Ticks);
        var toStep = TimeSpan.FromTicks(step - now.Ticks % step);
        return toStep < time - now ? toStep : time - now;
    }
}
