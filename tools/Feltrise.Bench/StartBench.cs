using Feltrise.Desktop;
using Feltrise.Harness;
using Feltrise.Screens.Account.Launch;

namespace Feltrise.Bench;

/// <summary>
/// Starts, each in a process of its own on a private X display, timed from the process's start: the built game
/// on a new data folder with its local server inside, to its first frame and to its launch screen; and a bare
/// window drawing one frame. Rounds alternate the two, and each figure is the median of its rounds.
/// </summary>
public static class StartBench
{
    private const int Rounds = 5;

    public static void Run()
    {
        using var display = new XDisplay();
        var bare = new List<double>();
        var game = new List<double>();
        var launch = new List<double>();
        for (var round = 0; round < Rounds; round++)
        {
            using (var window = WatchedProcess.Start("Feltrise.Bench.dll", [BareWindow.Argument], [MainLoop.FirstFrameLine]))
                bare.Add(window.When(MainLoop.FirstFrameLine).TotalSeconds);
            var data = Directory.CreateTempSubdirectory("feltrise-bench-");
            try
            {
                using var started = WatchedProcess.StartGame(["--data", data.FullName, "--port", $"{LoopbackPorts.Free()}"],
                    [MainLoop.FirstFrameLine, LaunchScreenView.ShownLine]);
                game.Add(started.When(MainLoop.FirstFrameLine).TotalSeconds);
                launch.Add(started.When(LaunchScreenView.ShownLine).TotalSeconds);
            }
            finally
            {
                data.Delete(recursive: true);
            }
        }
        Program.Print("start.bare_window_s", Median(bare));
        Program.Print("start.first_frame_s", Median(game));
        Program.Print("start.vs_bare_window", Median(game) / Median(bare));
        Program.Print("start.to_launch_screen_s", Median(launch));
    }

    private static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);
}
