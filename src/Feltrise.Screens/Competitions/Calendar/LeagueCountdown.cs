using Feltrise.Engine;
using Feltrise.Engine.Tasks;
using Feltrise.Shell.Scenes;

namespace Feltrise.Screens.Competitions.Calendar;

/// <summary>
/// The countdowns of the competition screens: once a second towards an instant, then the screen's state again. A
/// state that counts towards an instant already reached (an inscription at its very last instant) ends on the next
/// frame, not inside the call that started it, so a state that picks the same instant again cannot recurse.
/// </summary>
public static class LeagueCountdown
{
    public const float Interval = 1;

    public static void Start(DateTime target, Action<TimeSpan> tick, Action end, CancellationToken token)
    {
        var reached = Clock.UtcNow >= target;
        var onEnd = reached ? () => NextFrame(end, token).Forget("ending a countdown") : end;
        Extensions.CountDownTimer(Interval, target, tick, onEnd, token).Forget("counting down");
    }

    private static async Task NextFrame(Action end, CancellationToken token)
    {
        await Wait.NextFrame(token);
        if (!token.IsCancellationRequested)
            end();
    }
}
