/*
 * Checks the frame-rate overlay: its single instance, the text it builds from frame times and
 * screen size, and where it paints. Init switches the display on, the test loop supplies frames of
 * a known length, and the result is read from Text or from pixels drawn through UiRoot. The
 * constructor fixes the screen at 1280 by 720, since both the text and the strip's height depend
 * on it.
 */
using Feltrise.Engine.Device;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Tests;
using Feltrise.Engine.Ui;
using Feltrise.Shell.Display;
using SkiaSharp;

namespace Feltrise.Shell.Tests.Display;

public sealed class FPSDisplayTests : IDisposable
{
    private readonly TestLoop loop = new();

    public FPSDisplayTests()
    {
        Screen.Report(1280, 720, 96, new SKRectI(0, 0, 1280, 720));
        UiRoot.Resize(1280, 720, 1);
    }

    public void Dispose() => loop.Dispose();

    [Fact]
    public void The_display_is_off_until_started_then_follows_the_frames_across_scene_loads()
    {
        // The scene must be registered under index 0 before LoadScene(0) can load it.
        SceneManager.Register(0, "Interface", _ => { });
        var display = FPSDisplay.Instance;
        Assert.Same(display, FPSDisplay.Instance);
        Assert.Equal(("@FPSDisplay", false), (display.SceneObject.Name, display.Enabled));

        display.Init();
        // Frames of 1/50 second give a delta of 0.02, shown as 20.0 ms and 50 fps.
        loop.Run(2, frameSeconds: 1 / 50.0);
        SceneManager.LoadScene(0);

        Assert.Same(display, FPSDisplay.Instance);
        Assert.Same(SceneManager.PersistentScene, display.SceneObject.Scene);
        Assert.Equal(0.02f, display.deltaTime, 3);
        Assert.Equal("20.0 ms 50 fps 1280 x 720 pixels 1.7777778", display.Text);
    }

    [Fact]
    public void It_writes_in_green_in_a_strip_a_fiftieth_of_the_screen_high()
    {
        var display = FPSDisplay.Instance;
        display.Init();
        loop.Run(1);

        using var bitmap = new SKBitmap(1280, 720);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Black);
            UiRoot.Draw(canvas);
        }
        // Each entry counts the bright green pixels in the first 400 columns of one row, so the
        // array index is the row number.
        var green = Enumerable.Range(0, 720).Select(y => Enumerable.Range(0, 400).Count(x => bitmap.GetPixel(x, y).Green > 128)).ToArray();

        // 720 × 2 / 100 = 14 pixels, and the text as tall: only its descenders hang below the strip.
        Assert.True(green[..14].Sum() > 100, $"{green[..14].Sum()} green pixels in the strip");
        Assert.True(green[14..20].Sum() < green[..14].Sum() / 5);
        Assert.Equal(0, green[20..].Sum());
        // Row 7 is the middle of the strip; no red there means the glyphs are pure green rather
        // than white.
        Assert.All(Enumerable.Range(0, 400), x => Assert.Equal(0, bitmap.GetPixel(x, 7).Red));
    }
}
