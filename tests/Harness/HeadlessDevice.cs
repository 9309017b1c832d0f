using System.Diagnostics;
using Feltrise.Engine;
using Feltrise.Engine.Device;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Settings;
using Feltrise.Engine.Tasks;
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
public sealed partial class HeadlessDevice : IDisposable
{
    public const double FrameSeconds = 1 / 60.0;

    private readonly SynchronizationContext? previousContext = SynchronizationContext.Current;

    /// <summary>The longest real time a frame waits for work outside the loop before it goes on regardless.</summary>
    public static readonly TimeSpan OutsideWorkLimit = TimeSpan.FromSeconds(30);

    private readonly ManualResetEventSlim posted = new();
    private readonly List<string> opened = [];
    private readonly DateTimeOffset started;

    public HeadlessDevice(int width = 1280, int height = 720, string? dataFolder = null, Action? start = null)
    {
        DataFolder.Use("device", dataFolder ?? Path.Combine(Path.GetTempPath(), $"feltrise-device-{Guid.NewGuid():N}"));
        SceneManager.Reset();
        Resources.Clear();
        UiInput.Reset();
        Application.Reset();
        FrameLoop.Install(Time);
        FrameLoop.Context.Posted += posted.Set;
        started = Time.GetUtcNow();
        UrlOpener.Handler = opened.Add;
        UiRoot.Resize(width, height, 1);
        Screen.Report(width, height, 96, new SKRectI(0, 0, width, height));
        (start ?? GameApp.Start)();
        Frame();
    }

    public FakeTimeProvider Time { get; } = new(new DateTimeOffset(2026, 12, 29, 12, 0, 0, TimeSpan.Zero));

    /// <summary>Whether the app asked to quit.</summary>
    public bool HasQuit => Application.IsQuitting;

    /// <summary>
    /// Runs one frame of <see cref="FrameSeconds"/>. While a request is out (real time, on a real server), the test
    /// clock waits for its answer first, so that the answer is not overtaken by time-outs of the test clock alone.
    /// </summary>
    public void Frame()
    {
        HoldForOutsideWork();
        KeepToRealTimeInRoom();
        Time.Advance(TimeSpan.FromSeconds(FrameSeconds));
        FrameLoop.Tick();
        UiRoot.Layout();
        FrameRan?.Invoke();
    }

    /// <summary>After each frame: for a caller that draws the frames as a window would.</summary>
    public event Action? FrameRan;

    private void HoldForOutsideWork()
    {
        var waited = Stopwatch.StartNew();
        while (OutsideWork.Pending > 0 && !FrameLoop.Context.HasWork && waited.Elapsed < OutsideWorkLimit)
        {
            posted.Wait(TimeSpan.FromMilliseconds(50));
            posted.Reset();
        }
    }

    /// <summary>Seconds of test time since the device started.</summary>
    public double Seconds => (Time.GetUtcNow() - started).TotalSeconds;

    /// <summary>The addresses the app handed to the system to open, in order.</summary>
    public IReadOnlyList<string> Opened => opened;

    /// <summary>The system hands the running app a link, as a second launch with a link does.</summary>
    public void OpenLink(string url)
    {
        Application.ActivateDeepLink(url);
        Frame();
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
        FrameLoop.Context.Posted -= posted.Set;
        posted.Dispose();
        SceneManager.Reset();
        UiInput.Reset();
        SynchronizationContext.SetSynchronizationContext(previousContext);
    }
}
