namespace Feltrise.Engine.Logging;

/// <summary>
/// Writes the log to a console. On a terminal colour tags become terminal colours (and the level is coloured);
/// when the output goes to a file or a pipe they are stripped.
/// </summary>
public sealed class ConsoleSink(TextWriter output, bool colours) : ILogSink
{
    private readonly Lock gate = new();

    /// <summary>The process's standard output, in colour when it is a terminal.</summary>
    public ConsoleSink() : this(Console.Out, !Console.IsOutputRedirected) { }

    public void Write(LogLevel level, string message, object? context)
    {
        var line = colours
            ? $"{LogLine.Time(withDate: false)} {LevelColour(level)}{LogLine.Prefix(level)}\e[0m {ColorTags.ToAnsi(message)}\e[0m"
            : LogLine.Format(level, ColorTags.Strip(message), withDate: false);
        lock (gate)
        {
            output.WriteLine(line);
            output.Flush();
        }
    }

    private static string LevelColour(LogLevel level) => level switch
    {
        LogLevel.Info => "\e[90m",
        LogLevel.Warning => "\e[33m",
        _ => "\e[31m",
    };
}
