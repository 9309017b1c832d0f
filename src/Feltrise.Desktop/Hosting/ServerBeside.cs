using Feltrise.Engine.Logging;
using Feltrise.Server.Hosting;

namespace Feltrise.Desktop.Hosting;

/// <summary>
/// The local server that a game window starts inside its process, beside the window and not before it: when the
/// backend is on loopback and nothing answers there. <see cref="Ready"/> completes once a server answers (or the start
/// has failed). The hosting process, after its own window has closed, serves on until the other windows have gone.
/// </summary>
public sealed class ServerBeside : IDisposable
{
    // A server takes about a second to its first answer; one that another window is starting is given far longer.
    private static readonly TimeSpan OthersStartLimit = TimeSpan.FromSeconds(30);

    private readonly TaskCompletionSource ready = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly Task starting;
    private FileStream? windowShare;
    private FileStream? hostLock;
    private LocalServer? server;

    private ServerBeside(Uri backend, string folder)
    {
        Folder = folder;
        if (!backend.IsLoopback)
        {
            ready.SetResult();
            starting = Task.CompletedTask;
            return;
        }
        starting = Task.Run(() => Begin(backend.Port));
    }

    public string Folder { get; }

    public Task Ready => ready.Task;

    /// <summary>Whether this process serves; known once <see cref="Ready"/> has completed.</summary>
    public bool IsHosting => server is not null;

    /// <summary>Starts looking at once, off the calling thread.</summary>
    public static ServerBeside Start(Uri backend, string folder) => new(backend, folder);

    /// <summary>For the hosting process once its window has closed: returns when no other window uses the server.</summary>
    public void ServeOthers(TimeSpan? poll = null)
    {
        starting.GetAwaiter().GetResult();
        if (server is null)
            return;
        windowShare?.Dispose();
        windowShare = null;
        FileStream? alone;
        var told = false;
        while ((alone = ServerLocks.TryAlone(Folder)) is null)
        {
            if (!told)
                Console.WriteLine("feltrise: other windows still use the local server; it stops when they have closed");
            told = true;
            Thread.Sleep(poll ?? TimeSpan.FromMilliseconds(500));
        }
        // Stop before letting go, so that a window opening now finds the port free and starts its own.
        using (alone)
            Dispose();
    }

    public void Dispose()
    {
        starting.GetAwaiter().GetResult();
        if (server is { } running)
        {
            // Off this thread: its context is the frame loop's, which nobody pumps any more.
            Task.Run(() => running.DisposeAsync().AsTask()).GetAwaiter().GetResult();
            server = null;
        }
        hostLock?.Dispose();
        hostLock = null;
        windowShare?.Dispose();
        windowShare = null;
    }

    private async Task Begin(int port)
    {
        try
        {
            Directory.CreateDirectory(Folder);
            windowShare = await Share();
            hostLock = ServerLocks.TryHost(Folder);
            if (hostLock is null)
            {
                // Another process serves this folder or is starting to: wait for it to answer.
                await LoopbackPort.AnswersWithin(port, OthersStartLimit);
                return;
            }
            if (await LoopbackPort.Answers(port))
            {
                hostLock.Dispose();
                hostLock = null;
                return;
            }
            server = await LocalServer.Start(new ServerOptions { Port = port, DataFolder = Folder });
            Log.Info($"The local server listens on {server.Address} with its data in {Folder}");
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            // Requests will fail and offer a retry; the window stays.
            Log.Exception(failure, "starting the local server");
            hostLock?.Dispose();
            hostLock = null;
        }
        finally
        {
            ready.TrySetResult();
        }
    }

    /// <summary>The window's share of the server; waits while a host that is stopping holds it alone.</summary>
    private async Task<FileStream?> Share()
    {
        var deadline = DateTime.UtcNow + OthersStartLimit;
        while (DateTime.UtcNow < deadline)
        {
            if (ServerLocks.TryShare(Folder) is { } share)
                return share;
            await Task.Delay(LoopbackPort.PollInterval);
        }
        Log.Warning($"The local server's folder {Folder} stayed locked; going on without a share of it");
        return null;
    }
}
