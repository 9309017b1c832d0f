using System.Diagnostics;
using Feltrise.Desktop;
using Feltrise.Harness;
using Feltrise.Screens.Account.Launch;

namespace Feltrise.Bench;

/// <summary>
/// The built game in a real window on a private X display, with its local server inside, left on its launch screen:
/// the share of one core the process takes once the screen has come up and settled.
/// </summary>
public static class WindowIdle
{
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan Measured = TimeSpan.FromSeconds(20);

    public static double LaunchScreenCpuPercent()
    {
        using var display = new XDisplay();
        var data = Directory.CreateTempSubdirectory("feltrise-bench-");
        try
        {
            using var game = WatchedProcess.StartGame(["--data", data.FullName, "--port", $"{LoopbackPorts.Free()}"],
                [LaunchScreenView.ShownLine]);
            game.When(LaunchScreenView.ShownLine);
            return CpuPercentOf(game.Id);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    /// <summary>The share of one core a process takes once it has been left to settle.</summary>
    public static double CpuPercentOf(int id, TimeSpan? settle = null)
    {
        Thread.Sleep(settle ?? Settle);
        using var process = Process.GetProcessById(id);
        var before = process.TotalProcessorTime;
        var clock = Stopwatch.StartNew();
        Thread.Sleep(Measured);
        process.Refresh();
        return (process.TotalProcessorTime - before) / clock.Elapsed * 100;
    }
}
