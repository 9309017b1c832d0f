using Feltrise.Engine.Device;
using SkiaSharp;

namespace Quillon.Utilities;

/// <summary>The screen as the layout components read it: size and safe area in pixels (origin bottom-left) and density.</summary>
public readonly record struct ScreenMetrics(int Width, int Height, float Dpi, SKRectI SafeArea);

/// <summary>Where the layout components read the screen: the host's report, unless a test puts its own in.</summary>
public static class ScreenInfo
{
    public static Func<ScreenMetrics> Read { get; set; } = FromScreen;

    /// <summary>Raised when the host reports the screen again (a resize, a move to another display).</summary>
    public static event Action? Changed;

    static ScreenInfo() => Screen.Changed += NotifyChanged;

    public static ScreenMetrics Current => Read();

    public static void NotifyChanged() => Changed?.Invoke();

    public static ScreenMetrics FromScreen() => new(Screen.Width, Screen.Height, Screen.Dpi, Screen.SafeArea);
}
