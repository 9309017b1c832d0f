using System.Diagnostics;
using System.Numerics;
using Feltrise.Engine;
using Feltrise.Engine.Device;
using Feltrise.Engine.Scenes;
using Feltrise.Engine.Settings;
using Feltrise.Engine.Tasks;
using Feltrise.Engine.Ui;
using Feltrise.Engine.Ui.Input;
using Feltrise.Engine.Ui.Widgets;
using Feltrise.Game;
using Feltrise.Services;
using Feltrise.Services.Push;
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
        Time.Advance(TimeSpan.FromSeconds(FrameSeconds));
        FrameLoop.Tick();
        UiRoot.Layout();
    }

    private void HoldForOutsideWork()
    {
        var waited = Stopwatch.StartNew();
        while (OutsideWork.Pending > 0 && !FrameLoop.Context.HasWork && waited.Elapsed < OutsideWorkLimit)
        {
            posted.Wait(TimeSpan.FromMilliseconds(50));
            posted.Reset();
        }
    }

    /// <summary>Lets <paramref name="seconds"/> of test time pass, frame by frame.</summary>
    public void Wait(double seconds)
    {
        var frames = Math.Max(1, (int)Math.Round(seconds / FrameSeconds));
        for (var i = 0; i < frames; i++)
            Frame();
    }

    /// <summary>
    /// Runs frames until <paramref name="condition"/> holds; false when it still fails after the limit. Messages from
    /// outside (a push) take real time that the test clock does not wait for, so the limit is at least
    /// <see cref="RealTimeFloor"/> of real time as well.
    /// </summary>
    public bool WaitFor(Func<bool> condition, double maxSeconds = 30, TimeSpan? realFloor = null)
    {
        var real = Stopwatch.StartNew();
        var floor = realFloor ?? RealTimeFloor;
        for (var t = 0.0; t <= maxSeconds || real.Elapsed < floor; t += FrameSeconds)
        {
            if (condition())
                return true;
            if (t > maxSeconds)
            {
                posted.Wait(TimeSpan.FromMilliseconds(10));
                posted.Reset();
            }
            Frame();
        }
        return condition();
    }

    /// <summary>The least real time that <see cref="WaitFor"/> gives a condition.</summary>
    public static readonly TimeSpan RealTimeFloor = TimeSpan.FromSeconds(10);

    /// <summary>Seconds of test time since the device started.</summary>
    public double Seconds => (Time.GetUtcNow() - started).TotalSeconds;

    /// <summary>The addresses the app handed to the system to open, in order.</summary>
    public IReadOnlyList<string> Opened => opened;

    /// <summary>Taps the middle of the top-most visible icon of that cell (<see cref="Icon"/>), as a person taps the menu.</summary>
    public void TapIcon(int icon)
    {
        var image = ScreenReader.VisibleIcons().LastOrDefault(i => i.Icon == icon)
            ?? throw new InvalidOperationException($"No icon {icon} is on screen.");
        TapAt(ScreenReader.CentreOf(image));
    }

    /// <summary>Runs frames until some visible label reads <paramref name="text"/>; fails with what is on screen instead.</summary>
    public void WaitToSee(string text, double maxSeconds = 60)
    {
        if (!WaitFor(() => Sees(text), maxSeconds))
            throw new TimeoutException($"\"{text}\" did not show. On screen: {string.Join(" | ", Texts())}");
    }

    /// <summary>Runs frames until no visible label reads <paramref name="text"/>.</summary>
    public void WaitToLose(string text, double maxSeconds = 60)
    {
        if (!WaitFor(() => !Sees(text), maxSeconds))
            throw new TimeoutException($"\"{text}\" is still on screen.");
    }

    /// <summary>Runs frames until the push client listens, so that a message sent from now on arrives.</summary>
    public void WaitForPushConnection()
    {
        if (HostedServices.Push is not PushClient push || !WaitFor(() => push.Listening.IsCompleted))
            throw new TimeoutException("The push client does not listen.");
    }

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

    /// <summary>Taps the middle of the top-most visible label that reads <paramref name="text"/>.</summary>
    public void Tap(string text)
    {
        // A person waits for what they mean to tap, and taps once the screen takes taps: a view that is still
        // fading in lets them through.
        Label? label = null;
        WaitFor(() => (label = Find(text)) is not null);
        if (label is null)
            throw new InvalidOperationException($"Nothing on screen reads \"{text}\". On screen: {string.Join(" | ", Texts())}");
        var centre = new Vector2(float.NaN);
        WaitFor(() =>
        {
            // Still, and reachable: a panel that slides in moves its buttons away from a tap.
            var now = ScreenReader.CentreOf(label);
            var still = now == centre;
            centre = now;
            return still && ScreenReader.Takes(label, now);
        }, maxSeconds: 2, realFloor: TimeSpan.Zero);
        TapAt(centre);
    }

    private static Label? Find(string text) =>
        ScreenReader.VisibleLabels().LastOrDefault(l => l.Shown.Text == text)
        ?? ScreenReader.VisibleLabels().LastOrDefault(l => l.Shown.Text.Contains(text, StringComparison.Ordinal));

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
        FrameLoop.Context.Posted -= posted.Set;
        posted.Dispose();
        SceneManager.Reset();
        UiInput.Reset();
        SynchronizationContext.SetSynchronizationContext(previousContext);
    }
}
