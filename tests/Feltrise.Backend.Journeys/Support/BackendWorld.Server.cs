using Feltrise.Server.Matches;
using Feltrise.Server.Schedule;
using Microsoft.Extensions.DependencyInjection;

namespace Feltrise.Backend.Journeys;

/// <summary>What a journey asks of the server itself: when it waits, and the sweep that its own timer runs.</summary>
public sealed partial class BackendWorld
{
    /// <summary>Completes when the next 8-ball report starts waiting at the server for its rival's.</summary>
    public Task NextReportWait()
    {
        var waiting = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var waits = Get<ReportWaits>();
        void Handler(int _)
        {
            waits.Waiting -= Handler;
            waiting.TrySetResult();
        }
        waits.Waiting += Handler;
        return waiting.Task;
    }

    /// <summary>Moves the clock on and runs the server's sweep and competition schedule that its timers would run then.</summary>
    public void Pass(TimeSpan span)
    {
        Time.Advance(span);
        Loop.Await(Task.Run(() => Get<Sweeper>().Sweep()));
        Loop.Await(Task.Run(() => Get<CompetitionSchedule>().Run()));
    }

    public T Get<T>() where T : notnull => Server.Services.GetRequiredService<T>();
}
