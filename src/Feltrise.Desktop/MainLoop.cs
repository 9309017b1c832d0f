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
/// frame and draw it only when something changed. An idle window sleeps without a timeout.
/// </summary>
internal sealed unsafe class MainLoop(DesktopWindow window, EventRouter events, DesktopOptions options)
{
    // A screenshot waits this long at most for the screen to settle.
    private static readonly TimeSpan SettleLimit = TimeSpan.FromSeconds(5);

    private readonly FramePacer pacer = new(options.MaxFrameRate);

    public void Run()
    {
        Log.Info($"Drawing with {window.Surface.Kind}");
        var started = DateTime.UtcNow;
        while (!events.QuitRequested)
        {
            var visible = window.IsVisible;
            var busy = FrameLoop.IsAwake || (visible && Redraw.IsPending);
            Wait(busy ? pacer.MillisecondsUntilDue(visible) : UntilNextTimer());
            if (events.QuitRequested || pacer.MillisecondsUntilDue(visible) > 0)
                continue;
            pacer.FrameBegins();
            FrameLoop.Tick();
            if (!visible || !Redraw.Take())
                continue;
            Draw();
            if (options.ScreenshotPath is { } path && (IsSettled || DateTime.UtcNow - started > SettleLimit))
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
            events.Handle(e);
        while (SDL_PollEvent(&e))
            events.Handle(e);
    }

    private static int UntilNextTimer() => FrameLoop.UntilNextTimer is { } due
        ? (int)Math.Clamp(Math.Ceiling(due.TotalMilliseconds), 0, int.MaxValue)
        : -1;

    private void Draw()
    {
        var (width, height) = window.PixelSize;
        var canvas = window.Surface.Begin(width, height);
        canvas.Clear(SKColors.Black);
        canvas.Scale(window.Density);
        UiRoot.Draw(canvas);
        window.Surface.Present();
    }

    private void SaveScreenshot(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        File.WriteAllBytes(path, window.Surface.EncodePng());
        Log.Info($"Saved the frame to {path}");
    }
}
