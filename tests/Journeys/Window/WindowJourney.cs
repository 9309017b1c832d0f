using Feltrise.Desktop;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Ui;
using Feltrise.Journeys.Window;

namespace Feltrise.Journeys;

/// <summary>A real window under X with real input: proves the window, GL drawing and the input queue together.</summary>
public sealed class WindowJourney : IClassFixture<XDisplay>
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(30);

    private readonly XDisplay display;

    public WindowJourney(XDisplay display) => this.display = display;

    [Fact]
    public async Task Twenty_instant_clicks_are_twenty_and_typed_accents_arrive_whole()
    {
        var title = $"Feltrise journey {Guid.NewGuid():N}";
        var target = new ClickCounter { Size = new(240, 160) };
        var field = new TextRecorder { Size = new(320, 96), Expected = "añe€" };
        target.Pin(0.25f, 0.5f);
        field.Pin(0.75f, 0.5f);
        var options = new DesktopOptions { Title = title, Width = 1280, Height = 720 };

        using var host = new HostThread(options, () => SceneManager.ActiveScene.Add(new Element("Probes") { target, field }.Stretch()));
        await host.Started.Task.WaitAsync(Limit, TestContext.Current.CancellationToken);
        var xdotool = new Xdotool(display);
        var window = xdotool.FindWindow(title);
        var (targetAt, fieldAt, density) = await HostThread.OnLoop(() =>
        {
            UiRoot.Layout();
            return (target.Centre, field.Centre, UiRoot.Density);
        }).WaitAsync(Limit, TestContext.Current.CancellationToken);
        Assert.Equal("GL", DesktopHost.Drawing);
        Assert.Equal(1f, density);

        xdotool.Run("windowfocus", "--sync", window);
        xdotool.Run("mousemove", "--window", window, $"{targetAt.X:0}", $"{targetAt.Y:0}", "click", "--repeat", "20", "--delay", "0", "1");
        xdotool.Run("mousemove", "--window", window, $"{fieldAt.X:0}", $"{fieldAt.Y:0}", "click", "1");
        xdotool.Run("type", "--delay", "40", "añe€");

        // The X server delivers in order, so once the text is in, every click before it has been handled.
        var typed = await field.Received.Task.WaitAsync(Limit, TestContext.Current.CancellationToken);
        Assert.Equal("añe€", typed);
        Assert.True(field.HasFocus);
        Assert.Equal(20, target.Clicks);
    }
}
