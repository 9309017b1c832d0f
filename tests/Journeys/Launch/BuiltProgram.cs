/*
 * Launches feltrise.dll through dotnet and collects both output streams while the process runs.
 * The reader callbacks append each line to a buffer under that buffer's lock, and the Output and
 * Errors properties take the same lock to copy the text out. A test can await Watched for a
 * particular line, await Exit for the exit code, or do both. Dispose ends a program that is still
 * running, so a server does not outlive its test.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Feltrise.Journeys.Launch;

/// <summary>The built game program in a process of its own, with what it prints gathered line by line.</summary>
public sealed class BuiltProgram : IDisposable
{
    private readonly Process process;
    private readonly StringBuilder output = new();
    private readonly StringBuilder errors = new();
    /// <summary>
    /// Continuations run asynchronously, so code awaiting the line does not run inside the output
    /// callback and hold up further reading.
    /// </summary>
    private readonly TaskCompletionSource<string> watched = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private string? watchFor;

    private BuiltProgram(ProcessStartInfo start)
    {
        process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) => Take(output, e.Data);
        process.ErrorDataReceived += (_, e) => Take(errors, e.Data);
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public static BuiltProgram Start(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null, string? waitForLine = null)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "feltrise.dll");
        var start = new ProcessStartInfo("dotnet", [program, .. args]) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        // The caller's variables are applied last, so they can override the dummy audio driver set
        // above.
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
            start.Environment[name] = value;
        return new BuiltProgram(start) { watchFor = waitForLine };
    }

    /// <summary>The first line of standard output that contains the text given at the start.</summary>
    public Task<string> Watched => watched.Task;

    public string Output { get { lock (output) return output.ToString(); } }
    public string Errors { get { lock (errors) return errors.ToString(); } }

    /// <summary>
    /// Throws OperationCanceledException once the limit has passed and leaves the process running
    /// for Dispose to kill. On a normal return the redirected streams have been read to their end,
    /// so Output and Errors are complete.
    /// </summary>
    public async Task<int> Exit(TimeSpan limit)
    {
        using var timeout = new CancellationTokenSource(limit);
        await process.WaitForExitAsync(timeout.Token);
        return process.ExitCode;
    }

    public bool HasExited => process.HasExited;

    /// <summary>A loopback port that nothing listens on just now.</summary>
    public static int FreePort()
    {
        // Port 0 lets the system choose. The port is not reserved once the probe stops, so callers
        // should use it promptly.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public void Dispose()
    {
        if (!process.HasExited)
            process.Kill(entireProcessTree: true);
        process.Dispose();
    }

    /// <summary>
    /// A null line marks the end of a stream and is not text. Only standard output is searched for
    /// the watched text, and later matches leave the first result in place.
    /// </summary>
    private void Take(StringBuilder into, string? line)
    {
        if (line is null)
            return;
        lock (into)
            into.AppendLine(line);
        if (into == output && watchFor is { } text && line.Contains(text, StringComparison.Ordinal))
            watched.TrySetResult(line);
    }
}
