using System.Collections.Concurrent;

namespace Feltrise.Harness;

/// <summary>
/// The commands on standard input, read on a thread of their own. While the device is in a room it does not stand
/// still between commands: it runs frames in real time, as a device in a player's hands does, so that it keeps its
/// heartbeat and mirrors the rival's shot while the journey looks elsewhere.
/// </summary>
public sealed class CommandQueue
{
    private readonly BlockingCollection<string> lines = new();

    public CommandQueue()
    {
        var reader = new Thread(() =>
        {
            while (Console.ReadLine() is { } line)
                lines.Add(line);
            lines.CompleteAdding();
        })
        { IsBackground = true, Name = "commands" };
        reader.Start();
    }

    /// <summary>The next command; null once input has ended.</summary>
    public string? Next(HeadlessDevice device)
    {
        while (true)
        {
            if (lines.IsCompleted)
                return null;
            if (!device.IsInRoom)
            {
                try
                {
                    return lines.Take();
                }
                catch (InvalidOperationException)
                {
                    return null;
                }
            }
            if (lines.TryTake(out var line))
                return line;
            device.Frame();
        }
    }
}
