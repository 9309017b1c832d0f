using Feltrise.Desktop;
using Feltrise.Desktop.Window;
using SkiaSharp;

namespace Feltrise.Bench;

/// <summary>
/// The least a window of this stack can do, run as a process of its own: SDL up, a window with Skia on it, one
/// frame drawn and shown. What the game's start costs beyond it is the game's own.
/// </summary>
public static class BareWindow
{
    public const string Argument = "--bare-window";

    public static void Run()
    {
        using var video = SdlVideo.Start();
        using var window = DesktopWindow.Open(new DesktopOptions { Width = 1280, Height = 720 });
        var (width, height) = window.PixelSize;
        var canvas = window.Surface.Begin(width, height);
        canvas.Clear(new SKColor(0x0B, 0x11, 0x18));
        window.Surface.Present();
        Console.WriteLine(MainLoop.FirstFrameLine);
    }
}
