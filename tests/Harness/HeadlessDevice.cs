using System.Numerics;
using Feltrise.Engine;
using Feltrise.Engine.Device;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Settings;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Input;
using Feltrise.Game;
using Microsoft.Extensions.Time.Testing;
using SkiaSharp;

namespace Feltrise.Harness;

/// <summary>
/// One device without a window: the game on a fake clock, drawn on the CPU, tapped and typed at as a person would.
/// The app keeps process-wide state, so a process holds one device at a time.
/// </summary>
public sealed class HeadlessDevice : IDisposable
{
    public const double FrameSeconds = 1 / 60.0;

    private readonly SynchronizationContext? previousContext = SynchronizationContext.Current;

    public HeadlessDevice(int width = 1280, int height = 720, string? dataFolder = null, Action? start = null)
    {
        DataFolder.Use("device", dataFolder ?? Path.Combine(Path.GetTempPath(), $"feltrise-device-{Guid.NewGuid():N}"));
        SceneManager.Reset();
        Resources.Clear();
        UiInput.Reset();
        FrameLoop.Install(Time);
        UiRoot.Resize(width, height, 1);
        (start ?? GameApp.Start)();
        Frame();
    }

    public FakeTimeProvider Time { get; } = new(new DateTimeOffset(2026, 12, 29, 12, 0, 0, TimeSpan.Zero));

    /// <summary>Runs one frame of <see cref="FrameSeconds"/>.</summary>
    public void Frame()
    {
        Time.Advance(TimeSpan.FromSeconds(FrameSeconds));
        FrameLoop.Tick();
        UiRoot.Layout();
    }

    /// <summary>Lets <paramref name="seconds"/> of test time pass, frame by frame.</summary>
    public void Wait(double seconds)
    {
        var frames = Math.Max(1, (int)Math.Round(seconds / FrameSeconds));
        for (var i = 0; i < frames; i++)
            Frame();
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds; false when it still fails after the limit.</summary>
    public bool WaitFor(Func<bool> condition, double maxSeconds = 30)
    {
        for (var t = 0.0; t <= maxSeconds; t += FrameSeconds)
        {
            if (condition())
                return true;
            Frame();
        }
        return condition();
    }

    public void Resize(int width, int height)
    {
        UiRoot.Resize(width, height, 1);
        Frame();
    }

    /// <summary>The texts a player can see now, top-most tree last.</summary>
    public IReadOnlyList<string> Texts() => [.. ScreenReader.VisibleLabels().Select(label => label.Shown.Text)];

    /// <summary>Whether some visible label reads <paramref name="text"/> (or contains it, when not exact).</summary>
    public bool Sees(string text, bool exact = false) =>
        Texts().Any(shown => exact ? shown == text : shown.Contains(text, StringComparison.Ordinal));

    /// <summary>Taps the middle of the top-most visible label that reads <paramref name="text"/>.</summary>
    public void Tap(string text)
    {
        var label = ScreenReader.VisibleLabels().LastOrDefault(l => l.Shown.Text == text)
            ?? ScreenReader.VisibleLabels().LastOrDefault(l => l.Shown.Text.Contains(text, StringComparison.Ordinal))
            ?? throw new InvalidOperationException($"Nothing on screen reads \"{text}\". On screen: {string.Join(" | ", Texts())}");
        TapAt(ScreenReader.CentreOf(label));
    }

    public void TapAt(Vector2 point)
    {
        UiInput.PointerMove(point);
        UiInput.PointerDown(point);
        Frame();
        UiInput.PointerUp(point);
        Frame();
    }

    /// <summary>Presses at <paramref name="from"/>, moves in <paramref name="steps"/> frames to <paramref name="to"/>, releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10)
    {
        UiInput.PointerMove(from);
        UiInput.PointerDown(from);
        Frame();
        for (var i = 1; i <= steps; i++)
        {
            UiInput.PointerMove(Vector2.Lerp(from, to, i / (float)steps));
            Frame();
        }
        UiInput.PointerUp(to);
        Frame();
    }

    public void Type(string text)
    {
        UiInput.TextInput(text);
        Frame();
    }

    public void Press(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        UiInput.KeyDown(new KeyEvent(key, modifiers));
        Frame();
    }

    public void Scroll(Vector2 at, float lines)
    {
        UiInput.Scroll(at, new Vector2(0, lines));
        Frame();
    }

    /// <summary>Draws the screen as it is now and saves it as a PNG.</summary>
    public void Save(string path)
    {
        using var surface = SKSurface.Create(new SKImageInfo((int)UiRoot.Width, (int)UiRoot.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Black);
        UiRoot.Draw(surface.Canvas);
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        File.WriteAllBytes(path, data.ToArray());
    }

    public void Dispose()
    {
        SceneManager.Reset();
        UiInput.Reset();
        SynchronizationContext.SetSynchronizationContext(previousContext);
    }
}
