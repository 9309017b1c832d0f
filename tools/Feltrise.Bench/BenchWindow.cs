using Feltrise.Engine;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Input;
using Microsoft.Extensions.Time.Testing;
using SkiaSharp;

namespace Feltrise.Bench;

/// <summary>A 1280 x 720 window drawn on a CPU surface, on a test clock that moves only when told.</summary>
public sealed class BenchWindow : IDisposable
{
    private readonly SKSurface surface = SKSurface.Create(new SKImageInfo(1280, 720, SKColorType.Rgba8888, SKAlphaType.Premul));

    public BenchWindow()
    {
        SceneManager.Reset();
        UiInput.Reset();
        FrameLoop.Install(Time);
        UiRoot.Resize(1280, 720, 1);
        Root = SceneManager.ActiveScene.Add(new Element("Window"));
        Root.Stretch();
    }

    public FakeTimeProvider Time { get; } = new(new DateTimeOffset(2026, 12, 29, 12, 0, 0, TimeSpan.Zero));
    public Element Root { get; }

    /// <summary>Advances the clock and runs one frame of the loop, without drawing.</summary>
    public void Tick(double seconds = 1 / 60.0)
    {
        Time.Advance(TimeSpan.FromSeconds(seconds));
        FrameLoop.Tick();
    }

    /// <summary>Lays out and draws every tree, as the window does for a frame.</summary>
    public void Draw()
    {
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor(0x0B, 0x11, 0x18));
        UiRoot.Draw(canvas);
        canvas.Flush();
    }

    public void Dispose()
    {
        SceneManager.Reset();
        surface.Dispose();
    }
}
