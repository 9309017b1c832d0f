using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Feltrise.Harness;

/// <summary>
/// The X display the window journeys use: the one in DISPLAY, or a private Xvfb started for the run. A missing Xvfb
/// is a failure with the remedy in its message, never a silent skip.
/// </summary>
public sealed partial class XDisplay : IDisposable
{
    private readonly Process? server;
    private readonly bool ofItsOwn;

    public XDisplay() : this(ofItsOwn: false)
    {
    }

    private XDisplay(bool ofItsOwn)
    {
        this.ofItsOwn = ofItsOwn;
        if (!ofItsOwn && Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } existing)
        {
            Name = existing;
            return;
        }
        var start = new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        try
        {
            server = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start");
        }
        catch (System.ComponentModel.Win32Exception)
        {
            throw new InvalidOperationException("Xvfb is missing: install the xvfb package (./test installs it).");
        }
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        // With -displayfd, Xvfb picks a free display and writes its number once it accepts clients.
        var number = server.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(30)).GetAwaiter().GetResult();
        if (string.IsNullOrWhiteSpace(number))
            throw new InvalidOperationException("Xvfb started but named no display");
        Name = $":{number.Trim()}";
        if (!ofItsOwn)
            SetDisplay(Name);
    }

    /// <summary>
    /// A private Xvfb for one window in another process, whatever DISPLAY says: two windows on displays of their own
    /// never cover each other nor take each other's clicks. This process's DISPLAY is left as it is.
    /// </summary>
    public static XDisplay OfItsOwn() => new(ofItsOwn: true);

    // The window opens in this process, and X reads the C library's environment, not .NET's copy of it.
    internal static void SetDisplay(string? name)
    {
        Environment.SetEnvironmentVariable("DISPLAY", name);
        if (name is null)
            _ = UnsetEnvironment("DISPLAY");
        else
            _ = SetEnvironment("DISPLAY", name, 1);
    }

    /// <summary>Sets a variable where native libraries read it as well as .NET.</summary>
    internal static void SetVariable(string name, string value)
    {
        Environment.SetEnvironmentVariable(name, value);
        _ = SetEnvironment(name, value, 1);
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnvironment(string name, string value, int overwrite);

    [LibraryImport("libc", EntryPoint = "unsetenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int UnsetEnvironment(string name);

    /// <summary>The display's name, such as ":1".</summary>
    public string Name { get; }

    public void Dispose()
    {
        if (server is null)
            return;
        if (!ofItsOwn)
            SetDisplay(null);
        server.Kill();
        server.WaitForExit();
        server.Dispose();
    }
}
