/*
 * Registers itself as a log sink on construction and stores lines under a lock until it is
 * disposed, so writes may come from several threads.
 */
using Feltrise.Engine.Logging;

namespace Quillon.Toolkit.Tests;

/// <summary>Collects the log lines written while it is alive.</summary>
public sealed class LogCapture : ILogSink, IDisposable
{
    private readonly List<(LogLevel Level, string Message, object? Context)> lines = [];

    public LogCapture() => Log.AddSink(this);

    public IReadOnlyList<(LogLevel Level, string Message, object? Context)> Lines
    {
        get
        {
            // Callers get a copy, so they can enumerate it while other threads keep writing.
            lock (lines)
                return [.. lines];
        }
    }

    public IEnumerable<string> Messages(LogLevel level) => Lines.Where(l => l.Level == level).Select(l => l.Message);

    public void Write(LogLevel level, string message, object? context)
    {
        lock (lines)
            lines.Add((level, message, context));
    }

    public void Dispose() => Log.RemoveSink(this);
}
