/*
 * Joins the log's sinks on construction and leaves them on disposal; lines written in between are
 * kept without their context, and readers get a copy taken under the writers' lock.
 */
using Feltrise.Engine.Logging;

namespace Feltrise.Api.Tests;

/// <summary>Keeps every log line written while it is alive.</summary>
public sealed class LogRecorder : ILogSink, IDisposable
{
    private readonly List<string> lines = [];

    public LogRecorder() => Log.AddSink(this);

    public IReadOnlyList<string> Lines { get { lock (lines) return [.. lines]; } }

    public string All => string.Join("\n", Lines);

    public void Write(LogLevel level, string message, object? context)
    {
        lock (lines)
            lines.Add($"{level}: {message}");
    }

    public void Dispose() => Log.RemoveSink(this);
}
