using Feltrise.Engine.Device;
using Feltrise.Engine.Ui;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Feltrise.Desktop.Window;

/// <summary>Tells the interface and <see cref="Screen"/> what the window is now, and applies the sleep policy.</summary>
internal sealed unsafe class ScreenReport : IDisposable
{
    // Desktop systems count 96 dots per inch at a scale of 100 %.
    private const float BaseDpi = 96;

    private readonly DesktopWindow window;

    public ScreenReport(DesktopWindow window)
    {
        this.window = window;
        Screen.SleepTimeoutChanged += ApplySleepTimeout;
        ApplySleepTimeout(Screen.SleepTimeout);
    }

    /// <summary>After a resize, a move to another display, or a change of the safe area.</summary>
    public void Update()
    {
        var (pixelWidth, pixelHeight) = window.PixelSize;
        var density = window.Density;
        var safe = new SKRectI(0, 0, pixelWidth, pixelHeight);
        SDL_Rect area;
        if (SDL_GetWindowSafeArea(window.Handle, &area) && area.w > 0 && area.h > 0)
        {
            var scale = window.PixelsPerWindowUnit;
            safe = SKRectI.Round(SKRect.Create(area.x * scale, area.y * scale, area.w * scale, area.h * scale));
        }
        Screen.Report(pixelWidth, pixelHeight, BaseDpi * density, safe);
        UiRoot.Resize(pixelWidth / density, pixelHeight / density, density);
    }

    // A desktop cannot set the system's timeout: a number of seconds leaves it to the system, like SystemSetting.
    private static void ApplySleepTimeout(int timeout)
    {
        if (timeout == Screen.NeverSleep)
            SDL_DisableScreenSaver();
        else
            SDL_EnableScreenSaver();
    }

    public void Dispose()
    {
        Screen.SleepTimeoutChanged -= ApplySleepTimeout;
        SDL_EnableScreenSaver();
    }
}
