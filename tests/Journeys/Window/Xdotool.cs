using System.Diagnostics;
using Feltrise.Harness;

namespace Feltrise.Journeys.Window;

/// <summary>Real input through the X server, as a person's mouse and keyboard would give it.</summary>
public sealed class Xdotool(XDisplay display)
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(30);

    /// <summary>Runs xdotool with <paramref name="arguments"/> and returns what it printed.</summary>
    public string Run(params string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = display.Name;
        Process process;
        try
        {
            process = Process.Start(start) ?? throw new InvalidOperationException("xdotool did not start");
        }
        catch (System.ComponentModel.Win32Exception)
        {
            throw new InvalidOperationException("xdotool is missing: install the xdotool package (./test installs it).");
        }
        using (process)
        {
            var output = process.StandardOutput.ReadToEndAsync();
            var errors = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(Limit))
            {
                process.Kill();
                throw new TimeoutException($"xdotool {string.Join(' ', arguments)} did not finish in {Limit.TotalSeconds} s");
            }
            if (process.ExitCode != 0)
                throw new InvalidOperationException($"xdotool {string.Join(' ', arguments)} failed: {errors.Result}");
            return output.Result;
        }
    }

    /// <summary>Waits for the visible window with this exact title and returns its id.</summary>
    public string FindWindow(string title) =>
        Run("search", "--sync", "--onlyvisible", "--name", $"^{title}$").Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];
}
