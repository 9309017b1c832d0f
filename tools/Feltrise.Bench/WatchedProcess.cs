using System.Collections.Concurrent;
using System.Diagnostics;

namespace Feltrise.Bench;

/// <summary>
/// A program of the build in a process of its own, timed from the moment it is started: when each line it prints
/// first contained a text watched for. It is killed on disposal, if it is still running.
/// </summary>
public sealed class WatchedProcess : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    private readonly Process process;
    private readonly Stopwatch clock;
    private readonly ConcurrentDictionary<string, TaskCompletionSource<TimeSpan>> watched = new();
    private readonly ConcurrentDictionary<string, string> lines = new();

    private WatchedProcess(ProcessStartInfo start, IEnumerable<string> watchFor)
    {
        foreach (var text in watchFor)
            watched[text] = new(TaskCreationOptions.RunContinuationsAsynchronously);
        process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) => Take(e.Data);
        process.ErrorDataReceived += (_, _) => { };
        clock = Stopwatch.StartNew();
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    /// <summary>Starts <paramref name="assembly"/> (a file of this program's folder) with the shared runtime.</summary>
    public static WatchedProcess Start(string assembly, IEnumerable<string> args, IEnumerable<string> watchFor) =>
        StartProgram("dotnet", [Path.Combine(AppContext.BaseDirectory, assembly), .. args], watchFor);

    /// <summary>Starts the game as ./run opens it (see <see cref="ShippedGame"/>).</summary>
    public static WatchedProcess StartGame(IEnumerable<string> args, IEnumerable<string> watchFor) =>
        StartProgram(ShippedGame.Program, args, watchFor);

    private static WatchedProcess StartProgram(string program, IEnumerable<string> args, IEnumerable<string> watchFor)
    {
        var start = new ProcessStartInfo(program, args)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        return new WatchedProcess(start, watchFor);
    }

    public int Id => process.Id;

    /// <summary>Time from the start to the line; a process that never prints it is a failure of the bench.</summary>
    public TimeSpan When(string text, TimeSpan? limit = null)
    {
        var seen = watched[text].Task;
        if (!seen.Wait(limit ?? Limit))
            throw new InvalidOperationException($"the program never printed \"{text}\" (exit: {(process.HasExited ? process.ExitCode : "running")})");
        return seen.Result;
    }

    public bool HasPrinted(string text) => watched[text].Task.IsCompleted;

    /// <summary>The first line that contained the text, once <see cref="When"/> has seen it.</summary>
    public string LineWith(string text) => lines[text];

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }
        process.Dispose();
    }

    private void Take(string? line)
    {
        if (line is null)
            return;
        var at = clock.Elapsed;
        foreach (var (text, seen) in watched)
            if (line.Contains(text, StringComparison.Ordinal) && lines.TryAdd(text, line))
                seen.TrySetResult(at);
    }
}
