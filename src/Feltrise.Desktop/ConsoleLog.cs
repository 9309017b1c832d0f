using System.Text.RegularExpressions;
using Feltrise.Engine.Logging;

namespace Feltrise.Desktop;

/// <summary>Warnings and errors on the standard error stream, without the log's colour tags.</summary>
internal sealed partial class ConsoleLog : ILogSink
{
    public void Write(LogLevel level, string message, object? context)
    {
        if (level == LogLevel.Info)
            return;
        Console.Error.WriteLine($"feltrise: {level.ToString().ToLowerInvariant()}: {Tags().Replace(message, "")}");
    }

    [GeneratedRegex("</?color(=[^>]*)?>")]
    private static partial Regex Tags();
}
