/*
 * Checks what the static Screen makes of the sizes a host reports, and when it tells the host
 * about sleep. Report takes the safe area with y counted from the top; SafeArea gives it from the
 * bottom.
 */
using Feltrise.Engine.Device;
using SkiaSharp;

namespace Feltrise.Engine.Tests.Device;

public sealed class ScreenTests
{
    [Theory]
    [InlineData(1280, 720, ScreenOrientation.LandscapeLeft)]
    [InlineData(540, 960, ScreenOrientation.Portrait)]
    [InlineData(800, 800, ScreenOrientation.LandscapeLeft)]
    public void Taller_than_wide_is_portrait(int width, int height, ScreenOrientation expected)
    {
        Screen.Report(width, height, 96, new SKRectI(0, 0, width, height));

        // Equal sides count as landscape, as the 800 by 800 row shows.
        Assert.Equal(expected, Screen.Orientation);
        Assert.Equal(expected != ScreenOrientation.Portrait, Screen.IsLandscape);
    }

    [Fact]
    public void The_safe_area_is_kept_from_the_bottom_left_and_within_the_screen()
    {
        // A notch takes the top 40 pixels and a rounded corner bar the bottom 20.
        Screen.Report(1000, 2000, 420, new SKRectI(0, 40, 1000, 1980));
        // The reported bottom edge, 1980 of 2000, leaves 20 pixels below it, which becomes the new
        // y.
        Assert.Equal(SKRectI.Create(0, 20, 1000, 1940), Screen.SafeArea);

        Screen.Report(1000, 500, 96, new SKRectI(-50, 0, 1200, 500));
        Assert.Equal(SKRectI.Create(0, 0, 1000, 500), Screen.SafeArea);

        Screen.Report(1000, 500, 0, SKRectI.Empty);
        // An empty safe area falls back to the whole screen, and a density of 0 to 96.
        Assert.Equal((SKRectI.Create(0, 0, 1000, 500), 96f), (Screen.SafeArea, Screen.Dpi));
    }

    [Fact]
    public void The_host_hears_of_a_new_sleep_policy_once()
    {
        var heard = new List<int>();
        Screen.SleepTimeoutChanged += heard.Add;
        try
        {
            Screen.SleepTimeout = Screen.NeverSleep;
            Screen.SleepTimeout = Screen.NeverSleep;
            Screen.SleepTimeout = Screen.SystemSetting;
        }
        finally
        {
            // The event is static, so a handler left on it would go on hearing later tests.
            Screen.SleepTimeoutChanged -= heard.Add;
        }

        Assert.Equal([Screen.NeverSleep, Screen.SystemSetting], heard);
    }
}
