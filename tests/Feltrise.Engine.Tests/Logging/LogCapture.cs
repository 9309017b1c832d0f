/*
 * Adds itself to the static Log when built and removes itself when disposed, so a using scope
 * decides which messages a test sees.
 */
using Feltrise.Engine.Logging;

namespace Feltrise.Engine.Tests;

/// <summary>Collects what is logged while it lives.</summary>
public sealed class LogCapture : ILogSink, IDisposable
{
    private readonly List<(LogLevel Level, string Message)> entries = [];

    public LogCapture() => Log.AddSink(this);

    public IReadOnlyList<(LogLevel Level, string Message)> Entries
    {
        get
        {
            // Copying under the same lock as Write lets a test enumerate the result while another
            // thread logs.
            lock (entries)
                return [.. entries];
        }
    }

    public IReadOnlyList<string> Warnings => [.. Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message)];

    public void Write(LogLevel level, string message, object? context)
    {
        lock (entries)
            entries.Add((level, message));
    }

    public void Dispose() => Log.RemoveSink(this);
}
