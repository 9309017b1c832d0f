/*
 * Drives the desktop host with xdotool and checks what reaches the widgets. Each test builds its
 * probes on the host's thread, waits for the start, finds the X window by its title and then sends
 * mouse and key input in pixels. Layout and density are read on the loop through
 * HostThread.OnLoop, while the counters that handlers raise are read across threads. The last
 * input of a sequence signals that the earlier ones were handled, and waits on the host end after
 * Limit.
 */
using Feltrise.Desktop;
using Feltrise.Engine.Device;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Tasks;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Input;
using Feltrise.Harness;
using Feltrise.Journeys.Window;

namespace Feltrise.Journeys;

/// <summary>
/// A real window under X with real input: proves the window, GL drawing and the input queue together. Pointer
/// positions go to xdotool in pixels, which are X's window coordinates.
/// </summary>
public sealed class WindowJourney : IClassFixture<XDisplay>
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(30);

    private readonly XDisplay display;

    public WindowJourney(XDisplay display) => this.display = display;

    [Fact]
    public async Task Twenty_instant_clicks_are_twenty_and_typed_accents_arrive_whole()
    {
        // The GUID keeps the title unique, since FindWindow takes the first window that matches
        // it.
        var title = $"Feltrise journey {Guid.NewGuid():N}";
        var target = new ClickCounter { Size = new(240, 160) };
        // Received completes at four characters, the length of Expected, so a lost character ends
        // in a timeout and a garbled one in a failed comparison.
        var field = new TextRecorder { Size = new(320, 96), Expected = "añe€" };
        target.Pin(0.25f, 0.5f);
        field.Pin(0.75f, 0.5f);
        var options = new DesktopOptions { Title = title, Width = 1280, Height = 720 };

        using var host = new HostThread(options, () => SceneManager.ActiveScene.Add(new Element("Probes") { target, field }.Stretch()));
        await host.Started.Task.WaitAsync(Limit, TestContext.Current.CancellationToken);
        var xdotool = new Xdotool(display);
        var window = xdotool.FindWindow(title);
        var (targetAt, fieldAt) = await HostThread.OnLoop(() =>
        {
            // Centre comes from Bounds, which hold only after layout, so layout is forced first.
            // Multiplying by Density turns interface units into pixels.
            UiRoot.Layout();
            return (target.Centre * UiRoot.Density, field.Centre * UiRoot.Density);
        }).WaitAsync(Limit, TestContext.Current.CancellationToken);
        Assert.Equal("GL", DesktopHost.Drawing);

        xdotool.Run("windowfocus", "--sync", window);
        // With no delay, several clicks can land between two frames; input that only sampled the
        // button once a frame would count fewer than twenty.
        xdotool.Run("mousemove", "--window", window, $"{targetAt.X:0}", $"{targetAt.Y:0}", "click", "--repeat", "20", "--delay", "0", "1");
        xdotool.Run("mousemove", "--window", window, $"{fieldAt.X:0}", $"{fieldAt.Y:0}", "click", "1");
        xdotool.Run("type", "--delay", "40", "añe€");

        // The X server delivers in order, so once the text is in, every click before it has been handled.
        var typed = await field.Received.Task.WaitAsync(Limit, TestContext.Current.CancellationToken);
        Assert.Equal("añe€", typed);
        Assert.True(field.HasFocus);
        Assert.Equal(20, target.Clicks);
    }

    [Fact]
    public async Task The_window_follows_a_resize_and_passes_on_the_wheel_escape_and_clipboard()
    {
        var title = $"Feltrise journey {Guid.NewGuid():N}";
        var target = new ClickCounter { Size = new(200, 200) };
        target.Pin(0.5f, 0.5f);
        var backs = 0;
        var options = new DesktopOptions { Title = title, Width = 1280, Height = 720 };

        using var host = new HostThread(options, () =>
        {
            UiInput.Back += () => Interlocked.Increment(ref backs);
            SceneManager.ActiveScene.Add(new Element("Probes") { target }.Stretch());
        });
        await host.Started.Task.WaitAsync(Limit, TestContext.Current.CancellationToken);
        var xdotool = new Xdotool(display);
        var window = xdotool.FindWindow(title);
        var density = await HostThread.OnLoop(() => UiRoot.Density).WaitAsync(Limit, TestContext.Current.CancellationToken);

        // The size is chosen in interface units: at a density of 1.5, 540 by 960 would be 810 by
        // 1440 pixels.
        xdotool.Run("windowsize", "--sync", window, $"{540 * density:0}", $"{960 * density:0}");
        var resized = await HostThread.OnLoop(async () =>
        {
            // The window opens at 1280 by 720, so IsPortrait turns true only once the new size has
            // reached the loop, which can be later than xdotool's own wait.
            await Wait.Until(() => UiRoot.IsPortrait);
            UiRoot.Layout();
            return (UiRoot.Width, UiRoot.Height, Screen.Orientation, target.Centre);
        }).WaitAsync(Limit, TestContext.Current.CancellationToken);
        Assert.Equal((540f, 960f, ScreenOrientation.Portrait), (resized.Width, resized.Height, resized.Orientation));
        Assert.Equal(new(270, 480), resized.Centre);

        xdotool.Run("windowfocus", "--sync", window);
        // Buttons 4 and 5 are the wheel's steps up and down.
        xdotool.Run("mousemove", "--window", window, $"{270 * density:0}", $"{480 * density:0}", "click", "--repeat", "3", "4", "click", "5", "key", "Escape");
        var pastedBack = await HostThread.OnLoop(async () =>
        {
            // Escape is sent after the wheel steps, so once Back has fired they have been handled
            // too.
            await Wait.Until(() => Volatile.Read(ref backs) > 0);
            Clipboard.Text = "sala €5";
            return Clipboard.Text;
        }).WaitAsync(Limit, TestContext.Current.CancellationToken);

        // Three steps up less one down: 3 - 1 = 2.
        Assert.Equal(2, target.WheelSteps);
        Assert.Equal(1, Volatile.Read(ref backs));
        Assert.Equal("sala €5", pastedBack);
    }
}
