using Feltrise.Desktop.Hosting;
using Feltrise.Desktop.Launch;
using Feltrise.Engine.Device;
using Feltrise.Engine.Logging;
using Feltrise.Engine.Settings;
using Feltrise.Game;
using Feltrise.Game.Services;
using Feltrise.Services;

namespace Feltrise.Desktop;

public static class Program
{
    public static int Main(string[] args) => LaunchCommand.Run(args, OpenGame, ServerCommand.Run);

    private static int OpenGame(LaunchOptions launch) => Guarded(() =>
    {
        if (ForwardLink(launch))
            return;
        using var profile = ProfileLock.Take(launch.Profile, launch.DataDirectory);
        using var logFile = new FileSink();
        Log.AddSink(logFile);
        Log.AddSink(new ConsoleSink());
        Application.AbsoluteUrl = launch.Link?.OriginalString ?? "";
        // The settings and texts are read while the window opens, a tenth of a second sooner on screen; the local
        // server starts once they name its address and a display has been found.
        var display = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        ServerBeside? server = null;
        var preparing = Task.Run(async () =>
        {
            GameApp.Prepare(launch.Port);
            await display.Task;
            server = ServerBeside.Start(ServiceAddresses.Backend, LocalServerFolder.For(launch.DataDirectory));
            HostedServices.Ready = server.Ready;
        });
        try
        {
            using var links = new LinkListening();
            DesktopHost.Run(launch.Window, () =>
            {
                // A broken settings file fails here, as the window opens, with its one line.
                preparing.GetAwaiter().GetResult();
                GameApp.Start();
                links.Start(DataFolder.PathOf(LinkSocket.FileName));
            }, opening: display.SetResult);
            server?.ServeOthers();
        }
        finally
        {
            // Without a display nothing waits for the preparation, and no server starts.
            display.TrySetCanceled();
            ((IAsyncResult)preparing).AsyncWaitHandle.WaitOne();
            server?.Dispose();
        }
    });

    /// <summary>
    /// A link for a profile that a window has open goes to that window, and this launch ends there. Without a profile
    /// named, a link is for the default one.
    /// </summary>
    private static bool ForwardLink(LaunchOptions launch)
    {
        if (launch.Link is not { } link)
            return false;
        var profile = launch.Profile ?? ProfileLock.DefaultProfile;
        if (!LinkSocket.TrySend(LinkSocket.PathFor(profile, launch.DataDirectory), link.OriginalString))
            return false;
        Console.WriteLine($"feltrise: the link went to the open window of profile '{profile}'");
        return true;
    }

    /// <summary>The window's listener, made once its frame loop runs.</summary>
    private sealed class LinkListening : IDisposable
    {
        private LinkListener? listener;

        public void Start(string path) => listener = LinkListener.Start(path);

        public void Dispose() => listener?.Dispose();
    }

    // A failure the user can act on is one line and a non-zero exit, never a stack trace.
    private static int Guarded(Action run)
    {
        try
        {
            run();
            return 0;
        }
        catch (DesktopException error)
        {
            Console.Error.WriteLine($"feltrise: {error.Message}");
            return 1;
        }
        catch (SettingsException error)
        {
            Console.Error.WriteLine($"feltrise: {error.Message}");
            return 1;
        }
    }
}
