using SkiaSharp;

namespace Feltrise.Engine.Device;

public enum ScreenOrientation
{
    Portrait,
    PortraitUpsideDown,
    LandscapeLeft,
    LandscapeRight,
}

/// <summary>
/// The screen as the host reports it: size in pixels, density, orientation and the safe area. The app sets
/// <see cref="SleepTimeout"/>; the host applies it to the device.
/// </summary>
public static class Screen
{
    /// <summary>Sleep timeout that keeps the screen on.</summary>
    public const int NeverSleep = -1;

    /// <summary>Sleep timeout that leaves the screen to the system's own setting.</summary>
    public const int SystemSetting = -2;

    private static int sleepTimeout = SystemSetting;

    public static int Width { get; private set; } = 1280;
    public static int Height { get; private set; } = 720;

    /// <summary>Dots per inch; 96 on a display at 100 %.</summary>
    public static float Dpi { get; private set; } = 96;

    public static ScreenOrientation Orientation { get; private set; } = ScreenOrientation.LandscapeLeft;

    /// <summary>The part free of notches and rounded corners, in pixels, origin at the bottom-left.</summary>
    public static SKRectI SafeArea { get; private set; } = new(0, 0, 1280, 720);

    public static bool IsLandscape => Orientation is ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight;

    /// <summary>Raised after the host reported new values.</summary>
    public static event Action? Changed;

    /// <summary>Raised when the app asks for another sleep policy; the host applies it.</summary>
    public static event Action<int>? SleepTimeoutChanged;

    /// <summary><see cref="NeverSleep"/>, <see cref="SystemSetting"/>, or seconds where the device supports that.</summary>
    public static int SleepTimeout
    {
        get => sleepTimeout;
        set
        {
            if (sleepTimeout == value)
                return;
            sleepTimeout = value;
            SleepTimeoutChanged?.Invoke(value);
        }
    }

    /// <summary>
    /// The host's report. <paramref name="safeTopDown"/> is the safe area as windows give it, origin at the top-left;
    /// it is kept with its origin at the bottom-left. Without an orientation sensor, taller than wide is portrait.
    /// </summary>
    public static void Report(int width, int height, float dpi, SKRectI safeTopDown, ScreenOrientation? orientation = null)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Dpi = dpi > 0 ? dpi : 96;
        var safe = SKRectI.Intersect(safeTopDown, new SKRectI(0, 0, Width, Height));
        if (safe.IsEmpty)
            safe = new SKRectI(0, 0, Width, Height);
        SafeArea = new SKRectI(safe.Left, Height - safe.Bottom, safe.Right, Height - safe.Top);
        Orientation = orientation ?? (Height > Width ? ScreenOrientation.Portrait : ScreenOrientation.LandscapeLeft);
        Changed?.Invoke();
    }
}
