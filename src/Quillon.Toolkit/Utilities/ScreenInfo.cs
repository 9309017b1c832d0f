using Feltrise.Engine.Ui;
using SkiaSharp;

namespace Quillon.Utilities;

/// <summary>The screen as the layout components read it: size and safe area in pixels (origin bottom-left) and density.</summary>
public readonly record struct ScreenMetrics(int Width, int Height, float Dpi, SKRectI SafeArea);

/// <summary>
/// Where the layout components read the screen. Without a host report it is the interface's own size at 96 dots per inch per
/// density step, all of it safe, as a desktop window is.
/// </summary>
public static class ScreenInfo
{
    public static Func<ScreenMetrics> Read { get; set; } = FromInterface;

    /// <summary>Raised when the screen may have changed: the window was resized or the host reported new values.</summary>
    public static event Action? Changed;

    static ScreenInfo() => UiRoot.Resized += NotifyChanged;

    public static void NotifyChanged() => Changed?.Invoke();

    public static ScreenMetrics Current => Read();

    public static ScreenMetrics FromInterface()
    {
        var width = (int)MathF.Round(UiRoot.Width * UiRoot.Density);
        var height = (int)MathF.Round(UiRoot.Height * UiRoot.Density);
        return new ScreenMetrics(width, height, 96 * UiRoot.Density, new SKRectI(0, 0, width, height));
    }
}
