namespace Feltrise.Engine.Logging;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>
/// The debug log. Messages may carry colour tags ("&lt;color=green&gt;…&lt;/color&gt;"); each sink decides what to do with them
/// (<see cref="ConsoleSink"/>, <see cref="FileSink"/>). Safe to call from any thread.
/// </summary>
public static class Log
{
    private static readonly List<ILogSink> sinks = [];
    private static readonly Lock gate = new();

    public static void AddSink(ILogSink sink)
    {
        lock (gate)
            sinks.Add(sink);
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (gate)
            sinks.Remove(sink);
    }

    public static void Info(string message, object? context = null) => Write(LogLevel.Info, message, context);
    public static void Warning(string message, object? context = null) => Write(LogLevel.Warning, message, context);
    public static void Error(string message, object? context = null) => Write(LogLevel.Error, message, context);

    public static void Exception(Exception error, string? where = null) =>
        Write(LogLevel.Error, where is null ? error.ToString() : $"{where}: {error}", null);

    public static void Write(LogLevel level, string message, object? context)
    {
        ILogSink[] targets;
        lock (gate)
            targets = [.. sinks];
        foreach (var sink in targets)
        {
            try
            {
                sink.Write(level, message, context);
            }
            catch (Exception error)
            {
                // A broken sink must not break the caller, nor the other sinks.
                Console.Error.WriteLine($"feltrise: log sink {sink.GetType().Name} failed: {error.Message}");
            }
        }
    }
}

public interface ILogSink
{
    void Write(LogLevel level, string message, object? context);
}
