using System.Diagnostics;
using System.Globalization;

namespace Feltrise.Harness.Remote;

/// <summary>
/// One windowless device in a process of its own (the app keeps process-wide state), driven a command per line as a
/// person would: tap a text, wait to see one, read the screen. A command that fails throws with what the device said.
/// </summary>
public sealed class RemoteDevice : IDisposable
{
    /// <summary>The longest real time one command may take; a device that goes quiet longer has hung.</summary>
    private static readonly TimeSpan CommandLimit = TimeSpan.FromMinutes(2);

    private readonly Process process;
    private readonly List<string> errors = [];
    private bool disposed;

    private RemoteDevice(Process process)
    {
        this.process = process;
        process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is { } text)
                lock (errors)
                    errors.Add(text);
        };
        process.BeginErrorReadLine();
        Expect("ready");
    }

    /// <summary>Starts a device on the profile under <paramref name="dataFolder"/>, talking to the server on <paramref name="port"/>.</summary>
    public static RemoteDevice Start(string dataFolder, int port, params string[] options)
    {
        // The harness is built beside whatever references it.
        var harness = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Feltrise.Harness.exe" : "Feltrise.Harness");
        var start = new ProcessStartInfo(harness)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in (string[])["--data", dataFolder, "--port", port.ToString(CultureInfo.InvariantCulture), .. options])
            start.ArgumentList.Add(argument);
        return new RemoteDevice(Process.Start(start) ?? throw new InvalidOperationException("The device did not start."));
    }

    public void Tap(string text) => Run("tap " + text);

    public void TapIcon(string name) => Run("tapicon " + name);

    /// <summary>Types <paramref name="text"/> into the text box under the caption <paramref name="caption"/>, in place of what it held.</summary>
    public void TypeInto(string caption, string text) => Run($"typein {caption} | {text}");

    /// <summary>Drops a file on the window, as a person drags one from the desktop.</summary>
    public void Drop(string path) => Run("drop " + path);

    /// <summary>Types <paramref name="text"/> into the input whose hint reads <paramref name="placeholder"/>, in place of what it held.</summary>
    public void Fill(string placeholder, string text) => Run($"fill {placeholder} | {text}");

    /// <summary>Waits until a visible label reads <paramref name="text"/>.</summary>
    public void Sees(string text) => Run("waitfor " + text);

    public void Loses(string text) => Run("waitgone " + text);

    /// <summary>Scrolls the screen's list down until <paramref name="text"/> shows.</summary>
    public void ScrollTo(string text) => Run("scrollto " + text);

    public void Wait(double seconds) => Run(string.Create(CultureInfo.InvariantCulture, $"wait {seconds}"));

    public void WaitForPushes() => Run("waitpush");

    public void Save(string path) => Run("save " + path);

    public void Resize(int width, int height) => Run($"size {width}x{height}");

    public IReadOnlyList<string> Texts() => Listed("texts");

    public IReadOnlyList<string> Opened() => Listed("opened");

    /// <summary>The table's balls, cue ball first: "NUMBER X Y" or "NUMBER pocketed".</summary>
    public IReadOnlyList<string> Balls() => Listed("balls");

    /// <summary>The 8-ball match on screen in one line (see the harness's "match"); empty when none is.</summary>
    public string EightBall()
    {
        try
        {
            return Listed("match").Single();
        }
        catch (DeviceException)
        {
            return "";
        }
    }

    /// <summary>The bracket on screen, a line per column (see the harness's "bracket").</summary>
    public IReadOnlyList<string> Bracket() => Listed("bracket");

    public bool HasQuit => Run("quit?").Contains("quit: yes");

    /// <summary>Whether the control that reads <paramref name="text"/> takes taps, or stays greyed.</summary>
    public bool IsEnabled(string text) => Run("enabled? " + text).Contains("enabled: yes");

    /// <summary>Seconds of the device's test clock since it started.</summary>
    public double Seconds => double.Parse(Run("time").Single(line => line.StartsWith("time: "))[6..], CultureInfo.InvariantCulture);

    /// <summary>Sends one command; answers what the device printed before its "ok".</summary>
    public IReadOnlyList<string> Run(string command)
    {
        process.StandardInput.WriteLine(command);
        process.StandardInput.Flush();
        var printed = new List<string>();
        while (true)
        {
            var line = ReadLine();
            if (line == "ok")
                return printed;
            if (line.StartsWith("error: ", StringComparison.Ordinal))
                throw new DeviceException($"{command}: {line[7..]}");
            printed.Add(line);
        }
    }

    private IReadOnlyList<string> Listed(string command) =>
        [.. Run(command).Where(line => line.StartsWith("| ", StringComparison.Ordinal)).Select(line => line[2..])];

    private void Expect(string expected)
    {
        var line = ReadLine();
        if (line != expected)
            throw new DeviceException($"The device said \"{line}\" instead of \"{expected}\".");
    }

    private string ReadLine()
    {
        var reading = process.StandardOutput.ReadLineAsync();
        if (!reading.Wait(CommandLimit))
            throw new DeviceException("The device went quiet." + Errors());
        return reading.Result ?? throw new DeviceException("The device ended." + Errors());
    }

    private string Errors()
    {
        lock (errors)
            return errors.Count == 0 ? "" : " It said: " + string.Join(" / ", errors.TakeLast(20));
    }

    /// <summary>Quits the device and waits for its process to end; one that does not end is killed.</summary>
    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        try
        {
            if (!process.HasExited)
            {
                process.StandardInput.WriteLine("quit");
                process.StandardInput.Flush();
            }
        }
        catch (IOException)
        {
        }
        if (!process.WaitForExit(TimeSpan.FromSeconds(20)))
            process.Kill(entireProcessTree: true);
        process.Dispose();
    }
}

public sealed class DeviceException(string message) : Exception(message);
