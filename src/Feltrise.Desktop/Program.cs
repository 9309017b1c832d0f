using Feltrise.Desktop.Launch;
using Feltrise.Engine.Logging;
using Feltrise.Engine.Settings;
using Feltrise.Game;

namespace Feltrise.Desktop;

public static class Program
{
    public static int Main(string[] args) => LaunchCommand.Run(args, OpenGame, RunServer);

    private static int OpenGame(LaunchOptions launch) => Guarded(() =>
    {
        using var profile = ProfileLock.Take(launch.Profile, launch.DataDirectory);
        using var logFile = new FileSink();
        Log.AddSink(logFile);
        Log.AddSink(new ConsoleSink());
        GameApp.LaunchLink = launch.Link;
        DesktopHost.Run(launch.Window, GameApp.Start);
    });

    private static int RunServer(int? port, string? dataDirectory) =>
        Server.Program.Run(port, dataDirectory).GetAwaiter().GetResult();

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
