using Feltrise.Engine;
using Feltrise.Engine.Tasks;

namespace Feltrise.Shell.Scenes;

public static partial class Extensions
{
    /// <summary>
    /// Counts towards the UTC instant <paramref name="time"/>: <paramref name="tick"/> gets the time left, then the
    /// count waits <paramref name="interval"/> seconds on the frame loop, until the instant is reached and
    /// <paramref name="end"/> runs once. The first pass runs during the call. Each pass looks at the token first, so
    /// a countdown whose screen has gone calls nothing more, not even <paramref name="end"/>. A failure in
    /// <paramref name="tick"/> or <paramref name="end"/> ends the task with it.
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
            tick?.Invoke(time - Clock.UtcNow);
            // Not cut short by the token: a cancelled count stops at the next pass.
            await Wait.Seconds(interval);
        }
    }
}
