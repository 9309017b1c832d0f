namespace Feltrise.Engine.Tasks;

public static class TaskExtensions
{
    /// <summary>
    /// Fire and forget: a failure is logged and never ends the process; a cancellation is silent.
    /// </summary>
    public static void Forget(this Task task, string? what = null)
    {
        if (task.IsCompletedSuccessfully)
            return;
        task.ContinueWith(
            static (t, state) =>
            {
                if (t.Exception is { } error)
                    Logging.Log.Exception(error.InnerExceptions.Count == 1 ? error.InnerException! : error, state as string ?? "background task");
            },
            what,
            CancellationToken.None,
            TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
    }

    /// <summary>Awaits the task and swallows its cancellation, so a screen that went away ends quietly.</summary>
    public static async Task IgnoreCancellation(this Task task)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException)
        {
        }
    }
}
