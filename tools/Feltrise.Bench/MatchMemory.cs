using System.Diagnostics;
using Feltrise.Desktop.Hosting;
using Feltrise.Engine;
using Feltrise.Engine.Ui;
using Feltrise.Harness;
using Feltrise.Shell.Icons;
using SkiaSharp;

namespace Feltrise.Bench;

/// <summary>
/// The peak memory of a process that holds the game and its local server, as ./run's does, through a whole free
/// time-attack round: a guest enters, plays shots until the clock ends the round, and goes back to the lobby. The
/// game runs windowless on a test clock and draws every frame that asks for it on a CPU surface of window size.
/// The figure is the process's peak resident set (VmHWM), read by the process itself at the end.
/// </summary>
public static class MatchMemory
{
    public const string Argument = "--match-memory";
    private const string PeakLine = "peak-kb ";
    private const string Room = "Free time attack";

    public static void Run()
    {
        using var child = WatchedProcess.Start("Feltrise.Bench.dll", [Argument], [PeakLine]);
        child.When(PeakLine, TimeSpan.FromMinutes(5));
        var kilobytes = double.Parse(child.LineWith(PeakLine)[PeakLine.Length..], System.Globalization.CultureInfo.InvariantCulture);
        Program.Print("memory.peak_mb", kilobytes / 1024);
    }

    /// <summary>The child process: the server and the game side by side, one round, then the peak.</summary>
    public static void PlayRound()
    {
        var folder = Directory.CreateTempSubdirectory("feltrise-bench-");
        try
        {
            var port = LoopbackPorts.Free();
            using var server = ServerBeside.Start(new Uri($"http://127.0.0.1:{port}/"), Path.Combine(folder.FullName, "server"));
            server.Ready.GetAwaiter().GetResult();
            if (!server.IsHosting)
                throw new InvalidOperationException("the local server did not start");
            using (var device = new DeviceOptions { DataFolder = Path.Combine(folder.FullName, "default"), Port = port }.Open())
            using (var surface = SKSurface.Create(new SKImageInfo(1280, 720, SKColorType.Rgba8888, SKAlphaType.Premul)))
            {
                device.FrameRan += () => DrawIfAsked(surface.Canvas);
                Play(device);
            }
            Console.WriteLine(PeakLine + PeakResidentKilobytes());
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static void Play(HeadlessDevice device)
    {
        device.Tap("Play as guest");
        device.Tap("Accept");
        device.WaitToSee("Home");
        device.TapIcon("Close", Icon.Close);
        device.ScrollToSee(Room);
        device.TapWithin(Room, "Play");
        // The round lasts until its clock runs out; the shooter plays whatever the table offers meanwhile.
        var round = Stopwatch.StartNew();
        var (shots, began) = (0, device.Seconds);
        while (!device.Sees("Back to the lobby"))
        {
            if (round.Elapsed > TimeSpan.FromMinutes(4))
                throw new TimeoutException($"the round did not end. On screen: {string.Join(" | ", device.Texts())}");
            device.WaitFor(() => device.Sees("Back to the lobby") || ScriptedShooter.InActiveScene(device.Frame) is { CanShoot: true }, maxSeconds: 60);
            if (ScriptedShooter.InActiveScene(device.Frame) is { CanShoot: true } shooter)
                shots += shooter.PlayShot() ? 1 : 0;
        }
        Console.WriteLine($"the round: {shots} shots in {device.Seconds - began:0} s of game time");
        device.Tap("Back to the lobby");
        device.TapIcon("Close", Icon.Close);
        device.WaitToSee("Home");
    }

    private static void DrawIfAsked(SKCanvas canvas)
    {
        if (!Redraw.Take())
            return;
        canvas.Clear(SKColors.Black);
        UiRoot.Draw(canvas);
        canvas.Flush();
    }

    private static long PeakResidentKilobytes()
    {
        var line = File.ReadLines("/proc/self/status").First(l => l.StartsWith("VmHWM:", StringComparison.Ordinal));
        return long.Parse(line["VmHWM:".Length..].Trim().Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture);
    }
}
