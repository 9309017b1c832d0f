/*
 * Checks how a reported screen is classed as phone or tablet, and how that class changes the
 * canvas's reference resolution. A test reports a screen through the static Screen, then reads
 * DeviceChecker or adds a canvas to the active scene. Screen, UiRoot and DeviceChecker keep static
 * state between tests, so the constructor clears the remembered class and Dispose puts back a 1280
 * by 720 window.
 */
using System.Numerics;
using Feltrise.Engine.Device;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Tests;
using Feltrise.Engine.Ui;
using Feltrise.Shell.Display;
using SkiaSharp;

namespace Feltrise.Shell.Tests.Display;

public sealed class DeviceTests : IDisposable
{
    private readonly TestLoop loop = new();

    public DeviceTests() => DeviceChecker.Forget();

    public void Dispose()
    {
        Report(1280, 720, 96);
        UiRoot.Resize(1280, 720, 1);
        DeviceChecker.Forget();
        loop.Dispose();
    }

    [Theory]
    [InlineData(2048, 1536, 264f, 9.70f, DeviceType.Tablet)]
    [InlineData(2400, 1080, 400f, 6.58f, DeviceType.Phone)]
    [InlineData(1920, 1200, 400f, 5.66f, DeviceType.Phone)]
    [InlineData(1280, 720, 96f, 15.30f, DeviceType.Tablet)]
    [InlineData(540, 960, 96f, 11.47f, DeviceType.Tablet)]
    [InlineData(1920, 960, 96f, 22.36f, DeviceType.Phone)]
    public void A_screen_over_six_and_a_half_inches_and_less_than_twice_as_long_as_wide_is_a_tablet(
        int width, int height, float dpi, float inches, DeviceType type)
    {
        // The diagonal is the pixel diagonal over the dpi: 2048 by 1536 is 2560 pixels, and 2560 /
        // 264 = 9.70 inches. The 1920 by 960 case is exactly twice as long as wide, so it counts
        // as a phone despite its 22 inches.
        Report(width, height, dpi);

        Assert.Equal(inches, DeviceChecker.DeviceDiagonalSizeInInches(), 2);
        Assert.Equal(type, DeviceChecker.GetDeviceType());
    }

    [Fact]
    public void The_device_class_is_decided_once()
    {
        Report(2048, 1536, 264);
        Assert.True(DeviceChecker.IsTablet);

        Report(2400, 1080, 400);
        // IsTablet keeps its first answer, while GetDeviceType works from the screen reported
        // last.
        Assert.True(DeviceChecker.IsTablet);
        Assert.Equal(DeviceType.Phone, DeviceChecker.GetDeviceType());
    }

    [Theory]
    [InlineData(2048, 1536, 264f, 1024f)]
    [InlineData(2400, 1080, 400f, 1080f)]
    public void On_a_tablet_the_canvas_takes_the_square_reference_resolution(int width, int height, float dpi, float referenceWidth)
    {
        Report(width, height, dpi);
        UiRoot.Resize(1280, 720, 1);
        var scaler = new CanvasScaler { ReferenceResolution = new Vector2(1080, 1920), MatchWidthOrHeight = 0.5f };
        var canvas = new Element("canvas") { scaler, new CanvasResolutionFixer() };

        // No frame runs after this, so the fixer and scaler must have acted by the time the values
        // are read.
        SceneManager.ActiveScene.Add(canvas);

        Assert.Equal(referenceWidth, scaler.ReferenceResolution!.Value.X);
        // Scaled by the geometric mean of the two sides' ratios, and laid out in reference units.
        var expected = MathF.Sqrt(1280f / referenceWidth * (720f / scaler.ReferenceResolution.Value.Y));
        Assert.Equal(expected, scaler.ScaleFactor, 4);
        Assert.Equal(new Vector2(1280, 720) / expected, canvas.Size);
        Assert.Equal(new Vector2(expected), canvas.Scale);
    }

    private static void Report(int width, int height, float dpi) => Screen.Report(width, height, dpi, new SKRectI(0, 0, width, height));
}
