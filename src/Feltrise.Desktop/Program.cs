using Feltrise.Desktop.Hosting;
using Feltrise.Desktop.Launch;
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
        using var profile = ProfileLock.Take(launch.Profile, launch.DataDirectory);
        using var logFile = new FileSink();
        Log.AddSink(logFile);
        Log.AddSink(new ConsoleSink());
        GameApp.Prepare(launch.Port);
        GameApp.LaunchLink = launch.Link;
        ServerBeside? server = null;
        try
        {
            DesktopHost.Run(launch.Window, GameApp.Start, opening: () =>
            {
                server = ServerBeside.Start(ServiceAddresses.Backend, LocalServerFolder.For(launch.DataDirectory));
                HostedServices.Ready = server.Ready;
            });
            server?.ServeOthers();
        }
        finally
        {
            server?.Dispose();
        }
    });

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
