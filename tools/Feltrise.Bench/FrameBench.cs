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
        Program.Print("frame.match_median_ms", match.Median);
        Program.Print("frame.match_vs_blit", match.Median / bare.Median);
        Program.Print("frame.match_p99_ms", match.P99);
    }

    /// <summary>One picture the size of the window drawn and swapped, frame after frame.</summary>
    private static FrameTimes Bare(DesktopWindow window)
    {
        var (width, height) = window.PixelSize;
        using var picture = SKImage.FromBitmap(Backdrop(width, height));
        var times = new FrameTimes();
        for (var i = 0; i < BareFrames; i++)
        {
            var started = Stopwatch.GetTimestamp();
            var canvas = window.Surface.Begin(width, height);
            canvas.DrawImage(picture, 0, 0);
            window.Surface.Present();
            if (i >= BareFrames / 10)
                times.Add(Stopwatch.GetElapsedTime(started));
        }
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
    private static FrameTimes Break(DesktopWindow window, Random random)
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

        var times = new FrameTimes();
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < BreakLength)
        {
            var started = Stopwatch.GetTimestamp();
            FrameLoop.Tick();
            var canvas = window.Surface.Begin(width, height);
            canvas.Clear(SKColors.Black);
            canvas.Scale(window.Density);
            UiRoot.Draw(canvas);
            window.Surface.Present();
            times.Add(Stopwatch.GetElapsedTime(started));
        }
        SceneManager.Reset();
        return times;
    }

    private sealed class FrameTimes
    {
        private readonly List<double> milliseconds = [];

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
