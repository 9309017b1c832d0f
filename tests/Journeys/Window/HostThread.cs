using System.Runtime.ExceptionServices;
using Feltrise.Desktop;

namespace Feltrise.Journeys.Window;

/// <summary>The desktop host on a thread of its own, as the game's main thread would run it.</summary>
public sealed class HostThread : IDisposable
{
    private readonly CancellationTokenSource stop = new();
    private readonly Thread thread;
    private ExceptionDispatchInfo? failure;

    public HostThread(DesktopOptions options, Action start)
    {
        thread = new Thread(() =>
        {
            try
            {
                DesktopHost.Run(options, () =>
                {
                    start();
                    Started.TrySetResult();
                }, stop.Token);
            }
            catch (Exception error)
            {
                failure = ExceptionDispatchInfo.Capture(error);
                Started.TrySetException(error);
            }
        })
        { Name = "window", IsBackground = true };
        thread.Start();
    }

    public TaskCompletionSource Started { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>Runs <paramref name="read"/> on the window's thread and returns its answer.</summary>
    public static Task<T> OnLoop<T>(Func<T> read)
    {
        var answer = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        Engine.FrameLoop.Context.Post(_ => answer.TrySetResult(read()), null);
        return answer.Task;
    }

    /// <summary>Runs <paramref name="work"/> on the window's thread, where it may await the loop's waits.</summary>
    public static Task<T> OnLoop<T>(Func<Task<T>> work)
    {
        var answer = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        Engine.FrameLoop.Context.Post(async _ =>
        {
            try
            {
                answer.TrySetResult(await work());
            }
            catch (Exception error)
            {
                answer.TrySetException(error);
            }
        }, null);
        return answer.Task;
    }

    public void Dispose()
    {
        stop.Cancel();
        if (!thread.Join(TimeSpan.FromSeconds(20)))
            throw new TimeoutException("The window did not close.");
        failure?.Throw();
    }
}
