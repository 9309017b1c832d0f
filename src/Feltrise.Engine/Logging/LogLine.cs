using System.Globalization;

namespace Feltrise.Engine.Logging;

/// <summary>How a sink writes one message: the time from <see cref="Clock"/>, the level, then the text.</summary>
public static class LogLine
{
    public static string Prefix(LogLevel level) => level switch
    {
        LogLevel.Info => "INFO ",
        LogLevel.Warning => "WARN ",
        _ => "ERROR",
    };

    /// <summary>"2026-12-29 12:00:00.000 WARN  text" with the date, or without it for a console.</summary>
    public static string Format(LogLevel level, string message, bool withDate) =>
        $"{Time(withDate)} {Prefix(level)} {message}";

    public static string Time(bool withDate) =>
        Clock.Now.ToString(withDate ? "yyyy-MM-dd HH:mm:ss.fff" : "HH:mm:ss.fff", CultureInfo.InvariantCulture);
}
