namespace Feltrise.Server.Hosting;

/// <summary>
/// Work that the server does on its own clock, one pass per interval until the server stops. Each round waits a fresh
/// delay rather than a periodic timer's ticks, so a clock that jumps a day runs one pass that catches up, not 86 400.
/// A failed pass is logged and does not stop the next: the same work is simply looked for again.
/// </summary>
public static class ClockPasses
{
    public static async Task Run(Func<Task> pass, TimeSpan interval, TimeProvider time, ILogger log, string failure,
        CancellationToken stoppingToken)
    {
        try
        {
            while (!stoppingToken.IsCancellationRequested)
            {
                await Task.Delay(interval, time, stoppingToken);
                try
                {
                    await pass();
                }
                catch (Exception error) when (error is not OperationCanceledException)
                {
                    log.LogError(error, "{Failure}", failure);
                }
            }
        }
        catch (OperationCanceledException) when (stoppingToken.IsCancellationRequested)
        {
        }
    }
}
