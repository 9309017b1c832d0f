using System.Diagnostics;
using Feltrise.Desktop;
using Feltrise.Desktop.Drawing;
using Feltrise.Desktop.Window;
using Feltrise.Engine;
using Feltrise.Engine.Localisation;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Ui;
using Feltrise.Game;
using Feltrise.Harness;
using Feltrise.Match.Displays;
using Feltrise.Match.Tables;
using Feltrise.Shell;
using SkiaSharp;

namespace Feltrise.Bench;

/// <summary>
/// A 1280 x 720 window of its own (on a private X display when none is set): the frames of a match table during a
/// full-power break, against a loop that only draws one full-window picture and swaps, in the same window and run.
/// The swap does not wait for the display, so each figure is what a frame costs.
/// </summary>
public static class FrameBench
{
    private const int BareFrames = 600;

    /// <summary>Names a PNG file for the table as the measured break leaves it, to compare how a change looks.</summary>
    public const string PictureVariable = "FELTRISE_FRAME_PICTURE";
    private static readonly TimeSpan BreakLength = TimeSpan.FromSeconds(5);

    public static void Run()
    {
        using var display = new XDisplay();
        using var video = SdlVideo.Start();
        using var window = DesktopWindow.Open(new DesktopOptions { Width = 1280, Height = 720 });
        GlSurface.WaitForRefresh(false);
        Program.Print("frame.surface_is_gl", window.Surface is GlSurface ? 1 : 0);

        var bare = Bare(window);
        GameResources.Load();
        Texts.SetLanguage("en");
        ThemeSheets.EnsureInstalled();
        // The first break warms the code and the caches; the second is measured.
        Break(window, new Random(5));
        var match = Break(window, new Random(11));
        Program.Print("frame.blit_median_ms", bare.Median);
        Program.Print("frame.match_median_ms", match.Frame.Median);
        Program.Print("frame.match_vs_blit", match.Frame.Median / bare.Median);
        Program.Print("frame.match_p99_ms", match.Frame.P99);
        Program.Print("frame.blit_cpu_ms", bare.CpuPerFrame);
        Program.Print("frame.match_cpu_ms", match.Frame.CpuPerFrame);
        Program.Print("frame.blit_thread_cpu_ms", bare.OwnCpuPerFrame);
        Program.Print("frame.match_thread_cpu_ms", match.Frame.OwnCpuPerFrame);
        // Where a match frame goes: the frame loop's work, the drawing calls, and the flush and swap that render them.
        Program.Print("frame.match_tick_median_ms", match.Tick.Median);
        Program.Print("frame.match_draw_median_ms", match.Draw.Median);
        Program.Print("frame.match_present_median_ms", match.Present.Median);
        if (Environment.GetEnvironmentVariable(PictureVariable) is { Length: > 0 } path)
            File.WriteAllBytes(path, match.Picture!);
    }

    /// <summary>One picture the size of the window drawn and swapped, frame after frame.</summary>
    private static FrameTimes Bare(DesktopWindow window)
    {
        var (width, height) = window.PixelSize;
        using var picture = SKImage.FromBitmap(Backdrop(width, height));
        var times = new FrameTimes();
        for (var i = 0; i < BareFrames; i++)
        {
            if (i == BareFrames / 10)
                times.StartCpu();
            var started = Stopwatch.GetTimestamp();
            var canvas = window.Surface.Begin(width, height);
            canvas.DrawImage(picture, 0, 0);
            window.Surface.Present();
            if (i >= BareFrames / 10)
                times.Add(Stopwatch.GetElapsedTime(started));
        }
        times.StopCpu();
        return times;
    }

    private static SKBitmap Backdrop(int width, int height)
    {
        var bitmap = new SKBitmap(width, height);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(width, height),
                [new SKColor(0x0B, 0x11, 0x18), new SKColor(0x1E, 0x2F, 0x43)], SKShaderTileMode.Clamp),
        };
        canvas.DrawRect(0, 0, width, height, paint);
        return bitmap;
    }

    /// <summary>The match's table, display and controls on the real clock, from a break until it has run its course.</summary>
    private static BreakTimes Break(DesktopWindow window, Random random)
    {
        SceneManager.Reset();
        FrameLoop.Install();
        var (width, height) = window.PixelSize;
        UiRoot.Resize(width / window.Density, height / window.Density, window.Density);
        var scene = SceneManager.ActiveScene;
        var match = MatchTable.Create(scene);
        scene.Add(TimeAttackHud.Create(() => { }, () => { }, () => { }));
        FrameLoop.Tick();
        TableBench.Break(match, random);

        var times = new BreakTimes();
        times.Frame.StartCpu();
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < BreakLength)
        {
            var started = Stopwatch.GetTimestamp();
            FrameLoop.Tick();
            var ticked = Stopwatch.GetTimestamp();
            DrawMatch(window);
            var drawn = Stopwatch.GetTimestamp();
            window.Surface.Present();
            var presented = Stopwatch.GetTimestamp();
            times.Frame.Add(Stopwatch.GetElapsedTime(started, presented));
            times.Tick.Add(Stopwatch.GetElapsedTime(started, ticked));
            times.Draw.Add(Stopwatch.GetElapsedTime(ticked, drawn));
            times.Present.Add(Stopwatch.GetElapsedTime(drawn, presented));
        }
        times.Frame.StopCpu();
        if (Environment.GetEnvironmentVariable(PictureVariable) is { Length: > 0 })
        {
            FrameLoop.Tick();
            DrawMatch(window);
            window.Surface.Present();
            times.Picture = window.Surface.EncodePng();
        }
        SceneManager.Reset();
        return times;
    }

    /// <summary>What the window's own loop does to draw a frame, up to the present.</summary>
    private static void DrawMatch(DesktopWindow window)
    {
        var (width, height) = window.PixelSize;
        var canvas = window.Surface.Begin(width, height);
        canvas.Clear(SKColors.Black);
        canvas.Scale(window.Density);
        UiRoot.Draw(canvas);
    }

    private sealed class BreakTimes
    {
        public FrameTimes Frame { get; } = new();
        public FrameTimes Tick { get; } = new();
        public FrameTimes Draw { get; } = new();
        public FrameTimes Present { get; } = new();
        public byte[]? Picture { get; set; }
    }

    private sealed class FrameTimes
    {
        private readonly List<double> milliseconds = [];
        private TimeSpan cpu, ownCpu;

        /// <summary>Processor time of every thread of the process (the GL driver's too) per frame: less swayed by a busy machine.</summary>
        public double CpuPerFrame => cpu.TotalMilliseconds / milliseconds.Count;

        /// <summary>Processor time per frame of the drawing thread alone.</summary>
        public double OwnCpuPerFrame => ownCpu.TotalMilliseconds / milliseconds.Count;

        public void StartCpu()
        {
            cpu = -Process.GetCurrentProcess().TotalProcessorTime;
            ownCpu = -ThreadCpu.Now();
        }

        public void StopCpu()
        {
            cpu += Process.GetCurrentProcess().TotalProcessorTime;
            ownCpu += ThreadCpu.Now();
        }

        public void Add(TimeSpan frame) => milliseconds.Add(frame.TotalMilliseconds);

        public double Median => At(0.5);
        public double P99 => At(0.99);

        private double At(double fraction)
        {
            var sorted = milliseconds.Order().ToList();
            return sorted[(int)Math.Min(sorted.Count - 1, Math.Floor(fraction * sorted.Count))];
        }
    }
}
