using System.Diagnostics;
using Feltrise.Desktop.Drawing;
using Feltrise.Desktop.Input;
using Feltrise.Desktop.Window;
using Feltrise.Engine;
using Feltrise.Engine.Logging;
using Feltrise.Engine.Ui;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Feltrise.Desktop;

/// <summary>
/// The window's loop: sleep in SDL's event wait until input, posted work, a due timer or the next frame, then run a
/// frame and draw it only when something changed. An idle window sleeps without a timeout. A frame asked for by
/// elements that repainted themselves redraws only their parts of the kept frame; any other request the whole.
/// </summary>
internal sealed unsafe class MainLoop(DesktopWindow window, EventRouter events, DesktopOptions options)
{
    // A screenshot waits this long at most for the screen to settle.
    private static readonly TimeSpan SettleLimit = TimeSpan.FromSeconds(5);

    /// <summary>Logged once the first frame is on screen: how long a start took is measured up to it.</summary>
    public const string FirstFrameLine = "The first frame is drawn";

    private readonly FramePacer pacer = new(options.MaxFrameRate);
    private bool drawnOnce;
    private bool frameFailed;
    private bool lastFramePartial;

    public void Run()
    {
        Log.Info($"Drawing with {window.Surface.Kind}");
        var started = Stopwatch.GetTimestamp();
        while (!events.QuitRequested)
        {
            var visible = window.IsVisible;
            // A frame to save keeps the loop drawing until the screen has settled: a still screen asks for no frames.
            var shooting = options.ScreenshotPath is not null;
            var busy = FrameLoop.IsAwake || (visible && Redraw.IsPending) || shooting;
            Wait(SleepFor(busy, pacer.MillisecondsUntilDue(visible)));
            if (events.QuitRequested || pacer.MillisecondsUntilDue(visible) > 0)
                continue;
            pacer.FrameBegins();
            FrameLoop.Tick();
            if (shooting)
                Redraw.Request();
            if (!visible || !Redraw.Take())
                continue;
            var whole = Redraw.TakeWhole();
            Guarded(() => Draw(whole), "drawing");
            if (!drawnOnce)
            {
                drawnOnce = true;
                Log.Info(FirstFrameLine);
            }
            if (options.ScreenshotPath is { } path && (IsSettled || Stopwatch.GetElapsedTime(started) > SettleLimit))
            {
                SaveScreenshot(path);
                return;
            }
        }
    }

    private static bool IsSettled => !FrameLoop.IsAwake && !Redraw.IsPending;

    /// <summary>Waits up to <paramref name="timeout"/> ms (-1: without end) for an event, then takes every queued one.</summary>
    private void Wait(int timeout)
    {
        SDL_Event e;
        if (timeout != 0 && SDL_WaitEventTimeout(&e, timeout))
            Handle(e);
        while (SDL_PollEvent(&e))
            Handle(e);
    }

    private void Handle(SDL_Event e) => Guarded(() => events.Handle(e), "input");

    // A fault in one handler or widget is logged; the window stays open and the next event or frame goes on.
    private static void Guarded(Action work, string what)
    {
        try
        {
            work();
        }
        catch (Exception error) when (error is not DesktopException)
        {
            Log.Exception(error, what);
        }
    }

    /// <summary>Busy, until the next frame; idle, until the next timer (-1: none) but never before a frame is due.</summary>
    private static int SleepFor(bool busy, int untilFrame)
    {
        if (busy)
            return untilFrame;
        if (FrameLoop.UntilNextTimer is not { } due)
            return -1;
        var timer = (int)Math.Clamp(Math.Ceiling(due.TotalMilliseconds), 0, int.MaxValue);
        return Math.Max(timer, untilFrame);
    }

    private void Draw(bool whole)
    {
        var (width, height) = window.PixelSize;
        var surface = window.Surface;
        // A frame that failed half way may have left the kept one half drawn.
        whole |= frameFailed || !drawnOnce;
        frameFailed = true;
        if (whole)
        {
            // A lone whole frame among partial ones (a refresh that reshapes a list) goes into the kept frame, so
            // that the next partial frame need not redraw everything again; frames that are all whole (a match)
            // are drawn straight to the window.
            var canvas = lastFramePartial ? surface.BeginKept(width, height, out _) : surface.Begin(width, height);
            lastFramePartial = false;
            if (!drawnOnce && surface is GlSurface)
                FirstFrame.Draw(canvas, width, height, paint => UiRoot.DrawWindow(paint));
            else
                UiRoot.DrawWindow(canvas);
        }
        else
        {
            lastFramePartial = true;
            var canvas = surface.BeginKept(width, height, out var holdsLastFrame);
            using var damaged = ScreenDamage.Take(width, height);
            if (holdsLastFrame && damaged is { IsEmpty: true })
            {
                frameFailed = false;
                return;
            }
            UiRoot.DrawWindow(canvas, holdsLastFrame ? damaged : null);
        }
        surface.Present();
        frameFailed = false;
    }

    private void SaveScreenshot(string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);
            File.WriteAllBytes(path, window.Surface.EncodePng());
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new DesktopException($"cannot save the frame to {path}: {error.Message}");
        }
    }
}
