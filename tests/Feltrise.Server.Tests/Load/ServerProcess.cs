using System.Diagnostics;

namespace Feltrise.Server.Tests.Load;

/// <summary>The server's own executable in a child process, so that it can be killed outright.</summary>
public sealed class ServerProcess : IDisposable
{
    private readonly Process process;

    private ServerProcess(Process process, Uri address)
    {
        this.process = process;
        Address = address;
    }

    public Uri Address { get; }

    public static async Task<ServerProcess> Start(string folder, int port = 0)
    {
        var (process, output) = Launch(folder, port);
        var line = await output.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(30)) ?? throw new InvalidOperationException("The server said nothing.");
        var start = line.IndexOf("http://", StringComparison.Ordinal);
        if (start < 0)
            throw new InvalidOperationException(line);
        return new ServerProcess(process, new Uri(line[start..line.IndexOf(' ', start)]));
    }

    /// <summary>Runs the server and gives its exit code and what it wrote to standard error.</summary>
    public static async Task<(int Code, string Error)> RunToExit(string folder, int port)
    {
        var (process, _) = Launch(folder, port);
        var error = await process.StandardError.ReadToEndAsync().WaitAsync(TimeSpan.FromSeconds(30));
        await process.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(30));
        return (process.ExitCode, error);
    }

    /// <summary>Ends the process at once, as a power cut or a kill -9 would: no shutdown runs.</summary>
    public void Kill()
    {
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
    }

    public void Dispose()
    {
        if (!process.HasExited)
            Kill();
        process.Dispose();
    }

    private static (Process, StreamReader) Launch(string folder, int port)
    {
        var executable = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Feltrise.Server.exe" : "Feltrise.Server");
        var info = new ProcessStartInfo(executable, ["--port", port.ToString(), "--data", folder])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        var process = Process.Start(info) ?? throw new InvalidOperationException("The server did not start.");
        return (process, process.StandardOutput);
    }
}
