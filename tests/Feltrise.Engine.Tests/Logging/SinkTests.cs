/*
 * Checks the console and file sinks by writing to them directly, and the static Log by sending a
 * message past a sink that throws. TestLoop supplies the clock behind the timestamps and
 * TempDataFolder the profile folder that receives the log files. Expected lines contain exact
 * times, so a frame run before a write changes the text.
 */
using Feltrise.Engine.Logging;

namespace Feltrise.Engine.Tests;

public sealed class SinkTests : IDisposable
{
    private readonly TestLoop loop = new();
    private readonly TempDataFolder folder = new();

    public void Dispose()
    {
        folder.Dispose();
        loop.Dispose();
    }

    [Fact]
    public void The_console_colours_a_terminal_and_strips_tags_elsewhere()
    {
        var plain = new StringWriter();
        var terminal = new StringWriter();
        // The frame moves the clock from 12:00:00.000 to the 12:00:01.500 expected in both lines.
        loop.Frame(1.5);

        new ConsoleSink(plain, colours: false).Write(LogLevel.Warning, "<color=green>done</color>", null);
        new ConsoleSink(terminal, colours: true).Write(LogLevel.Error, "<color=green>done</color>", null);

        Assert.Equal("12:00:01.500 WARN  done" + Environment.NewLine, plain.ToString());
        // The first reset ends the red of the level, the second the green tag, and the last closes
        // the line.
        Assert.Equal("12:00:01.500 \e[31mERROR\e[0m \e[32mdone\e[0m\e[0m" + Environment.NewLine, terminal.ToString());
    }

    [Fact]
    public void The_file_holds_plain_dated_lines_and_rolls_at_its_size()
    {
        string[] Lines(string path) => File.Exists(path) ? File.ReadAllLines(path) : [];
        // The sink is disposed before the files are read, so its output is complete and the files
        // are released.
        using (var sink = new FileSink(maxBytes: 200))
        {
            for (var i = 0; i < 8; i++)
                sink.Write(LogLevel.Info, $"<color=green>line {i}</color> of the log", null);
        }
        var logs = Path.Combine(folder.Profile, "logs");
        var current = Path.Combine(logs, "feltrise.log");

        Assert.Equal("2026-12-29 12:00:00.000 INFO  line 7 of the log", Lines(current)[^1]);
        // A line has 47 characters plus its line ending, so four fit into 200 bytes and a fifth
        // would not. Eight lines therefore need more than one file, and rolling may leave none of
        // them empty.
        Assert.All(Directory.GetFiles(logs), path => Assert.InRange(new FileInfo(path).Length, 1, 200));
        // Higher numbers are older, so this order runs from the oldest line to the newest. A
        // missing file counts as no lines.
        var kept = Lines(Path.Combine(logs, "feltrise.2.log")).Concat(Lines(Path.Combine(logs, "feltrise.1.log"))).Concat(Lines(current));
        Assert.Equal(Enumerable.Range(8 - kept.Count(), kept.Count()).Select(i => $"line {i} of the log"), kept.Select(line => line[30..]));
        Assert.True(kept.Count() >= 5);
    }

    [Fact]
    public void A_failing_sink_neither_throws_nor_silences_the_others()
    {
        var failing = new FailingSink();
        // The failing sink is registered before the capture, and must be taken off the static Log
        // even if the assertion fails.
        Log.AddSink(failing);
        try
        {
            using var log = new LogCapture();
            Log.Warning("still heard");
            Assert.Equal(["still heard"], log.Warnings);
        }
        finally
        {
            Log.RemoveSink(failing);
        }
    }

    private sealed class FailingSink : ILogSink
    {
        public void Write(LogLevel level, string message, object? context) => throw new InvalidOperationException("broken");
    }
}
